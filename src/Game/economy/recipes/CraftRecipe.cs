using System.Runtime.InteropServices;

namespace Client;

/// <summary>A price that is paid in parts: what each element requires, and how much of it has come in.</summary>
/// <remarks>Completion is announced once per recipe object, whatever is changed afterwards.</remarks>
public sealed class CraftRecipe
{
    [Setting]
    internal RequiredResource[]? _requiredResources;

    private bool _isDone;

    /// <summary>A recipe that has no entries yet, which is not the same as a free one.</summary>
    public CraftRecipe() { }

    /// <summary>A recipe of empty places, to be filled with <see cref="UpdateRecipe"/>.</summary>
    public CraftRecipe(int capacity) => SetRequiredLenght(capacity);

    public CraftRecipe(RequiredResource[] resources) => _requiredResources = resources;

    /// <summary>Shares the other recipe's entries, and so its progress, but not its events.</summary>
    public CraftRecipe(CraftRecipe copy) => _requiredResources = copy._requiredResources;

    public event Action? onRecipeComplete;

    /// <summary>Raised by every payment, with what its entry still needs, before the entry is marked complete.</summary>
    public event Action<RequiredResourceInfo>? onResourcesAdded;

    public InventoryCollection requiredResources => GetRequiredResources();

    public InventoryCollection remainedResources => GetRemainedResources();

    private RequiredResource[] Entries => _requiredResources ?? [];

    public int GetRecipeListCount() => Entries.Length;

    public DataAsset GetRecipeObj(int i) => Entries[i].craftResourceObject!;

    public IInventoryElement GetRecipeInvElement(int i) => Entries[i].craftResource!;

    public int GetRecipeCount(int i) => Entries[i].count;

    public int GetRecipeAddedCount(int i) => Entries[i].countAdded;

    /// <summary>The paid share of all units, from 0 to 1.</summary>
    public float GetRecipeProgress()
    {
        int required = 0,
            added = 0;
        foreach (var entry in Entries)
        {
            required += entry.count;
            added += entry.countAdded;
        }
        return required == 0 ? 0f : Maths.Clamp01((float)added / required);
    }

    public bool IsRecipeComplete() => Array.TrueForAll(Entries, static entry => entry.isComplete);

    /// <summary>Whether every entry's full count is held, whatever has been paid already.</summary>
    public bool HasItemsInInventory(PlayerInventory inventory)
    {
        foreach (var entry in Entries)
            if (!inventory.Has(entry.craftResource, entry.count))
                return false;
        return true;
    }

    public bool HasRemainedResource(IInventoryElement resource)
    {
        foreach (var entry in Entries)
            if (entry.craftResource == resource && entry.remaindedCount > 0)
                return true;

        return false;
    }

    /// <summary>A new collection of the full price.</summary>
    public InventoryCollection GetRequiredResources()
    {
        var collection = new InventoryCollection();
        GetRequiredResourcesNonAlloc(collection, clearCollection: false);
        return collection;
    }

    /// <summary>A new collection of what is left to pay, with paid and overpaid entries at 0 and below.</summary>
    public InventoryCollection GetRemainedResources()
    {
        var collection = new InventoryCollection();
        foreach (var entry in Entries)
            if (entry.craftResource is { } resource)
                collection.Add(resource, entry.remaindedCount);
        return collection;
    }

    /// <summary>Adds the full price to a collection.</summary>
    public void GetRequiredResourcesNonAlloc(InventoryCollection collection, bool clearCollection)
    {
        if (clearCollection)
            collection.ClearSlots();
        foreach (var entry in Entries)
            if (entry.craftResource is { } resource)
                collection.Add(resource, entry.count);
    }

