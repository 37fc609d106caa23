namespace Client.PlayerNs;

/// <summary>Turns the backpack into stored entries and back.</summary>
public static class PlayerInventoryExtension
{
    public static SaveItem[] GetSaveArray(this PlayerInventory inventory)
    {
        var items = new List<SaveItem>(inventory.GetSlotsCount());
        for (int i = 0; i < inventory.GetSlotsCount(); i++)
            if (inventory[i] is { amount: > 0, element: IInventoryElement element } slot)
                items.Add(
                    new()
                    {
                        key = element.uniqueKey,
                        count = slot.amount,
                        durability = slot.durability,
                    }
                );
        return [.. items];
    }

    /// <summary>
    /// Appends the stored slots whatever the constraints say; gives what is wrong with each entry left out, as
    /// <see cref="InventoryRoot.FindSaved"/> tells it.
    /// </summary>
    public static List<string> SetSaveArray(
        this PlayerInventory inventory,
        InventoryRoot root,
        SaveItem[]? items
    )
    {
        var leftOut = new List<string>();
        foreach (var item in items ?? [])
            if (root.FindSaved(item.key, item.count, leftOut) is { } element)
                inventory.AddNewSlot(element, item.count, item.durability);
        return leftOut;
    }

    public struct SaveItem
    {
        public string? key;
        public int count;
        public int durability;
    }
}
