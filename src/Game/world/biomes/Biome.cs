namespace Client;

/// <summary>A region that starts closed and opens once: at the start, by being built, by a payment or at a level gate.</summary>
[CreationOrder(-20)]
public sealed partial class Biome : Component, ISaveable
{
    /// <summary>Parent of the structures that make the ground.</summary>
    [Setting]
    internal Transform? _landsParent;

    /// <summary>All that stands on the ground; hidden until it is there.</summary>
    [Setting]
    internal Transform _environmentParent = null!;

    /// <summary>Its first craftable holds the price.</summary>
    [Setting]
    internal Transform? _fillZone;

    [Setting]
    internal Transform? _levelZone;

    /// <summary>Parent of the structures that rise by themselves once the ground is complete.</summary>
    [Setting]
    internal Transform? _lower;

    [Setting]
    internal ParticleEmitter? _placeFX;

    [Setting]
    internal bool _manualConstruct;

    [Setting]
    internal bool _openByLevel;

    [Setting]
    internal int _requiredLevel;

    [Setting]
    internal bool _openAtStart;

    [Setting]
    internal bool _openAtCraft = true;

    /// <summary>Switched off when the biome opens.</summary>
    [Setting]
    internal List<SceneObject> _disableGO = [];

    [Setting]
    internal OpenWaveBiomeAction _openBiome = new();

    [Setting]
    internal OpenWaveBiomeAction _openLowerWalls = new();

    private VoxelStructure[] _wallsStructures = [];
    private int _structuresCompleted;
    private bool _hasReadRecord;

    /// <summary>After a wave it comes twice: as the wave starts, and when the ground is complete.</summary>
    public event Action? OnBiomeCompleted;

    public event Action<float>? OnProgressChanged;

    public bool BiomeOpened { get; private set; }
    public float Progress { get; private set; }
    public bool isInit { get; private set; }
    public VoxelStructure[] structures { get; private set; } = [];

    public Transform? lands => _landsParent;
    public Transform environment => _environmentParent;
    public Transform? fillZone => _fillZone;
    public Transform? levelZone => _levelZone;
    public Transform? lower => _lower;
    public bool ManualConstruct => _manualConstruct;
    public bool OpenAtStart => _openAtStart;
    public bool openByLevel => _openByLevel;
    public int requiredLevel => _requiredLevel;

    /// <summary>What is paid to open a biome that is not built by hand.</summary>
    public CraftableObject? FillCraftable => _fillZone?.GetInChildren<CraftableObject>(includeInactive: true);

    /// <remarks>Summed by a loop: the framework's sum over a selector had its code compiled as a biome opened.</remarks>
    private float BuiltShare
    {
        get
        {
            var built = 0.0;
            foreach (var land in structures)
                built += land.Progress;
            return structures.Length == 0 ? 0f : (float)built / structures.Length;
        }
    }

    protected override void OnCreate()
    {
        isInit = true;
        structures = StructuresUnder(_landsParent);
        foreach (var land in structures)
        {
            land.MarkAsBiome();
            land.hideStructureInFrontOfCamera = false;
        }

        _wallsStructures = StructuresUnder(_lower);
        foreach (var wall in _wallsStructures)
        {
            wall.HideConstuctionField();
            wall.DisableHaptics();
            wall.hideStructureInFrontOfCamera = false;
        }
    }

    protected override void OnStart()
    {
        bool wasOpened = this.LoadData(out SaveData record) && record.isDone;
        _hasReadRecord = true;
        if (wasOpened || _openAtStart || (!_manualConstruct && FillCraftable is { isCraftComplete: true }))
            ForceOpenBiome();
        else if (!BiomeOpened)
            AwaitOpening();
    }

    /// <summary>Opens at once, without a wave.</summary>
    public void ForceOpenBiome()
    {
        if (BiomeOpened)
            return;

        SetOpen();
        // At once, not in the frames that opening takes: the finished ground retires the blocks before those.
        foreach (var structure in structures.Concat(_wallsStructures))
        {
            structure.CompleteZonesNow();
            structure.OpenBuilding();
        }
        _fillZone?.SceneObject.SetActive(false);
        _levelZone?.SceneObject.SetActive(false);
        ActivateEnvironment();
    }

    /// <summary>Opens the biome and lets its ground rise. One that is built by hand has no wave.</summary>
    public void ActivateWaveBiome(bool instant)
    {
        if (_manualConstruct || !(_openAtCraft || instant))
            return;

        SetOpen();
        _openBiome.FireAction();
    }

