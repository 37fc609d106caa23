using Client.Water;

namespace Cobbleholm.Content;

/// <summary>The world of a scene while it is being built: the sea, the services that a world needs, and its biomes.</summary>
public sealed class Island
{
    /// <summary>Cells between two spawn points along a path.</summary>
    private const int SpawnSpacing = 3;

    private readonly GameScene _scene;
    private readonly PlayerSpawnManager _spawning;

    public Island(GameScene scene, string music)
    {
        _scene = scene;
        Root = new SceneObject("Island");
        scene.Register(Root.Add(new World { _ambientKey = music }));
        Water = Sea.Place(Root).Get<WaterPropertyBlockSetter>()!;

        var points = Root.Child("Spawn points");
        _spawning = scene.Service(
            new PlayerSpawnManager
            {
                _parentBiomePoints = points.Child("Biomes").Transform,
                _parentStagePoints = points.Child("Stages").Transform,
                _parentEnterPoints = points.Child("Arrivals").Transform,
            }
        );
        GatheringServices.AddTo(scene);
        AddLoaders(scene.Core.Child("World tables"));
    }

    public SceneObject Root { get; }

    /// <summary>The look of the sea around it.</summary>
    public WaterPropertyBlockSetter Water { get; }

    /// <summary>
    /// Adds a biome. After a restart the player stands on the nearest spot of its paths, of those that are safe when
    /// some are not.
    /// </summary>
    public BiomePlan Biome(Land land, Func<Vector3, bool>? isSafe = null)
    {
        var plan = new BiomePlan(Root, land);
        var holder = _spawning._parentBiomePoints!.SceneObject.Child($"Holder {land.Name}");
        foreach (var cell in land.Cells.Where(IsSpawnCell))
        {
            var spot = new Vector3(cell.X + 0.5f, cell.Top, cell.Z + 0.5f);
            if (isSafe?.Invoke(spot) ?? true)
                holder.Child("Point", at: spot);
        }
        _spawning._biomePoints.Add(new() { biome = plan.Biome, holder = holder.Transform });
        return plan;
    }

    /// <summary>Where a new game begins, in the first biome.</summary>
    public void Start(Site site)
    {
        _scene.PlaceHero(site);
        site.Mark(_spawning._biomePoints[0].holder.SceneObject, "Start");
    }

    /// <summary>Where he steps out of the portal, or out of the way that names this point.</summary>
    public void Arrival(Site site, string name = Portals.ArrivalName) =>
        site.Mark(_spawning._parentEnterPoints!.SceneObject, name);

    /// <summary>Keeps each of these biomes out of sight until the one before it has opened.</summary>
    public void RevealInTurn(params BiomePlan[] plans) =>
        _scene.Service(
            new BiomesOpenConditionsService
            {
                _enabled = true,
                _biomesStates =
                [
                    .. plans.Zip(
                        plans.Skip(1),
                        (before, next) =>
                            new BiomesOpenConditionsService.BiomeState
                            {
                                biome = next.Biome,
                                biomesToOpen = [before.Biome],
                            }
                    ),
                ],
            }
        );

    private static bool IsSpawnCell(LandCell cell) =>
        cell.Ground == Ground.Path && (cell.X + cell.Z) % SpawnSpacing == 0;

    private static void AddLoaders(SceneObject tables)
    {
        tables.Add(
            new BiomePriceRemoteLoader
            {
                _defaultJson = ShippedTables.Local(nameof(CorvaneGameConfig.biomesPriceJson)),
            }
        );
        tables.Add(new BiomePriceModule { _crafter = Blocks.Crafter, _inventoryRoot = Items.Root });
        tables.Add(
            new PortalsRemoteLoader
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.portalsJson)),
            }
        );
        tables.Add(
            new DungeonRemoteLoader
            {
                _localData = ShippedTables.Local(nameof(CorvaneGameConfig.dungeonJson)),
            }
        );
        tables.Add(DuckHouses.Loader());
    }
}