    /// <summary>Fills a list with the entries' progress.</summary>
    /// <returns>The number listed; 0 for a complete recipe; -1, with the list untouched, for one without entries yet.</returns>
    public int GetRequiredResourcesNonAlloc(
        List<RequiredResourceInfo> resourcesInfo,
        bool includeComplete = false
    )
    {
        if (_requiredResources is null)
            return -1;

        resourcesInfo.Clear();
        foreach (var entry in _requiredResources)
            if (entry.craftResource is { } resource && (includeComplete || !entry.isComplete))
                resourcesInfo.Add(new RequiredResourceInfo(resource, entry.remaindedCount, entry.countAdded));

        return IsRecipeComplete() ? 0 : resourcesInfo.Count;
    }

    /// <summary>Pays into the element's first entry, without an upper bound. Other elements are ignored.</summary>
    public void AddResource(IInventoryElement resource, int count)
    {
        if (FindEntry(Entries, resource) is not { } entry)
            return;

        entry.countAdded += count;
        onResourcesAdded?.Invoke(new RequiredResourceInfo(resource, entry.remaindedCount, addedCount: 0));
        if (entry.remaindedCount > 0)
            return;

        entry.isComplete = true;
        if (_isDone || !IsRecipeComplete())
            return;

        _isDone = true;
        onRecipeComplete?.Invoke();
    }

    /// <summary>Changes what an entry requires, keeping what was paid.</summary>
    public void UpdateRecipe(int index, DataAsset? resource, int count)
    {
        Entries[index].SetCraftObj(resource);
        Entries[index].count = count;
    }

    /// <summary>Replaces all entries by empty places.</summary>
    public void SetRequiredLenght(int lenght) =>
        _requiredResources = [.. Enumerable.Range(0, lenght).Select(_ => new RequiredResource())];

    public void ResetAndSetRequiredResources(InventoryCollection collection) =>
        _requiredResources = [
            .. collection.Select(slot => new RequiredResource(slot.element as DataAsset, slot.count)),
        ];

    /// <summary>Takes copies of another recipe's entries, with their progress.</summary>
    public void Reset(CraftRecipe otherRecipe) =>
        _requiredResources = Array.ConvertAll(otherRecipe.Entries, entry => entry.Clone());

    /// <summary>Becomes the sum of the recipes' prices, with nothing paid.</summary>
    /// <remarks>
    /// In plain loops: a fence merges its packs' prices in the frame in which its land opens, and the first run of
    /// the generic enumerators took half a millisecond of it.
    /// </remarks>
    public void MergeRecipes(List<CraftRecipe> recipes)
    {
        var merged = new List<RequiredResource>();
        foreach (var recipe in recipes)
        foreach (var entry in recipe.Entries)
        {
            if (FindEntry(CollectionsMarshal.AsSpan(merged), entry.craftResource) is { } known)
                known.count += entry.count;
            else
                merged.Add(new RequiredResource(entry));
        }
        _requiredResources = [.. merged];
    }

    private static RequiredResource? FindEntry(
        ReadOnlySpan<RequiredResource> entries,
        IInventoryElement? resource
    )
    {
        foreach (var entry in entries)
            if (entry.craftResource == resource)
                return entry;

        return null;
    }

    /// <summary>One entry of a recipe.</summary>
    public sealed class RequiredResource
    {
        [Setting]
        internal DataAsset? _craftResource;

        public int count;
        public int countAdded;
        public bool isComplete;

        public RequiredResource() { }

        public RequiredResource(DataAsset? resource, int count) =>
            (_craftResource, this.count) = (resource, count);

        /// <summary>The same requirement with nothing paid.</summary>
        public RequiredResource(RequiredResource copy)
            : this(copy._craftResource, copy.count) { }

        public IInventoryElement? craftResource => _craftResource as IInventoryElement;

        public DataAsset? craftResourceObject => _craftResource;

        /// <summary>Negative when overpaid.</summary>
        public int remaindedCount => count - countAdded;

        public void SetCraftObj(DataAsset? resource) => _craftResource = resource;

        public RequiredResource Clone() => (RequiredResource)MemberwiseClone();
    }

    /// <summary>How much of an element is still needed, and how much was paid.</summary>
    public record struct RequiredResourceInfo(IInventoryElement resource, int neededCount, int addedCount);
}
