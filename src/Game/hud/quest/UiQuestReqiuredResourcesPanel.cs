/*
 * Tracks one building stage by stage. SetNextStage picks the zones and listens to them; inventory,
 * extraction and voxel events just set _isDirty, and OnLateFrame then calls UpdateContent. When
 * nothing remains, UpdateZonesProcessProcess fades the panel out and TakeNextStage moves on, until
 * the zones run out and the panel hides. A building from another scene has no zones here and is
 * drawn from saved counts instead.
 */
namespace Client.Ui;

/// <summary>Shows what the tracked building still needs for its current stage: a run of zones whose price fits a capacity.</summary>
public sealed partial class UiQuestReqiuredResourcesPanel : UIScreen
{
    public const string saveKey = "UiQuestReqiuredResourcesPanel";

    private const int MostSlots = 4;
    private const float HideSeconds = 0.3f;

    /// <summary>The resource total that ends a stage.</summary>
    [Setting]
    internal int _resourceCapacity = 200;

    /// <summary>Keeps it hidden, and keeps it from loading or saving.</summary>
    [Setting]
    internal bool _showIgnore;

    /// <summary>Its children are the slots, at least four.</summary>
    [Setting]
    internal Transform _slotsParent = null!;

    /// <summary>
    /// Neighbouring zones in the building's order. The first is saved as the stage's start, and the
    /// last tells where the next stage begins.
    /// </summary>
    private readonly List<ConstructionZone> _trackedConstructionZones = [];
    private VoxelStructure? _trackedVoxelStructure;
    private SaveService _saveService = null!;
    private InventoryRoot _inventoryRoot = null!;
    private Player _player = null!;
    private ResourcesExtractedByPlayer_Service _resourcesExtractedByPlayerService = null!;
    /// <summary>
    /// Set by events, cleared in OnLateFrame just before the refresh.
    /// </summary>
    private bool _isDirty;
    private bool _buildingInOtherScene;
    /// <summary>
    /// Set while a finished stage is being replaced; UpdateContent does nothing in that time.
    /// </summary>
    private bool _isUpdateZonesProcess;
    /// <summary>
    /// Filled by LoadData when the saved building is not in this scene.
    /// </summary>
    private BuildingInOtherSceneData? _buildingInOtherSceneData;

    /// <summary>Raised for each panel as it is created, before it loads, so that the remote table can set it up.</summary>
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

    protected override void OnCreate()
    {
        (_isDirty, _buildingInOtherScene, _isUpdateZonesProcess) = (false, false, false);
        _saveService = DiNodeExternal.Get<SaveService>();
        _inventoryRoot = DiNodeExternal.Get<InventoryRoot>();
        _player = DiNodeExternal.Get<Player>();
        _resourcesExtractedByPlayerService = DiNodeExternal.Get<ResourcesExtractedByPlayer_Service>();
        // Raised before _showIgnore is read and the record is loaded, because handlers may change
        // both that switch and the capacity, which decides how zones are grouped.
        onPreInit?.Invoke(this);
        if (_showIgnore)
        {
            SceneObject.SetActive(false);
            return;
        }

        LoadData();
        // Subscribed after loading, so that a save cannot overwrite the record before it has been
        // read.
        _saveService.onSaveCallback += SaveData;
    }

    protected override void OnEnable()
    {
        _player.inventory.onChanged += OnChanged;
        _resourcesExtractedByPlayerService.onUpdated += OnChanged;
    }

    protected override void OnDisable()
    {
        _player.inventory.onChanged -= OnChanged;
        _resourcesExtractedByPlayerService.onUpdated -= OnChanged;
    }

    protected override void OnDestroy()
    {
        // The service is null if OnCreate never ran. Removing a handler that was not added, as
        // with _showIgnore, does nothing.
        _saveService?.onSaveCallback -= SaveData;
        ListenToStage(false);
    }

    // After the frame's updates, so that many changes in one frame refresh it once.
    protected override void OnLateFrame()
    {
        if (!_isDirty)
            return;

        _isDirty = false;
        UpdateContent();
    }

    /// <summary>Comes in with a spring, without a fade.</summary>
    public override void Show()
    {
        if (SceneObject.ActiveSelf)
            return;

        SceneObject.SetActive(true);
        // HideTween leaves alpha at zero, and the spring changes only the scale.
        canvas.Alpha = 1f;
        ShowTween();
    }

