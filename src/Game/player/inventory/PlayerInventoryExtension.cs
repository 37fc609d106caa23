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

    /// <summary>Appends the stored slots whatever the constraints say, skipping keys that the root does not know.</summary>
    public static void SetSaveArray(this PlayerInventory inventory, InventoryRoot root, SaveItem[]? items)
    {
        foreach (var item in items ?? [])
            if (root.FindElement(item.key, out var element))
                inventory.AddNewSlot(element, item.count, item.durability);
    }

    public struct SaveItem
    {
        public string? key;
        public int count;
        public int durability;
    }
}
