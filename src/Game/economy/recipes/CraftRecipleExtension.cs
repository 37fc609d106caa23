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
    public static void SetSaveData(this CraftRecipe recipe, SaveRange[]? slots)
    {
        var registry = DiNodeExternal.Get<InventoryRoot>();
        if (registry == null)
            return;

        foreach (var slot in slots ?? [])
            if (registry.FindElement(slot.uniqueKey, out var element))
                recipe.AddResource(element, slot.count);
    }

    /// <summary>How much of one element has been paid.</summary>
    public struct SaveRange(string uniqueKey, int count)
    {
        public string uniqueKey = uniqueKey;
        public int count = count;
    }
}
