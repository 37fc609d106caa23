namespace Client;

/// <summary>What a workbench can make: tiers, each the grades of one line from the lowest to the highest.</summary>
public sealed class WorkbenchConfig : DataAsset
{
    [Setting]
    internal TierCraftElementsInfo[] _tierCraftElementsInfos = [];

    private List<TierCraftElementsInfo> _craftElementsRemote = [];
    private bool _isRemote;

    public TierCraftElementsInfo[] TierCraftElementsInfos => _tierCraftElementsInfos;

    public List<TierCraftElementsInfo> CraftElementsRemote => _craftElementsRemote;

    public IReadOnlyList<TierCraftElementsInfo> GetActualCollection() =>
        _isRemote ? _craftElementsRemote : _tierCraftElementsInfos;

    public int GetCraftElementsCount() => GetActualCollection().Count;

    /// <summary>The grade above the one that the player holds; the lowest when he holds none, the highest at most.</summary>
    public CraftElementInfo GetCraftElementInfo(int index)
    {
        var grades = GetActualCollection()[index].craftElementInfos;
        var inventory = DiNodeExternal.Get<Player>().inventory;
        for (int i = 0; i < grades.Count; i++)
            if (inventory.Has(grades[i].craftTarget, 1))
                return grades[Math.Min(i + 1, grades.Count - 1)];
        return grades[0];
    }

    public bool TryFindTierCraftElementsInfoIndex(DataAsset craftTarget, out int index)
    {
        index = GetActualCollection()
            .ToList()
            .FindIndex(tier => tier.craftElementInfos.Exists(grade => grade.craftTarget == craftTarget));
        return index >= 0;
    }

    /// <summary>Chooses between the built-in tiers and a table's, which start empty either way.</summary>
    public void SetRemote(bool state) => (_isRemote, _craftElementsRemote) = (state, []);

    public void AddRemoteElement(TierCraftElementsInfo element) => _craftElementsRemote.Add(element);

    /// <summary>Appends a grade to a tier. A slot number past the last tier opens one new tier.</summary>
    public void AddRemoteElement(CraftElementInfo element, int slotNumber)
    {
        slotNumber = Math.Clamp(slotNumber, 0, _craftElementsRemote.Count);
        if (slotNumber == _craftElementsRemote.Count)
            AddRemoteElement(new TierCraftElementsInfo());
        _craftElementsRemote[slotNumber].craftElementInfos.Add(element);
    }

    public sealed class TierCraftElementsInfo
    {
        public List<CraftElementInfo> craftElementInfos = [];
    }

    /// <summary>One thing to make, with its price and its terms.</summary>
    public struct CraftElementInfo
    {
        [Setting]
        internal bool _locked;

        [Setting]
        internal int _unlockLevelNumber;

        [Setting]
        internal int _maxOrder;

        [Setting]
        internal int _timeCraft;

        [Setting]
        internal int _timeCraftFirst;

        [Setting]
        internal DataAsset _craftTarget;

        [Setting]
        internal RequiredItem[] _requiredItems;

        /// <summary>A mark for authors; only the level locks an element.</summary>
        public readonly bool IsLocked => _locked;

        public readonly int unlockLevelNumber => _unlockLevelNumber;

        /// <summary>The most units that may wait at once.</summary>
        public readonly int MaxOrder => _maxOrder;

        /// <summary>Seconds for a unit.</summary>
        public readonly int TimeCraft => _timeCraft;

        /// <summary>Seconds for the first unit ever ordered at a bench.</summary>
        public readonly int TimeCraftFirst => _timeCraftFirst;

        public readonly DataAsset craftTarget => _craftTarget;

        public readonly RequiredItem[] requiredItems => _requiredItems ?? [];

        public void SetUnlocked() => _locked = false;

        public void SetData(
            int timeCraft,
            int timeCraftFirst,
            int maxOrder,
            int levelRequired,
            RequiredItem[] requiredItems
        )
        {
            (_timeCraft, _timeCraftFirst) = (timeCraft, timeCraftFirst);
            (_maxOrder, _unlockLevelNumber, _requiredItems) = (maxOrder, levelRequired, requiredItems);
        }

        public void SetElementToCraft(DataAsset target) => _craftTarget = target;

        public readonly bool IsLocked2(int levelNumber) => levelNumber < _unlockLevelNumber;

        public readonly bool HasItemsForCraft(InventoryCollection collection) =>
            requiredItems.All(price =>
                price.item is IInventoryElement element && collection.GetElementsCount(element) >= price.count
            );

        public readonly bool HasItemsForCraft(PlayerInventory inventory) =>
            requiredItems.All(price => inventory.GetAmount(price.item) >= price.count);

        public readonly void RemoveRequiredItems(InventoryCollection collection)
        {
            foreach (var price in requiredItems)
                if (price.item is IInventoryElement element)
                    collection.Remove(element, price.count);
        }

        public readonly void RemoveRequiredItems(PlayerInventory inventory)
        {
            foreach (var price in requiredItems)
                inventory.Remove(price.item, price.count);
        }

        public record struct RequiredItem(DataAsset item, int count);
    }
}
