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

    /// <summary>Knocks the top corners off an outcrop, so that it reads as rock and not as a crate.</summary>
    private static bool IsRounded(Vector3Int32 cell, Plot plot, int height) =>
        cell.y == height - 1
        && (cell.x == 0 || cell.x == plot.Width - 1)
        && (cell.z == 0 || cell.z == plot.Depth - 1);

    private static bool IsPocket(Vector3Int32 cell, Plot plot) =>
        cell.x > 0 && cell.x < plot.Width - 1 && cell.z > 0 && cell.z < plot.Depth - 1;
}
