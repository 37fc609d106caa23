using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Small buildings to test on, and ways to fill them.</summary>
internal static class Sites
{
    public static VoxelStructure Hut => Scenes.FindFirst<VoxelStructure>()!;

    public static ConstructionZone Zone(int index = 0) => Hut.ConstructionZones[index];

    /// <summary>
    /// Starts a game with one building, "Hut", at the origin of a flat world, and the player far from it; the quests,
    /// if given, are the world's line.
    /// </summary>
    public static TestGame With(
        Action<Blueprint> draw,
        Action<VoxelStructure>? adjust = null,
        string? config = null,
        Action<QuestLine, VoxelStructure>? quests = null
    )
    {
        var started = new TestGame(() =>
        {
            var game = GameContent.Define(config is null ? null : ConfigOverrides.Parse(config));
            game.Scenes.Clear();
            game.Scenes.Add(new("Scenes/Test.scene", scene => GameScene.Build(scene, Build)));
            return game;

            void Build(GameScene scene)
            {
                var world = new SceneObject("World") { Layer = GameLayers.Floor };
                scene.Register(world.Add(new World()));
                world.Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(40, 1, 40) });
                scene.Get<Player>().Transform.Position = new(0, 0, -8);
                var blueprint = new Blueprint("Hut");
                draw(blueprint);
                var hut = blueprint.Place(world, Vector3.Zero);
                adjust?.Invoke(hut);
                quests?.Invoke(new QuestLine(scene), hut);
            }
        });
        started.Frames();
        return started;
    }

    /// <summary>A zone that is a line of boards running east.</summary>
    public static ZonePlan Row(this Blueprint hut, string name, int cells, int z = 0) =>
        hut.Zone(name).Box(Blocks.Boards, at: (0, 0, z), size: (cells, 1, 1));

    /// <summary>A configuration that prices the hut's zone "A".</summary>
    public static string Priced(string row) =>
        $$"""{ "buildingPriceConstructionZonesJson": { "Hut": { "A": {{row}} } } }""";

    /// <summary>Throws voxels into cells of the first range, for nothing.</summary>
    public static void Throw(this ConstructionZone zone, params int[] cells)
    {
        foreach (var cell in cells)
            zone.VoxelRanges[0]
                .voxelType.Instantiate_BuildingVoxel(0, Vector3.Zero, Quaternion.Identity, null)
                .JumpToConstructionZone(zone, cell);
    }
}