    /// <summary>Starts tracking a building from its first unfinished zone, unless one is tracked already.</summary>
    /// <remarks>A quest step offers the building it is about; a saved record restores what was tracked.</remarks>
    public void Show(VoxelStructure building, float delay)
    {
        // A building known only from a saved record does not count as tracked here, so one offered
        // in this scene takes its place.
        if (_showIgnore || _trackedVoxelStructure != null || building.IsDone)
            return;

        int start = Array.FindIndex(building.ConstructionZones, zone => !zone.IsFilled);
        (_trackedVoxelStructure, _buildingInOtherScene) = (building, false);
        _trackedConstructionZones.Clear();
        SetNextStage(start);
        // SetNextStage drops the building when the start lies outside its zones, and then there is
        // nothing to show.
        if (_trackedVoxelStructure == null)
            return;

        SceneObject.SetActive(true);
        canvas.Alpha = 1f;
        ShowTween(delay);
    }

    public void ShowTween(float delay)
    {
        Transform.KillTweens();
        // Held at zero during the delay, so the panel is not seen before it springs in.
        Transform.LocalScale = Vector3.Zero;
        CallAfter(delay, () => ShowTween());
    }

    public void ShowTween(Action? onComplete = null)
    {
        Transform.KillTweens();
        Transform
            .TweenScale(1f, 0.4f)
            .From(Vector3.Zero)
            .WithEase(Ease.OutBack, overshoot: 2.5f)
            .OnComplete(onComplete);
    }

    public void HideTween(Action onComplete)
    {
        canvas.KillTweens();
        canvas.TweenAlpha(0f, HideSeconds).From(1f).InRealTime().OnComplete(onComplete);
    }

    /// <summary>Takes the run of zones from a start, or from after the current stage, whose price fits the capacity.</summary>
    public void SetNextStage(int startIndexOverride)
    {
        // Cleared first, or the UpdateContent at the end would return without drawing the new
        // stage.
        _isUpdateZonesProcess = false;
        ResetUiSlots();
        if (_trackedVoxelStructure is not { } building)
            return;

        var zones = building.ConstructionZones;
        // An override of -1 means "go on". With zones 2 and 3 tracked, the last index is 3 and the
        // new start is 4; with none tracked it is 0.
        int start =
            startIndexOverride != -1 ? startIndexOverride
            : _trackedConstructionZones.Count == 0 ? 0
            : Array.IndexOf(zones, _trackedConstructionZones[^1]) + 1;
        // Past the last zone tracking ends, and a null building lets Show accept another one.
        if (start < 0 || start >= zones.Length)
        {
            ListenToStage(false);
            _trackedVoxelStructure = null;
            _trackedConstructionZones.Clear();
            SceneObject.SetActive(false);
            return;
        }

        // Handlers come off before the list is cleared, because ListenToStage walks that same
        // list.
        ListenToStage(false);
        _trackedConstructionZones.Clear();
        int sum = 0;
        for (int i = start; i < zones.Length; i++)
        {
            sum += zones[i].GetRequiredResourcesToBuild().GetTotalCount();
            // With a capacity of 200 and prices of 80, 90 and 60, the sums are 80, 170 and 230, so
            // the stage takes two zones. Reaching exactly 200 also ends it. The first zone is
            // taken at any price, so a stage is not left empty.
            if (sum >= _resourceCapacity && _trackedConstructionZones.Count > 0)
                break;
            _trackedConstructionZones.Add(zones[i]);
        }
        ListenToStage(true);
        UpdateContent();
    }

