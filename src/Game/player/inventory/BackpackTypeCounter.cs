/*
 * Keeps a running count per tab from the inventory's slot events, so a lookup needs no scan. It
 * starts at zero: slots present before construction are not counted.
 */
namespace Client.PlayerNs;

/// <summary>Counts an inventory's slots by backpack tab.</summary>
public sealed class BackpackTypeCounter
{
    private readonly Dictionary<BackpackType, int> _dict = [];

    public BackpackTypeCounter(PlayerInventory inventory)
    {
        inventory.onSlotAdded += slot => Count(slot, 1);
        inventory.onSlotRemoved += slot => Count(slot, -1);
    }

    public int GetTabSlotsCount(BackpackType tab) => _dict.GetValueOrDefault(tab);

    internal void Reset() => _dict.Clear();

    /// <summary>
    /// An element's tab must be the same on removal as on adding, or the two changes fall on
    /// different counts.
    /// </summary>
    private void Count(PlayerInventory.Slot slot, int change)
    {
        if (slot.element is IInventoryElement element)
            _dict[element.backpackType] = GetTabSlotsCount(element.backpackType) + change;
    }
}