    /// <summary>Has an effect only before the biome's first frame.</summary>
    public void SetOpenAtStart() => _openAtStart = true;

    public void SetManual(bool state)
    {
        _manualConstruct = state;
        _fillZone?.SceneObject.SetActive(!state);
    }

    public void ActivateEnvironment() => _environmentParent.SceneObject.SetActive(true);

    /// <summary>Adds the full price of opening; a level gate costs nothing.</summary>
    public void GetRequiredResourcesNonAlloc(InventoryCollection collection)
    {
        if (!isInit)
            Log.Error("Не инициализирован", this);
        if (!isInit || _openByLevel)
            return;

        if (!_manualConstruct)
            Get<BiomeFillProgress>()?.GetRequiredResources(collection);
        else
            foreach (var land in structures)
            foreach (var zone in land.ConstructionZones)
                zone.GetRequiredResourcesToBuildNonAlloc(collection, clearCollection: false);
    }

    /// <summary>Null until the stored record has been read, so that an early save cannot close an open biome.</summary>
    public object? Save() => _hasReadRecord || BiomeOpened ? new SaveData { isDone = BiomeOpened } : null;

    public void RequiredResourcesPrint()
    {
        var price = new InventoryCollection(4);
        GetRequiredResourcesNonAlloc(price);
        Log.Info(price.ToString());
    }

    /// <summary>Moves the fill zone to the middle of the authoring blocks that are switched on under the lands.</summary>
    public void Editor_centrizeZone()
    {
        if (_fillZone == null || _landsParent == null)
            return;
        var blocks = _landsParent
            .GetAllInChildren<VoxelEditorBlock>()
            .Select(block => block.Transform.Position)
            .ToList();
        if (blocks.Count > 0)
            _fillZone.Position = Utilities.CenterOfVectors(blocks);
    }

    public void Editor_ForceMarkZonesAsBiomes()
    {
        foreach (var structure in StructuresUnder(_landsParent).Concat(StructuresUnder(_lower)))
            structure.MarkAsBiome();
    }

    /// <summary>For whoever builds the scene: leaves only the zone showing that this way of opening uses.</summary>
    public void ArrangeZones()
    {
        if (_fillZone != null && _levelZone != null)
            _levelZone.Position = _fillZone.Position;
        _manualConstruct &= !_openByLevel;
        _fillZone?.SceneObject.SetActive(!_manualConstruct && !_openByLevel);
        _levelZone?.SceneObject.SetActive(_openByLevel);
    }

    private static VoxelStructure[] StructuresUnder(Transform? parent) =>
        parent?.GetAllInChildren<VoxelStructure>(includeInactive: true) ?? [];

    private void AwaitOpening()
    {
        _environmentParent.SceneObject.SetActive(false);
        foreach (var land in structures)
            land.onStructureCompleted += OnManualStructureCompleted;
        _openLowerWalls.Init(this, _lower);

        if (_manualConstruct)
            AwaitBuilding();
        else
            AwaitWave();
    }

    private void AwaitBuilding()
    {
        Progress = BuiltShare;
        _placeFX?.SceneObject.SetActive(false);
        foreach (var land in structures)
            land.onStructureChanged += _ => ReportProgress(BuiltShare);

        // Those finished in an earlier sitting announced it before anyone listened.
        _structuresCompleted = structures.Count(static land => land.IsDone);
        if (_structuresCompleted > 0 && _structuresCompleted == structures.Length)
            ForceOpenBiome();
    }

    private void AwaitWave()
    {
        _openBiome.Init(this, _landsParent);
        if (FillCraftable is not { } price)
            return;

        Progress = price.Progress;
        price.onProgressChanged += ReportProgress;
    }

    private void ReportProgress(float progress)
    {
        Progress = progress;
        OnProgressChanged?.Invoke(progress);
    }

    private void OnManualStructureCompleted()
    {
        if (++_structuresCompleted < structures.Length)
            return;

        SetOpen();
        _openLowerWalls.FireAction();
        ActivateEnvironment();
    }

    private void SetOpen()
    {
        OnBiomeCompleted?.Invoke();
        BiomeOpened = true;
        _placeFX?.SceneObject.SetActive(false);
        foreach (var closedOnly in _disableGO)
            if (closedOnly != null)
                closedOnly.SetActive(false);
    }

    public struct SaveData
    {
        public bool isDone;
    }
}
