using Client.GameManagerNs;

namespace Client;

/// <summary>One part of a building: cells that fill with voxels as they are paid for, until it is complete for good.</summary>
[CreationOrder(-1)]
public sealed partial class ConstructionZone : Component, IFadeIncrementalHandler, IReqiredResourceElement
{
    /// <summary>Seconds between two updates of the faces around newly placed voxels.</summary>
    private const float RecalculateDelay = 1f;

    /// <summary>The group number of a zone that is offered, priced and counted by itself.</summary>
    public const int NoGroup = -1;

    /// <summary>Whether the cells still to be built show as ghost blocks.</summary>
    public bool showConstructionField = true;

    public bool showUI = true;
    public bool fillingAvailable = true;
    public bool isBiome;
    public bool disableHaptics;

    /// <summary>Complete from the start, whatever its record says.</summary>
    public bool filledInStartup;

    /// <summary>Zones with one number are built together; <see cref="NoGroup"/> is none.</summary>
    public int GroupID = NoGroup;

    [Setting]
    internal bool _needLoadSave = true;

    [Setting]
    internal OptionalData? _optionalData;

    [Setting]
    internal Vector3Int32 _size;

    [Setting]
    internal MaterialsCollection? _constructionField_Materials;

    [Setting]
    internal Transform _voxelsParent = null!;

    [Setting]
    internal ConstructionZone[] _openZonesAfterFilled = [];

    [Setting]
    internal VoxelRange[] _voxelRanges = [];

    private State _state;
    private bool _isFilledAndLoaded;
    private bool _needCallRangesUpdated;
    private float _updateRecalculateDelay;
    private NavMeshSyncBehaviour? _navmeshSyncBehaviour;
    private ConstructionZone_BuildingCompleteFxService? _buildingCompleteFxService;
    private readonly ZoneWaves _waves;

    public ConstructionZone() => (_waves, _faces) = (new(this), new(this));

    /// <summary>At most once a frame, after voxels were added.</summary>
    public event Action? onRangeUpdated;

    /// <summary>Also raised when the zone is restored complete; <see cref="IsStateFilled"/> is still false during it.</summary>
    public event Action? onFilled;

    public event Action? onFilledFirstTime;

    public event Action? onAddVoxel;

    public event Action? onRemainedChanged;

    public enum State
    {
        None = 0,
        Filling = 1,
        Filled = 2,
    }

    /// <summary>The creation hook has run.</summary>
    private bool _isAwaked;

    /// <summary>Quests have tracked this zone; saved.</summary>
    private bool _isZoneTracked;

    public bool isInit => _isAwaked;

    public bool IsStateFilled => _state == State.Filled;

    /// <summary>Whether a voxel has landed in every cell.</summary>
    public bool IsFilled => Array.TrueForAll(_voxelRanges, static range => range.IsFilled());

    public bool IsZoneTracked => _isZoneTracked;

    public VoxelRange[] VoxelRanges => _voxelRanges;

    public ConstructionZone[] OpenZonesAfterFilled => _openZonesAfterFilled;

    public OptionalData optionalData => _optionalData ??= new OptionalData();

    public BoxCollider? boundsBoxCollider => Get<BoxCollider>();

    /// <summary>The share of cells that are filled or have a voxel on its way.</summary>
    public float physicalFilledPercent
    {
        get
        {
            int taken = 0;
            foreach (var range in _voxelRanges)
                taken += range.filledAndReserveAmount;
            return GetTotalVoxelsCount() is > 0 and var cells ? (float)taken / cells : 1f;
        }
    }

    protected override void OnCreate()
    {
        TakeServices();
        _isAwaked = true;
        SceneObject.Tag = Tags.Zone;
        for (int i = 0; i < _voxelRanges.Length; i++)
        {
            _voxelRanges[i].Init(this, i);
            _voxelRanges[i].fillResourceProgress.onChanged += RaiseRemainedChanged;
        }

        if (filledInStartup)
            FillAllVoxels();
        else
            LoadRecord();
        SetState(IsFilled || filledInStartup ? State.Filled : State.Filling);
    }

    protected override void OnFrame()
    {
        // A wall still going up hides him as well as a finished one.
        ApplyFadeCounter();
        if (!IsStateFilled && (_updateRecalculateDelay += Time.Delta) > RecalculateDelay)
        {
            _updateRecalculateDelay = 0f;
            RecalculateVoxelsFromList();
        }

        if (!_needCallRangesUpdated)
            return;
        _needCallRangesUpdated = false;
        onRangeUpdated?.Invoke();
    }

    protected override void OnDisable()
    {
        if (SceneObject.ActiveInHierarchy)
            Saveable?.ForceSave();
    }

