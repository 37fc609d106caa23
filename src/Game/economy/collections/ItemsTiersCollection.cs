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
        for (int i = 0; i < collection.GetSlotsCount(); i++)
        {
            if (FindBaseItem(collection.GetSlot(i).element) is not { } baseItem)
                continue;

            if (collection.ReplaceElement(i, baseItem) < i)
                i--;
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
