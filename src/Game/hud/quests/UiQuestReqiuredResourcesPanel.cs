namespace Client.Ui;

/// <summary>Up to four resources that the tracked building still needs for its current stage: a run of zones whose price fits a capacity.</summary>
/// <remarks>Its own record, outside the save document, keeps the building and the stage; a building of another scene is shown from the record alone.</remarks>
public sealed partial class UiQuestReqiuredResourcesPanel : UIScreen
{
    public const string saveKey = "UiQuestReqiuredResourcesPanel";

    private const int SlotCount = 4;
    private const float ShowDelay = 1.1f;
    private const float ScaleInSeconds = 0.4f;
    private const float ScaleInOvershoot = 2.5f;
    private const float FadeSeconds = 0.3f;

    [Setting]
    internal int _resourceCapacity = 200;

    /// <summary>Keeps it hidden, and neither loaded nor saved.</summary>
    [Setting]
    internal bool _showIgnore;

    [Setting]
    internal Transform _slotsParent = null!;

    private readonly List<ConstructionZone> _trackedConstructionZones = [];
    private VoxelStructure? _trackedVoxelStructure;
    private SaveService _saveService = null!;
    private InventoryRoot _inventoryRoot = null!;
    private Player _player = null!;
    private ResourcesExtractedByPlayer_Service? _resourcesExtractedByPlayerService;
    private bool _isDirty;
    private bool _buildingInOtherScene;
    private bool _isUpdateZonesProcess;
    private OtherSceneData _buildingInOtherSceneData = new();

    /// <summary>Raised for each panel as it starts up, before it loads: the remote table's chance to configure it.</summary>
    public static event Action<UiQuestReqiuredResourcesPanel>? onPreInit;

    public int resourceCapacity
    {
        get => _resourceCapacity;
        set => _resourceCapacity = value;
    }

    public bool showIgnore
    {
        get => _showIgnore;
        set => _showIgnore = value;
    }

    public VoxelStructure? TrackedBuilding => _trackedVoxelStructure;

    public IReadOnlyList<ConstructionZone> TrackedZones => _trackedConstructionZones;

    protected override void OnCreate()
    {
        _isDirty = _buildingInOtherScene = _isUpdateZonesProcess = false;
        _saveService = DiNodeExternal.Get<SaveService>()!;
        _inventoryRoot = DiNodeExternal.Get<InventoryRoot>()!;
        _player = DiNodeExternal.Get<Player>()!;

        // A scene without gathering has no such service; there every resource counts as one to be had.
        _resourcesExtractedByPlayerService = DiNodeExternal.Get<ResourcesExtractedByPlayer_Service>(
            DependencySerialized.DefaultKey
        );
        onPreInit?.Invoke(this);
        if (_showIgnore)
        {
            SceneObject.SetActive(false);
            return;
        }

        LoadData();
        _saveService.onSaveCallback += SaveData;
    }

    protected override void OnEnable()
    {
        _player.inventory.onChanged += OnChanged;
        _resourcesExtractedByPlayerService?.onUpdated += OnChanged;
    }

    protected override void OnLateFrame()
    {
        if (!_isDirty)
            return;
        _isDirty = false;
        UpdateContent();
    }

    protected override void OnDisable()
    {
        _player.inventory.onChanged -= OnChanged;
        _resourcesExtractedByPlayerService?.onUpdated -= OnChanged;
    }

    protected override void OnDestroy()
    {
        _saveService.onSaveCallback -= SaveData;
        ListenToZones(false);
    }

    /// <summary>Brings it back with its scale-in, without the screens' fade.</summary>
    public override void Show()
    {
        if (SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(true);
        ShowTween();
    }

    /// <summary>Starts tracking a building from its first unfinished zone, unless it is tracked already.</summary>
    public void Show(VoxelStructure building, float delay)
    {
        if (_showIgnore || (building == _trackedVoxelStructure && !_buildingInOtherScene))
            return;

        _buildingInOtherScene = false;
        _trackedVoxelStructure = building;
        _trackedConstructionZones.Clear();
        int firstOpen = Array.FindIndex(building.ConstructionZones, zone => !zone.IsFilled);
        SceneObject.SetActive(true);
        SetNextStage(firstOpen < 0 ? building.ConstructionZones.Length : firstOpen);
        if (_trackedVoxelStructure != null)
            ShowTween(delay);
    }

    public void ShowTween(float delay)
    {
        Transform.LocalScale = Vector3.Zero;
        CallAfter(delay, ShowTween);
    }

    public void ShowTween() => ShowTween(onComplete: null);

    public void ShowTween(Action? onComplete)
    {
        Transform.KillTweens();
        Transform
            .TweenScale(1f, ScaleInSeconds)
            .From(Vector3.Zero)
            .WithEase(Ease.OutBack, overshoot: ScaleInOvershoot)
            .OnComplete(onComplete);
    }

    public void HideTween(Action? onComplete) =>
        canvas.TweenAlpha(0f, FadeSeconds).From(1f).InRealTime().OnComplete(onComplete);

    public int GetActiveSlotCount(InventoryCollection collection) =>
        Math.Min(SlotCount, collection.GetSlotsCount());

    public UiQuestRequiredResourcesPanel_Slot GetUiSlot(int index) =>
        _slotsParent.Children[index].Get<UiQuestRequiredResourcesPanel_Slot>()!;

    public void ResetUiSlots()
    {
        for (int i = 0; i < _slotsParent.Children.Count; i++)
            GetUiSlot(i).Reset();
    }

    public void DisableUiSlots(int from)
    {
        for (int i = from; i < _slotsParent.Children.Count; i++)
            GetUiSlot(i).SetActive(false);
    }

    public void OnChanged() => _isDirty = true;

    public void Zone_OnAddVoxel() => _isDirty = true;

    private void ListenToZones(bool listens)
    {
        foreach (var zone in _trackedConstructionZones)
        {
            if (listens)
                zone.onAddVoxel += Zone_OnAddVoxel;
            else
                zone.onAddVoxel -= Zone_OnAddVoxel;
        }
    }

    /// <summary>What the record gives for a building of another scene.</summary>
    private sealed class OtherSceneData
    {
        public InventoryCollection requiredResorces = new();
        public InventoryCollection remainedResources = new();
    }
}
