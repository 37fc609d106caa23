namespace Cobbleholm.Content;

/// <summary>A biome while it is being built: say how it opens, then what stands in it. Its land's name keys the price table.</summary>
public sealed class BiomePlan
{
    /// <summary>Above anything that he can hop onto.</summary>
    private const float WallHeight = 8f;

    private readonly Land _land;
    private readonly SceneObject _root;
    private readonly SceneObject _blocks;
    private readonly FinishedGround _ground;

    internal BiomePlan(SceneObject world, Land land)
    {
        _land = land;
        _root = world.Child(land.Name);

        // First among the children, since a biome's first structure is the one that is priced.
        _blocks = _root.Child("Blocks");
        Environment = _root.Child("Environment");
        _ground = land.Place(Environment).Add(new FinishedGround { _replaces = [_blocks] });
        land.PlaceScenery(Environment);
        Biome = _root.Add(
            new Biome { _landsParent = _blocks.Transform, _environmentParent = Environment.Transform }
        );
    }

    public Biome Biome { get; }

    /// <summary>The parent of all that appears with the land. It stands at the world's origin.</summary>
    public SceneObject Environment { get; }

    public BiomePlan OpenFromTheStart()
    {
        Biome._openAtStart = true;
        return this;
    }

    /// <summary>The player builds the land himself, block by block, starting at a site on a neighbouring land.</summary>
    public BiomePlan BuiltByHand(Site from)
    {
        Biome._manualConstruct = true;
        PlaceBlocks();
        _blocks.GetInChildren<ConstructionZone>()!.HangPriceAt(from.Position + new Vector3(0f, 1.5f, 2.5f));
        return this;
    }

    /// <summary>The land rises once the price has been paid at a site on a neighbouring land.</summary>
    public BiomePlan PaidFor(Site at, VoxelType resource, int price)
    {
        RiseInAWave(at, resource, price);
        Biome.ArrangeZones();
        return this;
    }

    /// <summary>The land rises when a player of that level stands at its gate.</summary>
    public BiomePlan BehindGate(Site at, int level)
    {
        (Biome._openByLevel, Biome._requiredLevel) = (true, level);
        Biome._levelZone = LevelGates.Place(_root, at, RiseInAWave(at, Items.Earth, price: 1)).Transform;
        Biome.ArrangeZones();
        return this;
    }

    private static VoxelType BlockFor(Ground? cover) =>
        cover switch
        {
            null => Blocks.Soil,
            Ground.Grass => Blocks.Turf,
            _ => Blocks.Sand,
        };

    private BiomeFillProgress RiseInAWave(Site from, VoxelType resource, int price)
    {
        PlaceBlocks();
        PlaceWalls();
        Biome._openBiome._waveStartPoint = from.Mark(_root, "Wave start").Transform;
        return FillZones.Place(Biome, from, resource, price);
    }

    private void PlaceBlocks()
    {
        var blueprint = new Blueprint($"{_land.Name} ground") { IsLand = true, HasSequence = false };
        var zone = blueprint.Zone("Ground");
        foreach (var (x, y, z, cover) in _land.Blocks)
            zone.Set(BlockFor(cover), x, y, z);
        blueprint.Place(_blocks, Vector3.Zero);
        PlaceLifts();
    }

    /// <summary>They follow the ghost blocks, and keep him from swimming where the land is about to rise.</summary>
    private void PlaceWalls()
    {
        var walls = _root.Child("Walls");
        walls.Layer = GameLayers.Wall;
        walls.Add(new NavModifier { Area = NavAreas.NotWalkable });
        foreach (var box in LandBoxes.Of(_land.Cells.Where(cell => cell.Level > 0)))
            walls.Add(
                new BoxCollider
                {
                    Center = box.Center.WithY(Sea.FloorHeight + WallHeight / 2),
                    Size = box.Size.WithY(WallHeight),
                }
            );
        _ground._replaces.Add(walls);
    }

    /// <summary>For a swimmer whom the finished land or its beach closes in. Nobody who walks on it touches them.</summary>
    private void PlaceLifts()
    {
        var lifts = Environment.Child("Lifts");
        foreach (var box in LandBoxes.Of(_land.Cells))
        {
            var lift = lifts.Child("Lift", at: box.Center - Vector3.Up * 0.15f);
            lift.Add(new BoxCollider { IsTrigger = true, Size = box.Size - new Vector3(0.6f, 0.3f, 0.6f) });
            lift.Add(new BiomeJumpForceCollider());
        }
    }
}
