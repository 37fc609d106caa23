namespace Client;

/// <summary>The saved form of a recipe's progress.</summary>
public static class CraftRecipleExtension
{
    public static SaveRange[] GetSaveData(this CraftRecipe recipe)
    {
        var entries = new List<CraftRecipe.RequiredResourceInfo>();
        recipe.GetRequiredResourcesNonAlloc(entries, includeComplete: true);
        return [.. entries.Select(entry => new SaveRange(entry.resource.uniqueKey, entry.addedCount))];
    }

    /// <summary>Pays the saved counts in, raising the events of a live payment. Keys that name no element are skipped.</summary>
    /// <summary>Adds what was paid; gives what is wrong with each entry left out, as <see cref="InventoryRoot.FindSaved"/> tells it.</summary>
    public static List<string> SetSaveData(this CraftRecipe recipe, SaveRange[]? slots)
    {
        var leftOut = new List<string>();
        var registry = DiNodeExternal.Get<InventoryRoot>();
        if (registry == null)
            return leftOut;

        foreach (var slot in slots ?? [])
            if (registry.FindSaved(slot.uniqueKey, slot.count, leftOut) is { } element)
                recipe.AddResource(element, slot.count);
        return leftOut;
    }

    /// <summary>
    /// What <see cref="SetSaveData"/> would leave out of the range, for a record that keeps a range it does not pay
    /// back, such as a finished one's: a name that means nothing there is damage all the same.
    /// </summary>
    public static List<string> LeftOutOf(IEnumerable<SaveRange>? slots)
    {
        var leftOut = new List<string>();
        if (DiNodeExternal.Get<InventoryRoot>() is { } registry)
            foreach (var slot in slots ?? [])
                registry.FindSaved(slot.uniqueKey, slot.count, leftOut);
        return leftOut;
    }

    /// <summary>How much of one element has been paid.</summary>
    public struct SaveRange(string uniqueKey, int count)
    {
        public string uniqueKey = uniqueKey;
        public int count = count;
    }
}
