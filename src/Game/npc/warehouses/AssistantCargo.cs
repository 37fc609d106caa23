using System.Globalization;
using Client.NPC;

namespace Client;

/// <summary>
/// A warehouse: a pile of one resource that its assistants fill from the deposits around it, and that goes on
/// filling at its own rate while the game is closed.
/// </summary>
[CreationOrder(-5)]
public sealed class AssistantCargo : Component, ISaveable
{
    private const float SmokeScale = 1.5f;
    private const float ShowSeconds = 0.35f;
    private const int AvoidanceStep = 5;
    private const string SmokeEffect = "fx_smoke";

    private static readonly Vector3 PileBesideModel = new(0f, 0.14f, 3.5f);
    private static readonly Vector3 PileAlone = new(0f, 0.14f, 0f);

    [Setting]
    internal float _workRange = 10f;

    /// <summary>Picks the spawn point that all its assistants come out of.</summary>
    [Setting]
    internal int _assistantCount = 1;

    [Setting]
    internal int _assistantCapacity = 8;

    [Setting]
    internal float _assistantDamage = 1f;

    [Setting]
    internal bool _idleMiningOutOfGame;

    [Setting]
    internal float _craftPerSecondOutOfGame;

    [Setting]
    internal Vector3 _workZoneOffset;

    [Setting]
    internal DataAsset _cargoResource = null!;

    [Setting]
    internal SceneObject _assistantPrefab = null!;

    [Setting]
    internal Sprite? _warehouseIcon;

    [Setting]
    internal Sprite? _warehouseIconPopup;

    [Setting]
    internal ResourcesCargo _cargo = null!;

    [Setting]
    internal PlaceableItem _warehousePlaceable = null!;

    [Setting]
    internal BuildUpgradeHandler _buildUpgradeHandler = null!;

    [Setting]
    internal ResourcesCargoCounterUI? _resourcesCargoCounterUI;

    [Setting]
    internal SceneObject _graphic = null!;

    [Setting]
    internal SceneObject? _fullTextParent;

    [Setting]
    internal Transform[] _assistantsSpawns = [];

    /// <summary>The pile's height in units; 0 keeps the pile's own.</summary>
    [Setting]
    internal int _cargoCapacity;

    [Setting]
    internal bool _isModelEnable;

    /// <summary>Seconds between two looks at whether the full-pile text should show.</summary>
    [Setting]
    internal float _updateTextDelay = 0.1f;

    private MineResource[] _resourcesInRange = [];
    private int _spawnedAssistantsCount;
    private int _hiredAssistantsCount;
    private float _updateTextTimer;
    private double? _savedAt;

    public DataAsset cargoResource => _cargoResource;
    public ResourcesCargo cargo => _cargo;
    public bool IsActive { get; private set; }
    public Vector3 WorkZonePosition => Transform.Position + _workZoneOffset;
    public IReadOnlyList<MineResource> ResourcesInRange => _resourcesInRange;

    protected override void OnCreate()
    {
        _savedAt = SavedAt();
        _cargo.SceneObject.SetActive(false);
        _cargo.SetResource(_cargoResource as IInventoryElement);
        if (_cargoCapacity != 0)
            _cargo.SetAxisCapacity(_cargoCapacity, Axis.Y);

        FindResourcesInRange();

        if (!_isModelEnable && _cargoResource is IInventoryElement element)
            _buildUpgradeHandler.SetIcon(element.icon, element.icon);
    }

    protected override void OnStart()
    {
        if (_warehousePlaceable.IsPlaced)
        {
            Activate();
            ProduceOffline();
        }
        else
            _warehousePlaceable.onItemPlaced += Activate;
    }

    protected override void OnDestroy() => _warehousePlaceable?.onItemPlaced -= Activate;

    protected override void OnFrame()
    {
        if (_fullTextParent == null || (_updateTextTimer += Time.Delta) < _updateTextDelay)
            return;
        _updateTextTimer = 0f;
        _fullTextParent.SetActive(IsActive && !_cargo.HasEmptySlot());
    }

    /// <remarks>
    /// A clock set back keeps the later time: set forward again, it would otherwise make the same hours twice.
    /// </remarks>
    public object? Save()
    {
        if (!IsCreated)
            return null;
        _savedAt = Math.Max(Utilities.GetTimestamp(), _savedAt ?? double.MinValue);
        return new SaveStruct { timestamp = _savedAt.Value.ToString(CultureInfo.InvariantCulture) };
    }

