/*
 * Turns the outstanding needs of a list of construction zones into a row of resource slots.
 * ContentUpdate decides whether to show at all, then sums the needs into one collection, converts
 * blocks to the resources they are crafted from in a second, and copies that one into the slots of
 * the inner panel. The second collection outlives the update, because the slot buttons read from
 * it when they are clicked.
 */
namespace Client.Ui;

/// <summary>Lists what some zones still lack, each resource with a button that shows where to get it.</summary>
public sealed class UiBuildingRequiredVoxelsPanel : Component
{
    [Setting]
    internal UiRequiredResourcePanel _requiredResourcePanel = null!;

    [Setting]
    internal CrafterVoxelsCollection _crafterVoxelsCollection = null!;

    private readonly InventoryCollection _cacheInventoryCollection = new(8);
    private readonly InventoryCollection _remainedBlocks = new(100);

    public void ContentUpdate(List<ConstructionZone> zones)
    {
        // An empty list hides the panel, as Exists then finds nothing. While hidden, the slots
        // keep their last content.
        bool isShown =
            zones.Exists(static zone => zone.SceneObject.ActiveSelf)
            && zones.Exists(static zone => zone.showUI);
        SceneObject.SetActive(isShown);
        if (!isShown)
            return;

        SumRemained(zones);
        ShowSlots();
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void SetViewState(UiRequiredResourcePanel.State state) => _requiredResourcePanel.SetState(state);

    public bool IsExpanded() => _requiredResourcePanel.IsExpanded();

    private void SumRemained(List<ConstructionZone> zones)
    {
        // Both collections are reused between updates, so each must be cleared before it is summed
        // into again.
        _remainedBlocks.ClearSlots();
        foreach (var zone in zones)
            zone.AddRemainedResourcesTo(_remainedBlocks);

        _cacheInventoryCollection.ClearSlots();
        // Blocks that are crafted from the same resource are all added under that resource; a
        // block without a recipe stands for itself.
        foreach (var (block, count) in _remainedBlocks)
            _cacheInventoryCollection.Add(
                _crafterVoxelsCollection.CanCraft(block, out var resource) ? resource : block,
                count
            );
        _cacheInventoryCollection.RemoveEmptySlots();
    }

    private void ShowSlots()
    {
        int shown = _cacheInventoryCollection.GetSlotsCount();
        for (int i = 0; i < shown; i++)
        {
            // Slots are made only when the index reaches their count, so later updates reuse the
            // earlier ones and add no second listener.
            if (i == _requiredResourcePanel.GetSlotsCount())
                CreateSlot(i);

            var (element, count) = _cacheInventoryCollection.GetSlot(i);
            var slot = _requiredResourcePanel.GetSlot(i);
            (slot.sprite, slot.count) = (element.icon, count);
        }

        _requiredResourcePanel.KeepSlots(shown);
        _requiredResourcePanel.Content_SetActive(shown > 0);
        _requiredResourcePanel.CheckExpandIsNeeded();
    }

    /// <summary>
    /// The listener keeps the index, not the element, so a reused slot leads to whatever resource
    /// it shows at the time of the click.
    /// </summary>
    private void CreateSlot(int index)
    {
        _requiredResourcePanel.CreateSlot();
        _requiredResourcePanel
            .GetSlot(index)
            .findButtonEvent?.AddListener(() =>
                DiNodeExternal
                    .Get<Player_FindResources>()!
                    .LeadTo(_cacheInventoryCollection.GetSlot(index).element)
            );
    }
}
