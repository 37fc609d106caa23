namespace Client;

/// <summary>The saved form of a collection, and comparisons and rewrites of one.</summary>
public static class InventoryCollectionExtension
{
    /// <summary>The slots whose count is above 0.</summary>
    public static SaveItem[] GetSaveArray(this InventoryCollection c) =>
        [.. c.Where(slot => slot.count > 0).Select(slot => new SaveItem(slot.element.uniqueKey, slot.count))];

    /// <summary>
    /// Sets the saved counts, leaving other slots alone; gives what is wrong with each entry left out, as
    /// <see cref="InventoryRoot.FindSaved"/> tells it.
    /// </summary>
    public static List<string> SetSaveArray(this InventoryCollection c, SaveItem[]? saveItems)
    {
        var registry = DiNodeExternal.Get<InventoryRoot>()!;
        var leftOut = new List<string>();
        foreach (var item in saveItems ?? [])
            if (registry.FindSaved(item.key, item.count, leftOut) is { } element)
                c.Set(element, item.count);
        return leftOut;
    }

    public static string ToString2(this InventoryCollection c) =>
        string.Concat(c.Select(slot => $"{slot.element.uniqueKey} = {slot.count}; "));

    /// <summary>Whether both have slots for the same elements, whatever their counts and order.</summary>
    public static bool IsEqualWithResourceTypes(this InventoryCollection lic, InventoryCollection ric)
    {
        foreach (var slot in lic)
            if (!ric.Has(slot.element))
                return false;

        return lic.GetSlotsCount() == ric.GetSlotsCount();
    }

    public static InventoryCollection ApplyTiersCollection(
        this InventoryCollection c,
        ItemsTiersCollection tiersCollection
    )
    {
        tiersCollection.ApplyToCollection(c);
        return c;
    }

    public static InventoryCollection ApplyCrafter(
        this InventoryCollection c,
        CrafterVoxelsCollection crafterVoxelsCollection
    )
    {
        crafterVoxelsCollection.ApplyToCollection(c);
        return c;
    }

    /// <summary>One saved slot: the element's unique key and its count.</summary>
    public struct SaveItem(string key, int count)
    {
        public string key = key;
        public int count = count;
    }
}