    /// <summary>Not yet hired: the caller hires it, or offers it for hire.</summary>
    /// <remarks>A hiring spot may offer one before the warehouse wakes, while its biome is still closed.</remarks>
    public Assistant SpawnAssistant(Vector3? spawnPosition = null)
    {
        if (!IsCreated)
            FindResourcesInRange();
        _spawnedAssistantsCount++;
        var spawn = _assistantsSpawns[_assistantCount % _assistantsSpawns.Length];
        var assistant = _assistantPrefab
            .Clone(spawnPosition ?? spawn.Position, spawn.Rotation)
            .Get<Assistant>()!;
        assistant.ConnectToCargo(_cargo, _resourcesInRange, _assistantDamage, _assistantCapacity);
        assistant.OnHire += NameTheLoad;
        assistant.Get<NavAgent>()?.AvoidancePriority = _spawnedAssistantsCount * AvoidanceStep;

        if (RootDatabase.Get<ParticleSystemDictionarySO>()?[SmokeEffect] is { } smoke)
            smoke.Clone(assistant.Transform.Position, Quaternion.Identity).Transform.LocalScale *= SmokeScale;
        assistant.Transform.TweenScale(1f, ShowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);
        return assistant;
    }

    /// <summary>What a hired assistant carries is kept under the warehouse's name and his turn among those hired.</summary>
    /// <remarks>
    /// Its assistants are hired again at every start, in another order than they were in play, and alike: the
    /// k-th hired takes up the load that the k-th carried as the game closed.
    /// </remarks>
    private void NameTheLoad(Assistant assistant)
    {
        assistant.OnHire -= NameTheLoad;
        _hiredAssistantsCount++;
        assistant.Backpack.BindKeyUnder(this, $"Assistant {_hiredAssistantsCount}/Backpack");
    }

    /// <summary>Acts now if the shed stands, and otherwise once it does.</summary>
    public void WhenBuilt(Action act) => _warehousePlaceable.WhenPlaced(act);

    public void SetModelEnable(bool enable)
    {
        _isModelEnable = enable;
        foreach (var child in _graphic.Transform.Children)
            child.SceneObject.SetActive(enable);

        if (!enable)
        {
            _cargo.Transform.LocalPosition = PileAlone;
            return;
        }
        _graphic.SetActive(true);
        _cargo.Transform.LocalPosition = PileBesideModel;
        _buildUpgradeHandler.SetIcon(_warehouseIcon, _warehouseIconPopup);
        _resourcesCargoCounterUI?.SceneObject.SetActive(false);
    }

    /// <summary>One slot of the pile's element and count, or none while it is empty.</summary>
    public InventoryCollection GetCollectedResources()
    {
        var collected = new InventoryCollection(4);
        if (_cargo.cargoResourceType is { } element && _cargo.count > 0)
            collected.Add(element, _cargo.count);
        return collected;
    }

    public void RemoveAllResources() => _cargo.RemoveAllResources();

    public void SetCargoCapacity(int capacity) => _cargoCapacity = capacity;

    public void SetAssistantDamage(float damage) => _assistantDamage = damage;

    public void SetAssistantCapacity(int capacity) => _assistantCapacity = capacity;

    public void SetAssistantCount(int count) => _assistantCount = count;

    public void SetAssistantCargoCraftPerSecond(float perSecond) =>
        (_craftPerSecondOutOfGame, _idleMiningOutOfGame) = (perSecond, perSecond > 0f);

    public void SetCargoResource(DataAsset resource) => _cargoResource = resource;

    /// <summary>When it was last saved; none without a record, or with a time that cannot be read.</summary>
    private double? SavedAt() =>
        this.LoadData(out SaveStruct record)
        && double.TryParse(record.timestamp, CultureInfo.InvariantCulture, out var savedAt)
            ? savedAt
            : null;

    private void FindResourcesInRange()
    {
        var centre = WorkZonePosition;
        _resourcesInRange =
        [
            .. (World.actualWorld?.mineResources ?? []).Where(resource =>
                Vector3.Distance(resource.Transform.Position, centre) < _workRange
            ),
        ];
    }

    private void Activate()
    {
        IsActive = true;
        _cargo.SceneObject.SetActive(true);
    }

    /// <summary>What the time since the last save made, rounded up; what the pile has no room for is lost.</summary>
    private void ProduceOffline()
    {
        if (
            !_idleMiningOutOfGame
            || SavedAt() is not { } savedAt
            || _cargo.cargoResourceType is not { } element
        )
            return;

        double units = (Utilities.GetTimestamp() - savedAt) * _craftPerSecondOutOfGame;
        if (units <= 0)
            return;
        for (long i = 0; i < Math.Ceiling(units) && _cargo.HasEmptySlot(); i++)
            _cargo.AddResource(element);
    }

    /// <summary>Its save record.</summary>
    public struct SaveStruct
    {
        public string timestamp;
    }
}
