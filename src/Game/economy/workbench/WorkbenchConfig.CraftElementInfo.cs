/*
 * Data for one craftable element, along with checks on its price and level. The price methods come
 * in pairs for an InventoryCollection and a PlayerInventory: HasItemsForCraft only looks, and
 * RemoveRequiredItems only takes. Being a struct, it is handed around by copy, so a setter changes
 * just the variable it is called on.
 */
namespace Client;

public sealed partial class WorkbenchConfig
{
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

        /// <summary>
        /// A price that was never set reads as empty, so the checks below pass and the removals do
        /// nothing.
        /// </summary>
        public readonly RequiredItem[] requiredItems => _requiredItems ?? [];

        public void SetUnlocked() => _locked = false;

        /// <summary>
        /// Leaves the target and the lock mark alone; SetElementToCraft and SetUnlocked change
        /// those. Call it before adding the element to a tier's list, since the list holds its own
        /// copy.
        /// </summary>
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

        /// <summary>
        /// The unlock level itself is already open: with 5, level 4 is locked and level 5 is not.
        /// </summary>
        public readonly bool IsLocked2(int levelNumber) => levelNumber < _unlockLevelNumber;

        /// <summary>
        /// A price entry that is no IInventoryElement can't be counted here, so it fails the whole
        /// check.
        /// </summary>
        public readonly bool HasItemsForCraft(InventoryCollection collection) =>
            requiredItems.All(price =>
                price.item is IInventoryElement element && collection.GetElementsCount(element) >= price.count
            );

        public readonly bool HasItemsForCraft(PlayerInventory inventory) =>
            requiredItems.All(price => inventory.GetAmount(price.item) >= price.count);

        /// <summary>
        /// Checks nothing itself, so ask HasItemsForCraft first.
        /// </summary>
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