    public void UpdateContent()
    {
        if (_isUpdateZonesProcess)
            return;
        if (_buildingInOtherScene)
        {
            UpdateContentIfBuildingInOtherScene();
            return;
        }
        if (_trackedVoxelStructure == null)
            return;

        var (remained, required) = SumStage();
        // Slots follow the required list, not the remaining one, so a resource keeps its place
        // when it is fully delivered.
        int used = GetActiveSlotCount(required);
        for (int i = 0; i < used; i++)
        {
            var element = required.GetSlot(i).element;
            var slot = GetUiSlot(i);
            // A resource that cannot be extracted keeps its slot index but stays hidden.
            slot.SceneObject.SetActive(_resourcesExtractedByPlayerService.CanExtract(element));
            slot.OnContentUpdate(RemainedOf(remained, element), _player.inventory.GetAmount(element));
            slot.SetType(element);
        }
        DisableUiSlots(used);
        // Counts the whole stage, including resources beyond the four slots, so it does not end
        // while an unseen one is missing.
        if (remained.GetTotalCount() <= 0)
            UpdateZonesProcessProcess();
    }

    public void UpdateContentIfBuildingInOtherScene()
    {
        if (_buildingInOtherSceneData is not { } saved)
            return;

        int used = GetActiveSlotCount(saved.requiredResorces);
        for (int i = 0; i < used; i++)
        {
            var element = saved.requiredResorces.GetSlot(i).element;
            var slot = GetUiSlot(i);
            slot.SceneObject.SetActive(true);
            // The remaining count is the saved one and stays fixed; the player's amount is
            // current.
            slot.OnContentUpdate(
                RemainedOf(saved.remainedResources, element),
                _player.inventory.GetAmount(element)
            );
            slot.SetType(element);
        }
        DisableUiSlots(used);
    }

    /// <summary>Fades out, takes the next stage and springs back in. Refreshes wait meanwhile.</summary>
    public void UpdateZonesProcessProcess()
    {
        if (_isUpdateZonesProcess)
            return;

        _isUpdateZonesProcess = true;
        // Waits 0.4 seconds, fades for 0.3 and pauses for 0.2, so the next stage is taken after
        // about 0.9 seconds of real time.
        DelayedCall.After(
            0.4f,
            () => HideTween(() => DelayedCall.After(0.2f, TakeNextStage, realTime: true)),
            realTime: true
        );
    }

    public static int GetActiveSlotCount(InventoryCollection collection) =>
        Math.Min(MostSlots, collection.GetSlotsCount());

    /// <summary>
    /// Each child of the slots' parent must carry the slot component, as ResetUiSlots goes through
    /// them all.
    /// </summary>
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
            _slotsParent.Children[i].SceneObject.SetActive(false);
    }

    public void OnChanged() => _isDirty = true;

    public void Zone_OnAddVoxel() => _isDirty = true;

    /// <summary>
    /// Anything below one reads as zero, so a negative count is not shown.
    /// </summary>
    private static int RemainedOf(InventoryCollection remained, IInventoryElement element) =>
        remained.GetElementsCount(element) >= 1 ? remained.GetElementsCount(element) : 0;

    private void TakeNextStage()
    {
        // The delayed call is not tied to the panel and can come after it was destroyed.
        if (this == null)
            return;

        canvas.Alpha = 1f;
        SetNextStage(-1);
        // SetNextStage switches the panel off after the last zone, and then there is nothing to
        // spring in.
        if (SceneObject.ActiveSelf)
            ShowTween(() => _isUpdateZonesProcess = false);
    }

    /// <summary>
    /// Adds up the tracked zones afresh on each call: what is still missing, by the zones' count
    /// that takes the crafter into account, and the full price.
    /// </summary>
    private (InventoryCollection Remained, InventoryCollection Required) SumStage()
    {
        var (remained, required) = (new InventoryCollection(), new InventoryCollection());
        foreach (var zone in _trackedConstructionZones)
        {
            remained.Add(zone.GetRemainedResourcesToBuild_WithCrafter());
            required.Add(zone.GetRequiredResourcesToBuild());
        }
        return (remained, required);
    }

    /// <summary>
    /// Adds or removes handlers for the zones in the list at that moment, so calls must pair up
    /// around each change of the list. On an empty list it does nothing.
    /// </summary>
    private void ListenToStage(bool isListening)
    {
        foreach (var zone in _trackedConstructionZones)
            if (isListening)
                zone.onAddVoxel += Zone_OnAddVoxel;
            else
                zone.onAddVoxel -= Zone_OnAddVoxel;
    }

    /// <summary>What a building in another scene needed when it was last saved.</summary>
    private sealed record BuildingInOtherSceneData(
        InventoryCollection requiredResorces,
        InventoryCollection remainedResources
    );
}
