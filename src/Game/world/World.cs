namespace Core;

/// <summary>The root of a playable scene: everything that stands in the level lies under it.</summary>
[CreationOrder(-10)]
public sealed class World : Component
{
    public StageType stageType;

    /// <summary>The music of the scene; when empty, whatever plays goes on.</summary>
    [Setting]
    internal string _ambientKey = "";

    [Setting]
    internal float _ambientVolume = 0.15f;

    private MineResource[]? _mineResources;
    private ShopBase[]? _everyShop;
    private ShopBase[] _shops = [];
    private UserData? _userData;

    public enum StageType
    {
        Default = 0,
        Bonus = 1,
        Boss = 2,
        Tutorial = 3,
        Creative = 4,
    }

    public static World? actualWorld { get; private set; }

    /// <summary>Every resource under the world, inactive ones included; searched once.</summary>
    public MineResource[] mineResources =>
        _mineResources ??= GetAllInChildren<MineResource>(includeInactive: true);

    /// <summary>The active shops under the world, in the order of its tree.</summary>
    /// <remarks>
    /// Every stall is built with the world and only switched on and off afterwards, as the lands that bring them
    /// open: they are searched once, inactive ones included, and sifted at each call. The array given last is given
    /// again while the same stalls are open, as the camera's fading asks every second.
    /// </remarks>
    public ShopBase[] shops
    {
        get
        {
            var every = _everyShop ??= GetAllInChildren<ShopBase>(includeInactive: true);
            var open = 0;
            var isSame = true;
            foreach (var shop in every)
            {
                if (!IsOpen(shop))
                    continue;
                isSame &= open < _shops.Length && _shops[open] == shop;
                open++;
            }
            if (!isSame || open != _shops.Length)
                _shops = [.. every.Where(IsOpen)];
            return _shops;
        }
    }

    public VoxelStructure[] structures { get; private set; } = [];

    public ConstructionZone[] zones { get; private set; } = [];

    public List<ResourceFinder> factories => ResourceFinder.AllFinders;

    public List<PickUpItemTweakable> pickUpItems => PickUpItemTweakable.AllAvailableItems;

    private static bool IsOpen(ShopBase shop) => !shop.IsDestroyed && shop.SceneObject.ActiveInHierarchy;

    protected override void OnCreate()
    {
        actualWorld = this;
        structures = GetAllInChildren<VoxelStructure>(includeInactive: true);
        zones = GetAllInChildren<ConstructionZone>(includeInactive: true);
        DiNodeExternal.Add(
            GetAllInChildren<Client.Rewards.RewardGoldChest>(includeInactive: true),
            Client.Rewards.RewardGoldChestSpawnService.ChestsKey
        );
        _userData = User.GetData();
        _userData.onDataSaved += Save;
    }

    protected override void OnStart()
    {
        if (_ambientKey.Length == 0)
            return;

        AudioHandler.LoadMusic(_ambientKey);
        AudioHandler.SetMusicVolume(_ambientVolume);
    }

    // The user's data outlives the scene: a save while loading must not make the loading scene the one to open.
    protected override void OnDestroy() => _userData?.onDataSaved -= Save;

    /// <summary>Makes this the scene that the next start opens.</summary>
    public void Save() => SceneLoadUtility.SaveScene();

    /// <summary>For authors: logs the coins that all craftables cost together, and the first count of anything else.</summary>
    public void CheckDecorationsResources()
    {
        var report = new OrderedDictionary<IInventoryElement, int>();
        foreach (var craftable in GetAllInChildren<CraftableObject>(includeInactive: true))
        foreach (var (element, count) in craftable.requiredResources)
        {
            if (report.TryAdd(element, count) || element.name != "Coin")
                continue;
            Log.Info($"{report[element]}");
            report[element] += count;
        }

        foreach (var (element, count) in report)
            Log.Info($"{element.name}: {count}");
    }

    /// <summary>For authors: reports objects that were meant for editing only.</summary>
    public void ValidateEditorOnlyTags()
    {
        if (!Settings.GetSettings().editorOnlyTagValidationInScene)
            return;

        foreach (var part in GetAllInChildren<Transform>())
            if (part.HasTag(Tags.EditorOnly))
                Log.Error(
                    "Найден EditorOnly тэг в иерархии voxel structure, уберите его:" + part.GetHierarchyPath()
                );
    }

    /// <summary>The nearest active place that provides any of the elements.</summary>
    public ResourceFinder? FindClosestResourcesPlace(InventoryCollection requiredResources, Vector3 position)
    {
        ResourceFinder? closest = null;
        float least = float.MaxValue;
        foreach (var place in ResourceFinder.AllFinders)
        {
            float distance = Vector3.DistanceSquared(place.Transform.Position, position);
            if (
                distance < least
                && place.SceneObject.ActiveInHierarchy
                && place.HasAnyResource(requiredResources)
            )
                (closest, least) = (place, distance);
        }
        return closest;
    }
}
