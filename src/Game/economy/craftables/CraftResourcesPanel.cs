/*
 * Shows in a bubble what a craftable still requires. UpdateUI runs at creation and on each
 * onResourcesChanged: it reads the requirements into one reused list, writes a slot per entry,
 * then picks the bubble's state. Slot and entry share an index, which the find buttons rely on.
 * Elements pass through PaidWith before they are shown, sought in the inventory or searched for.
 */
using Client.Ui;
using static Client.CraftRecipe;

namespace Client;

/// <summary>Keeps the price bubble over a craftable up to date with what it still needs.</summary>
public sealed class CraftResourcesPanel : Component
{
    /// <summary>From this far away the bubble does not say that the player's hands are empty.</summary>
    private const float NearDistance = 7f;

    [Setting]
    internal CrafterVoxelsCollection _crafterVoxelsCollection = null!;

    [Setting]
    internal UiRequiredResourcePanel _requiredResourcePanel = null!;

    [Setting]
    internal bool _lookAtCamera = true;

    /// <summary>An <see cref="ICraftable"/>.</summary>
    [Setting]
    internal Component _craftable = null!;

    private readonly List<RequiredResourceInfo> _cachedResourcesInfo = new(4);
    private Player? _player;

    public ICraftable craftableInterface => (ICraftable)_craftable;

    private Player player => _player ??= DiNodeExternal.Get<Player>()!;

    protected override void OnCreate()
    {
        _requiredResourcePanel.SceneObject.SetActive(true);
        UpdateUI();
        // The entry that the event carries is dropped, since UpdateUI reads them all again.
        craftableInterface.onResourcesChanged += _ => UpdateUI();
    }

    protected override void OnStart()
    {
        // The rotation is copied once, so the bubble does not follow later turns of the camera.
        if (_lookAtCamera)
            Transform.Rotation = CameraHandler.GetInstance().mainCamera.Transform.Rotation;
    }

    /// <summary>
    /// With needUpdateSlots false the slots keep their sprites and counts, but the requirements are
    /// still read and the state still chosen.
    /// </summary>
    public void UpdateUI(bool needUpdateSlots = true)
    {
        _cachedResourcesInfo.Clear();
        craftableInterface.GetRequiredResourcesNonAlloc(_cachedResourcesInfo);
        if (needUpdateSlots)
            for (int i = 0; i < _cachedResourcesInfo.Count; i++)
                ShowSlot(i, _cachedResourcesInfo[i]);
        _requiredResourcePanel.KeepSlots(_cachedResourcesInfo.Count);

        _requiredResourcePanel.CheckExpandIsNeeded();
        // An expanded bubble keeps the state it has.
        if (_requiredResourcePanel.IsExpanded())
            return;

        bool isNear = Vector3.Distance(player.Transform.Position, Transform.Position) < NearDistance;
        _requiredResourcePanel.SetState(
            isNear && !PlayerHasAnyResource(_cachedResourcesInfo)
                ? UiRequiredResourcePanel.State.NotEnoughResources
                : UiRequiredResourcePanel.State.Default
        );
    }

    public bool PlayerHasAnyResource(List<RequiredResourceInfo> resourcesInfo)
    {
        // One unit of any element still needed is enough: holding 1 where 10 are needed gives
        // true. Entries already paid off are passed over.
        foreach (var info in resourcesInfo)
            if (
                info.neededCount > 0
                && player.inventory.Has(_crafterVoxelsCollection.PaidWith(info.resource), 1)
            )
                return true;

        return false;
    }

    /// <summary>Leaves the bubble out while it is off screen, for as long as there is something to pay.</summary>
    public void AddCullGroup()
    {
        if (craftableInterface.isCraftComplete)
            return;

        _requiredResourcePanel.SceneObject.Add(new CullGroup { Bounds = new(Vector3.Zero, new(4f, 1f, 4f)) });
        craftableInterface.onCraftCompleted += RemoveCullGroup;
    }

    public void RemoveCullGroup() => _requiredResourcePanel.Get<CullGroup>()?.DestroyComponent();

    private void AddSlot(int index)
    {
        _requiredResourcePanel.CreateSlot();
        // The handler captures the index, not the element, so a press leads to whatever the list
        // holds at that place by then.
        _requiredResourcePanel
            .GetSlot(index)
            .findButtonEvent?.AddListener(() => LeadTo(_cachedResourcesInfo[index].resource));
    }

    private void LeadTo(IInventoryElement element) =>
        DiNodeExternal.Get<Player_FindResources>()!.FindResource(_crafterVoxelsCollection.PaidWith(element));

    private void ShowSlot(int index, RequiredResourceInfo info)
    {
        // UpdateUI counts up from 0, so adding one slot at a time is enough to reach the index.
        if (index >= _requiredResourcePanel.GetSlotsCount())
            AddSlot(index);

        var slot = _requiredResourcePanel.GetSlot(index);
        // A paid entry is hidden but keeps its slot, so the indices after it still match.
        slot.SetActive(info.neededCount > 0);
        slot.sprite = _crafterVoxelsCollection.PaidWith(info.resource).icon;
        slot.count = info.neededCount;
    }
}
