using Client.GameManagerNs;

namespace Cobbleholm.Content;

/// <summary>The Mine's rock: outcrops that stay, walls to dig through to the deep ore, the lava pit, and the floors' edges.</summary>
public static class MineCaves
{
    /// <summary>Higher than any hop, even one from the top of a brute that pushed him there, so that no jump takes him over an edge.</summary>
    private const float LedgeHeight = 8f;

    private const float LedgeThickness = 0.2f;

    private static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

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
    /// An unseen rail along every edge where a floor drops to a lower one or to the black water, so that he goes down
    /// only by a ladder, which takes him back up. Where a ladder will stand the rail holds until it is placed; round
    /// the lava pit there is none, as the lava is there to be stepped in.
    /// </summary>
    public static void PlaceLedges(SceneObject parent, IReadOnlyList<Ladder> ladders)
    {
        var ledges = parent.Child("Ledges");
        ledges.Layer = GameLayers.Wall;
        // The floors' navigation ends at their edges already.
        ledges.Add(new NavModifier { IsIgnored = true });

        var tops = ladders.ToDictionary(TopOf);
        foreach (var run in Runs(Edges(Lands.Mine).Where(edge => !tops.ContainsKey(edge))))
            ledges.Add(Rail(run));
        foreach (var (edge, ladder) in tops)
        {
            var gap = ledges.Child($"{ladder.Name} top");
            gap.Layer = GameLayers.Wall;
            gap.Add(Rail([edge]));
            ladder._placeableItem.onPlaced.Wire(() => gap.SetActive(false));
        }
    }

    /// <summary>The side of a cell, one step towards (<see cref="Edge.Dx"/>, <see cref="Edge.Dz"/>), over a drop.</summary>
    internal readonly record struct Edge(int X, int Z, int Dx, int Dz, int Level);

    /// <summary>Every side of a floor's cell whose neighbour lies lower or is water, but for the lava pit's.</summary>
    internal static IEnumerable<Edge> Edges(Land land) =>
        from cell in land.Cells
        where cell.Level > 0
        from side in Sides
        let next = (X: cell.X + side.X, Z: cell.Z + side.Z)
        where (land.CellAt(next.X, next.Z)?.Level ?? int.MinValue) < cell.Level
        where !MineSites.LavaPit.Contains(next.X, next.Z)
        select new Edge(cell.X, cell.Z, side.X, side.Z, cell.Level);

    /// <summary>The side of the floor above that a ladder climbs onto: north of its foot.</summary>
    private static Edge TopOf(Ladder ladder)
    {
        var foot = ladder.Transform.Position;
        var (x, z) = ((int)MathF.Floor(foot.X), (int)MathF.Floor(foot.Z) + 1);
        return new Edge(x, z, 0, -1, Lands.Mine.CellAt(x, z)!.Value.Level);
    }

    /// <summary>Sides in a straight line, one after the other, at one height: each run one rail.</summary>
    private static IEnumerable<List<Edge>> Runs(IEnumerable<Edge> edges)
    {
        var lines = edges.GroupBy(edge =>
            edge.Dx == 0 ? (edge.Z, edge.Dx, edge.Dz, edge.Level) : (edge.X, edge.Dx, edge.Dz, edge.Level)
        );
        foreach (var line in lines)
        {
            var run = new List<Edge>();
            foreach (var edge in line.OrderBy(edge => edge.Dx == 0 ? edge.X : edge.Z))
            {
                if (run.Count > 0 && Along(edge) != Along(run[^1]) + 1)
                {
                    yield return run;
                    run = [];
                }
                run.Add(edge);
            }
            yield return run;
        }

        static int Along(Edge edge) => edge.Dx == 0 ? edge.X : edge.Z;
    }

    /// <summary>A thin box standing on the floor along a run of sides, just inside the floor.</summary>
    private static BoxCollider Rail(List<Edge> run)
    {
        var (first, last) = (run[0], run[^1]);
        var across = new Vector3(first.Dx, 0, first.Dz);
        var middle =
            (new Vector3(first.X, 0, first.Z) + new Vector3(last.X, 0, last.Z)) / 2f
            + new Vector3(0.5f, 0, 0.5f)
            + across * (0.5f - LedgeThickness / 2f);
        var length = run.Count;
        return new BoxCollider
        {
            Center = middle.WithY(LandCell.TopOf(first.Level) + LedgeHeight / 2f),
            Size =
                first.Dx == 0
                    ? new Vector3(length, LedgeHeight, LedgeThickness)
                    : new Vector3(LedgeThickness, LedgeHeight, length),
        };
    }

    /// <summary>Knocks the top corners off an outcrop, so that it reads as rock and not as a crate.</summary>
    private static bool IsRounded(Vector3Int32 cell, Plot plot, int height) =>
        cell.y == height - 1
        && (cell.x == 0 || cell.x == plot.Width - 1)
        && (cell.z == 0 || cell.z == plot.Depth - 1);

    private static bool IsPocket(Vector3Int32 cell, Plot plot) =>
        cell.x > 0 && cell.x < plot.Width - 1 && cell.z > 0 && cell.z < plot.Depth - 1;
}
