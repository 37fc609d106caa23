namespace Client.PlayerNs.InventoryNs;

/// <summary>Refuses an element that needs a new slot in a full backpack tab.</summary>
public sealed class BackpackTabSlotsCountConstraint : DataAsset, PlayerInventory.IConstraint
{
    [Setting]
    internal int _maxSlotsCount = 20;

    public bool CanAddElement(PlayerInventory inventory, IInventoryElement element) =>
        (element.canStack && inventory.HasSlot(element))
        || inventory.backpackTypeCounter.GetTabSlotsCount(element.backpackType) < _maxSlotsCount;
}
