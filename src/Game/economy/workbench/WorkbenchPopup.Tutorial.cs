namespace Client;

public sealed partial class WorkbenchPopup
{
    private const int LastSlotInView = 2;
    private const float ScrollPerSlot = 235f;

    private bool _isCantClose;
    private WorkbenchPopup_Slot? _taught;

    /// <summary>The slot that the tutorial allows, while it runs: every other refuses.</summary>
    internal WorkbenchPopup_Slot? Taught => _isCantClose ? _taught : null;

    /// <summary>Makes up the price of a tier's next element, and allows nothing but ordering it.</summary>
    public void EnableTutorial(int id)
    {
        // The order is the only way out, so the tutorial must not start where it could not be placed.
        if (_workbenchPopupSlots.ElementAtOrDefault(id) is not { } taught || !CanBeTaught(taught))
            return;

        foreach (var (item, count) in taught.Shown.requiredItems)
            if (count - Inventory.GetAmount(item) is > 0 and var shortfall)
                Inventory.Add(item, shortfall);
        if (!HasRecipeItemsAtPlayer(taught))
            return;

        (_isCantClose, _taught) = (true, taught);
        UpdateContentSlots();
        taught.ShowSlotTutorial();
        MoveScrollToSlot(id);
    }

    /// <summary>Frees the other slots, whose buttons then follow their prices again.</summary>
    public void DisableTutorial()
    {
        (_isCantClose, _taught) = (false, null);
        UpdateContentSlots();
    }

    public void MoveScrollToSlot(int id) =>
        _slotsParent.AnchoredPosition = _slotsParent.AnchoredPosition with
        {
            Y = Math.Max(id - LastSlotInView, 0) * ScrollPerSlot,
        };

    private bool CanBeTaught(WorkbenchPopup_Slot slot) =>
        Inventory.CanAddElement(slot.CraftItem)
        && !Inventory.Has(slot.CraftItem, 1)
        && !slot.IsMaxOrder()
        && !slot.Shown.IsLocked2(_playerLevelService.CurrentLevel);
}
