namespace Client;

/// <summary>Says which base item each second-tier item stands for, so that quests can ask for the base item.</summary>
public sealed class ItemsTiersCollection : DataAsset
{
    [Setting]
    internal ItemsTiers[] tiers = [];

    public ItemsTiers[] Tiers => tiers;

    /// <summary>Moves the count of every second-tier item to its base item.</summary>
    public void ApplyToCollection(InventoryCollection collection)
    {
        for (int i = collection.GetSlotsCount() - 1; i >= 0; i--)
        {
            var (element, count) = collection.GetSlot(i);
            if (FindBaseItem(element) is not { } baseItem)
                continue;

            collection.RemoveSlot(i);
            collection.Add(baseItem, count);
        }
    }

    private IInventoryElement? FindBaseItem(IInventoryElement element)
    {
        foreach (var pair in tiers)
            if (ReferenceEquals(pair.tierTwoItem, element))
                return pair.baseItem as IInventoryElement;

        return null;
    }

    public struct ItemsTiers(DataAsset baseItem, DataAsset tierTwoItem)
    {
        public DataAsset baseItem = baseItem;
        public DataAsset tierTwoItem = tierTwoItem;
    }
}