    public static Vector3 GetWorldPanelPosition(Vector3 position, Vector3Int32 size) =>
        position + new Vector3(size.x * 0.5f, size.y, size.z * 0.5f);

    public static int IndexOfPosition(int x, int y, int z, Vector3Int32 size) =>
        z + x * size.y * size.z + y * size.z;

    public static Vector3Int32 GetPositionWithIndex(int index, Vector3Int32 size) =>
        new(index / (size.y * size.z), index / size.z % size.y, index % size.z);

    public Vector3 GetWorldPanelPosition() => GetWorldPanelPosition(Transform.Position, _size);

    /// <summary>Moves its price panel to a place in the world.</summary>
    public void HangPriceAt(Vector3 position) =>
        optionalData.uiRequiredResourcesPanelOffset = position - GetWorldPanelPosition();

    public Vector3 GetPositionWithIndex(int index) => GetPositionWithIndex(index, _size).ToVector3();

    public Vector3Int32 GetSize() => _size;

    /// <summary>The zone's box, its centre rounded down to a whole cell.</summary>
    public Bounds GetBounds() => new(Transform.Position + (_size / 2).ToVector3(), _size.ToVector3());

    public void SetZoneTracked() => _isZoneTracked = true;

    public void SetGameObjectActive(bool state) => SceneObject.SetActive(state);

    public void SetZonesToOpen(ConstructionZone[] zones) => _openZonesAfterFilled = zones;

    public int GetVoxelRangeCount() => _voxelRanges.Length;

    public VoxelRange GetVoxelRange(int i) => _voxelRanges[i];

    /// <summary>Finds the first range of a type; -1 and false when there is none.</summary>
    public bool GetVoxelRange(VoxelType voxelType, out int voxelRangeId)
    {
        for (voxelRangeId = 0; voxelRangeId < _voxelRanges.Length; voxelRangeId++)
            if (_voxelRanges[voxelRangeId].voxelType == voxelType)
                return true;

        voxelRangeId = -1;
        return false;
    }

    public int GetTotalFIlledCount()
    {
        int filled = 0;
        foreach (var range in _voxelRanges)
            filled += range.filledAmount;
        return filled;
    }

    public int GetTotalVoxelsCount()
    {
        int cells = 0;
        foreach (var range in _voxelRanges)
            cells += range.Count;
        return cells;
    }

    /// <summary>For whoever pays into a range, which is silent by itself.</summary>
    public void RaiseRemainedChanged() => onRemainedChanged?.Invoke();

    private void SetState(State state)
    {
        try
        {
            if (_state == State.Filling)
                SetConstructionFieldState(false);

            if (state == State.Filling)
                SetConstructionFieldState(true);
            else
                EnterFilled();
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
        _state = state;
    }

    private void EnterFilled()
    {
        RecalculateVoxelsFromList();
        foreach (var range in _voxelRanges)
        {
            range.fillResourceProgress.ForceFill();
            VoxelRenderer.UpdateWithVoxelRange(range);
            foreach (var view in range.views)
                view?.activeRenderer = false;
        }

        // A recipe left partly unpaid no longer counts as owed, and no range tells of that.
        if (useOverridedRequiredResources)
            RaiseRemainedChanged();

        onFilled?.Invoke();
        if (_isFilledAndLoaded)
            return;

        onFilledFirstTime?.Invoke();
        if (!disableHaptics)
            Haptics.Tap(HapticTap.Medium);
    }

    /// <summary>The scene's services that the zone uses. The crafter table is taken on first use: prices ask for it earlier.</summary>
    private void TakeServices()
    {
        _navmeshSyncBehaviour = DiNodeExternal.Get<NavMeshSyncBehaviour>();
        _buildingCompleteFxService = DiNodeExternal.Get<ConstructionZone_BuildingCompleteFxService>();
        _waves.TakeServices();
    }

    private void UpdateNavigation() => _navmeshSyncBehaviour?.UpdateSurface(0f);

    private bool ReportIfNotCreated()
    {
        if (!isInit)
            Log.Error(
                "ConstructionZone Не инициализирован. Принудительно активируте объект или измените порядок вызова после инициализации.",
                SceneObject
            );
        return !isInit;
    }

    /// <summary>Settings that few zones need.</summary>
    public sealed class OptionalData
    {
        public Vector3 uiRequiredResourcesPanelOffset;

        /// <summary>Whether the player pays only within a distance of the zone's box collider.</summary>
        public bool useOverridePlayerDetectCollisionDistance;
        public float overridePlayerDetectCollisionDistance;
    }
}
