using Client.GameManagerNs;

namespace Cobbleholm.Content;

/// <summary>The Mine's rock: outcrops that stay, walls to dig through to the deep ore, and the lava pit.</summary>
public static class MineCaves
{
    /// <summary>A lamp-lit dark: a low warm light from the south-west and a cool glow in the shadows, so that every face still reads.</summary>
    public static void Light(SceneObject root)
    {
        var lamp = root.Child("Lamplight");
        lamp.Transform.EulerAngles = new Vector3(52, 40, 0);
        lamp.Add(
            new SunLight
            {
                Color = new Color(0.38f, 0.31f, 0.22f, 1),
                Ambient = new Color(0.3f, 0.33f, 0.46f, 1),
            }
        );
    }

    /// <summary>Rock that stays, drawn in chunks, one box for each outcrop.</summary>
    public static void PlaceRock(SceneObject parent)
    {
        foreach (var (index, (plot, level, height)) in MineSites.RockWalls.Index())
        {
            var holder = parent.Child($"Rock {index + 1}", at: plot.Origin.WithY(LandCell.TopOf(level)));
            var chunks = holder.Child("Chunks");
            holder.Add(
                new VoxelBox
                {
                    _data = VoxelBoxData.Of(
                        new(plot.Width, height, plot.Depth),
                        cell => IsRounded(cell, plot, height) ? null : Blocks.Cobblestone
                    ),
                    _voxelTypeCollection = Blocks.All,
                    _voxelsParent = holder.Transform,
                    _prefabType = VoxelType.PrefabType.Static,
                    _needCreateVoxelGameObjects = true,
                    _voxelBoxRenderer = chunks.Add(
                        new VoxelBoxRenderer
                        {
                            _voxelTypeCollection = Blocks.All,
                            _chunkRendererPreset = new(castShadows: true, receiveShadows: true),
                        }
                    ),
                }
            );
        }
    }

    /// <summary>
    /// Walls of stone around each pocket of deep ore, dug block by block; whole again whenever the Mine is loaded.
    /// The pocket is open only above, so the way in is through the wall. Its side towards the camera stands a block
    /// lower, too high still to hop, so that the ore and whoever digs it can be seen inside.
    /// </summary>
    public static void PlaceDigWalls(GameScene scene, SceneObject parent)
    {
        const int height = 3;
        foreach (var (index, plot) in MineSites.DigWalls.Index())
        {
            var wall = parent.Child(
                $"Dig wall {index + 1}",
                at: plot.Origin.WithY(LandCell.TopOf(MineSites.LowerLevel))
            );
            var box = wall.Add(
                new VoxelBox
                {
                    _data = VoxelBoxData.Of(
                        new(plot.Width, height, plot.Depth),
                        cell =>
                            IsPocket(cell, plot) || (cell.z == 0 && cell.y == height - 1)
                                ? null
                                : Blocks.Cobblestone
                    ),
                    _voxelTypeCollection = Blocks.All,
                    _voxelsParent = wall.Transform,
                    _prefabType = VoxelType.PrefabType.PlayerDestructible,
                    _needCreateVoxelGameObjects = true,
                }
            );
            if (index == 0)
                scene.Get<NavMeshSyncBehaviour>()._voxelBox ??= box;
        }
        parent.Grove(Mineables.SilverOre, MineSites.DeepOres);
    }

    /// <summary>The lava in the deep floor's pit: it glows, it hums, and whoever steps in dies.</summary>
    public static void PlaceLava(SceneObject parent)
    {
        var pit = MineSites.LavaPit;
        var lava = parent.Child("Lava", at: pit.Centre.WithY(LandCell.TopOf(MineSites.LowerLevel) - 0.45f));
        MineModels.Lava(pit.Width, pit.Depth).AddTo(lava);
        lava.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Down * 0.5f,
                Size = new Vector3(pit.Width, 1f, pit.Depth),
            }
        );
        lava.Add(new DeathTrigger());
        lava.Add(new LavaSound { _clip = Sounds.Lava });
    }

    /// <summary>
    /// Unseen rails along the top of every cliff of the hall and the gallery, so that the floors below are reached
    /// by their ladders alone: a drop would skip a ladder not yet bought, which is the only way back up. The rail at
    /// a ladder's top lets its button through; the climb itself is carried past it.
    /// </summary>
    public static void PlaceCliffEdges(SceneObject parent)
    {
        var edges = parent.Child("Cliff edges");
        edges.Layer = GameLayers.Wall;
        edges.Add(new NavModifier { IsIgnored = true });
        var ladderFeet = MineSites
            .Ladders.Select(foot => ((int)MathF.Floor(foot.Position.X), (int)MathF.Floor(foot.Position.Z)))
            .ToHashSet();
        var land = Lands.Mine;
        foreach (
            var level in land
                .Cells.Where(cell => cell.Level > MineSites.LowerLevel)
                .GroupBy(cell => cell.Level)
        )
        foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
        {
            var tops = level
                .Where(cell => IsDrop(land.CellAt(cell.X + dx, cell.Z + dz), level.Key))
                .Select(cell => (cell.X, cell.Z))
                .ToLookup(cell => ladderFeet.Contains((cell.X + dx, cell.Z + dz)));
            foreach (var plot in LandBoxes.PlotsOf(tops[false]))
                edges.Add(Rail(plot, dx, dz, level.Key));
            foreach (var (x, z) in tops[true])
            {
                var atLadder = edges.Child("At a ladder");
                atLadder.Tag = Tags.Ladder;
                atLadder.Add(Rail(new Plot(x, z, 1, 1), dx, dz, level.Key));
            }
        }
    }

    /// <summary>The rail along one side of a cliff top: just beyond its face, from below the top to above his head.</summary>
    private static BoxCollider Rail(Plot top, int dx, int dz, int level)
    {
        const float thickness = 0.2f;
        const float below = 0.5f;
        const float height = 3f;
        var centre =
            top.Centre + new Vector3(dx * (top.Width + thickness) / 2f, 0, dz * (top.Depth + thickness) / 2f);
        return new BoxCollider
        {
            Center = centre.WithY(LandCell.TopOf(level) - below + height / 2f),
            Size = new Vector3(dx == 0 ? top.Width : thickness, height, dz == 0 ? top.Depth : thickness),
        };
    }

    /// <summary>Lower than a hop, or open water.</summary>
    private static bool IsDrop(LandCell? next, int level) => next is not { } cell || cell.Level < level - 1;

    /// <summary>Knocks the top corners off an outcrop, so that it reads as rock and not as a crate.</summary>
    private static bool IsRounded(Vector3Int32 cell, Plot plot, int height) =>
        cell.y == height - 1
        && (cell.x == 0 || cell.x == plot.Width - 1)
        && (cell.z == 0 || cell.z == plot.Depth - 1);

    private static bool IsPocket(Vector3Int32 cell, Plot plot) =>
        cell.x > 0 && cell.x < plot.Width - 1 && cell.z > 0 && cell.z < plot.Depth - 1;
}
