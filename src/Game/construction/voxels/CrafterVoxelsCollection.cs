using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>Says which gathered resource each kind of building block is made of, and so paid with.</summary>
public sealed class CrafterVoxelsCollection : DataAsset
{
    [Setting]
    internal List<TableItem> itemCrafts = [];

    private List<TableItem>? loadedItemsCrafts;

    public bool IsDataLoaded => loadedItemsCrafts is not null;

    /// <summary>The rows in use: the balancing table's while it is loaded, else the asset's.</summary>
    public List<TableItem> ItemCrafts => loadedItemsCrafts ?? itemCrafts;

    public int slotsCount => ItemCrafts.Count;

    public TableItem GetSlot(int i) => ItemCrafts[i];

    /// <summary>Puts other rows in use; null returns to the asset's.</summary>
    public void LoadCrafterData(List<TableItem>? rows) => loadedItemsCrafts = rows;

    /// <summary>The main resource of the first row that names the type, as its head or among its products.</summary>
    public VoxelType? GetRequiredVoxelForCraft(VoxelType? craftedVoxel, bool useError = false)
    {
        foreach (var row in ItemCrafts)
            if (row.item.mainItem == craftedVoxel || row.item.craftItems.Contains(craftedVoxel!))
                return row.item.mainItem;

        if (useError)
            Log.Error("Не найден главный ресурс для " + craftedVoxel?.saveKey, craftedVoxel);
        return null;
    }

    /// <summary>The same by asset name.</summary>
    public VoxelType? GetRequiredVoxelForCraft(string? craftedVoxel) =>
        ItemCrafts
            .Find(row =>
                row.item.mainItem.Name == craftedVoxel
                || row.item.craftItems.Exists(type => type.Name == craftedVoxel)
            )
            ?.item.mainItem;

    public bool CanCraft(VoxelType craftedVoxel, [NotNullWhen(true)] out VoxelType? requiredVoxel)
    {
        requiredVoxel = GetRequiredVoxelForCraft(craftedVoxel);
        return requiredVoxel is not null;
    }

    public bool CanCraft(
        IInventoryElement craftResource,
        [NotNullWhen(true)] out IInventoryElement? requiredResource
    )
    {
        requiredResource = craftResource is VoxelType type ? GetRequiredVoxelForCraft(type) : null;
        return requiredResource is not null;
    }

    /// <summary>The main resource; a miss is logged as an error.</summary>
    public VoxelType? GetMainResource(IInventoryElement? element) =>
        GetRequiredVoxelForCraft(element as VoxelType, useError: true);

    /// <summary>What the player hands over for an element: a block's main resource, or else the element itself.</summary>
    public IInventoryElement PaidWith(IInventoryElement element) =>
        element is VoxelType ? GetMainResource(element) ?? element : element;

    /// <summary>Each row's main resource followed by its products; duplicates stay.</summary>
    public List<VoxelType> GetAllVoxelTypes() =>
        [.. ItemCrafts.SelectMany(row => row.item.craftItems.Prepend(row.item.mainItem))];

    /// <summary>Moves the count of every crafted block to its main resource.</summary>
    public void ApplyToCollection(InventoryCollection collection)
    {
        // Forwards and in place: the panel and the site's bubble list one price in the order of its voxel ranges.
        for (int i = 0; i < collection.GetSlotsCount(); i++)
        {
            var element = collection.GetSlot(i).element;
            if (!CanCraft(element, out var mainResource) || mainResource == element)
                continue;

            if (collection.ReplaceElement(i, mainResource) < i)
                i--;
        }
    }

    /// <summary>One row of the table.</summary>
    public sealed class TableItem
    {
        public Item item = new();

        public TableItem() { }

        public TableItem(VoxelType mainItem, params List<VoxelType> craftItems) =>
            item = new Item { mainItem = mainItem, craftItems = craftItems };
    }

    /// <summary>A main resource and the blocks made of it.</summary>
    public sealed class Item
    {
        public VoxelType mainItem = null!;
        public List<VoxelType> craftItems = [];
    }
}
