namespace Client;

/// <summary>A visible pile of resources: a grid of cells that each hold one unit.</summary>
/// <remarks>It is created after whatever sets its capacity, so that the saved units find their cells.</remarks>
[CreationOrder(1)]
public sealed partial class ResourcesCargo : Component, ISaveable
{
    private const float RecountSeconds = 0.5f;

    /// <summary>The most units it holds, which may leave part of the top layer unused; 0 means every cell.</summary>
    [Setting]
    internal int _capacity;

    [Setting]
    internal Vector3Int32 maxResources;

    /// <summary>Between neighbouring cells, along x and along z.</summary>
    [Setting]
    internal Vector2 _spacing;

    [Setting]
    internal float _heightPadding = 0.5f;

    [Setting]
    internal float _heightSpacing;

    [Setting]
    internal float _platformOffset;

    /// <summary>Along these axes the grid starts at the holder, in place of being centred on it.</summary>
    [Setting]
    internal Axis _extendAxis;

    /// <summary>Y fills column by column; X and Z fill layer by layer, in rows along that axis.</summary>
    [Setting]
    internal Axis _addAxis = Axis.Y;

    /// <summary>Whether the player picks its units up like any loose ones.</summary>
    public bool collectableResources = true;
    public bool playerCanAddResources = true;
    public bool destoyIfBecameEmpty;

    /// <summary>Whether it fills itself, once in a saved game.</summary>
    public bool fullAtStart;

    /// <summary>Whether added units fly to <see cref="_factoryLoad"/> and vanish there.</summary>
    public bool hideVoxels;
    public bool hideOutline;

    [Setting]
    internal bool _modifyResourceScale;

    [Setting]
    internal float _resourceScale;

    [Setting]
    internal bool _modifyResourceRotation;

    [Setting]
    internal Quaternion _resourceRotation = Quaternion.Identity;

    [Setting]
    internal bool _modifyResourceRadius;

    [Setting]
    internal float _triggerRadius;

    [Setting]
    internal bool _updateAmountValue;

    [Setting]
    internal int _amountValue;

    /// <summary>Whether counts come from a cache, in place of a scan of the grid.</summary>
    [Setting]
    internal bool _catchCount = true;

    [Setting]
    internal bool _save = true;

    [Setting]
    internal DataAsset? _cargoResourceType;

    [Setting]
    internal Transform resourcesHolder = null!;

    [Setting]
    internal Transform? _factoryLoad;

    [Setting]
    internal SpriteRenderer? _platrformSprite;

    /// <summary>A sign that shows the element.</summary>
    [Setting]
    internal SpriteRenderer? _resourceSprite;

    /// <summary>The grid of the pile's units.</summary>
    private readonly CargoGrid _grid = new();

    /// <summary>The pile's objects, indexed by x, y and z; an empty cell holds nothing.</summary>
    private ResourceCargoObject?[,,] resourcesObjects => _grid.Cells;
    private bool _isFull;
    private bool _onStartGenerated;
    private int _catchedOccupiedCount;

    public event Action? onResourceAdded;
    public event Action? onCargoFull;
    public event Action? onCargoHasEmptySlot;
    public event Action? onCapacityChanged;

    /// <summary>Raised just after one of its objects was destroyed, also one that had been taken out.</summary>
    public event Action? onElementRemoved;

    /// <summary>Raised only when a full pile is emptied in one go.</summary>
    public event Action? onCargoEmpty;

    public int capacity => _capacity;
    public int count => _catchCount ? _catchedOccupiedCount : CountObjects();
    public Vector3Int32 MaxResources => maxResources;

    /// <summary>Indexed by x, y and z. A cell whose object has been destroyed is empty.</summary>
    public ResourceCargoObject?[,,] ResourcesObjects => resourcesObjects;
    public IInventoryElement? cargoResourceType => _cargoResourceType as IInventoryElement;

    /// <summary>Whether the player stands in its trigger.</summary>
    public bool insideCargo { get; private set; }

    protected override void OnCreate()
    {
        SetCapacity(maxResources, newArray: true, _capacity);
        LoadRecord();
        _resourceSprite?.Sprite = cargoResourceType?.icon;
    }

    protected override void OnEnable()
    {
        if (_catchCount)
            StartRoutine(KeepCounting());
        StartRoutine(KeepSettling());
    }

    protected override void OnStart()
    {
        if (!fullAtStart || _onStartGenerated)
            return;

        _onStartGenerated = true;
        GenerateResources(cargoResourceType!, _grid.Length);
    }

    protected override void OnTriggerEnter(Collider other) => insideCargo |= other.HasTag(Tags.Player);

    protected override void OnTriggerExit(Collider other) => insideCargo &= !other.HasTag(Tags.Player);

    public int GetMaxCount() => _capacity;

    public int GetOccupiedSlotsCount() => count;

    public int GetFreeSlotsCount() => _capacity - count;

    public bool HasEmptySlot() => GetFreeSlotsCount() > 0;

    public float GetPercentCapacity() => _capacity == 0 ? 0f : 100f * count / _capacity;

    public int GetItemCount(IInventoryElement item) => CountObjects(item);

    public Sprite? GetResourceSprite() => _resourceSprite?.Sprite ?? cargoResourceType?.icon;

    public void SetResource(IInventoryElement? element) => _cargoResourceType = element as DataAsset;

    public void SetAmountValue(int amount) => _amountValue = amount;

    public void Destroy() => SceneObject.Destroy();

    private int CountObjects(IInventoryElement? only = null) => _grid.Count(only);

    private void Recount() => _catchedOccupiedCount = CountObjects();

    private IEnumerator<Wait> KeepCounting()
    {
        while (true)
        {
            Recount();
            yield return Wait.Seconds(RecountSeconds);
        }
    }
}
