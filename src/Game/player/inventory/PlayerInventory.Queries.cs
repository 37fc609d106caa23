using System.Diagnostics.CodeAnalysis;

namespace Client.PlayerNs;

public sealed partial class PlayerInventory
{
    public bool GetTypeId(object? element, out int index)
    {
        for (index = 0; index < _list.Count; index++)
            if (ReferenceEquals(_list[index].element, element))
                return true;
        index = -1;
        return false;
    }

    public bool GetTypeIdByName(string uniqueKey, out int index)
    {
        for (index = 0; index < _list.Count; index++)
            if (_list[index].inventoryElement?.uniqueKey == uniqueKey)
                return true;
        index = -1;
        return false;
    }

    public bool HasSlot(object? element) => GetTypeId(element, out _);

    public bool HasFreeSlot() => _list.Count < capacity;

    public bool HasSlotOrFreeSlot(object? element) => HasFreeSlot() || HasSlot(element);

    public int GetFreeSlotsCount() => capacity - _list.Count;

    public int GetSlotsCount() => _list.Count;

    /// <summary>The sum of all amounts.</summary>
    public int GetSlotsItemsCount()
    {
        int total = 0;
        foreach (var slot in _list)
            total += slot.amount;
        return total;
    }

    public bool IsFulled() => GetSlotsItemsCount() >= maxItems;

    public Slot GetSlot(int i) => _list[i];

    public bool GetSlot(IInventoryElement? element, out Slot slot)
    {
        bool isHeld = GetTypeId(element, out int index);
        slot = isHeld ? _list[index] : default;
        return isHeld;
    }

    public int GetAmount(object? element) => GetTypeId(element, out int index) ? _list[index].amount : 0;

    /// <summary>The amount over every slot that holds the element.</summary>
    public int GetDurabilityAmount(object? element)
    {
        int total = 0;
        foreach (var slot in _list)
            if (ReferenceEquals(slot.element, element))
                total += slot.amount;
        return total;
    }

    /// <summary>False for an element without a slot, even for a count of 0.</summary>
    public bool Has(object? element, int count) =>
        GetTypeId(element, out int index) && _list[index].amount >= count;

    public bool Has(InventoryCollection collection) => !TryGetFirstDeficitResource(collection, out _);

    /// <summary>How many entries of the collection are held in full.</summary>
    public int HasCount(InventoryCollection collection)
    {
        int held = 0;
        foreach (var item in collection)
            if (Has(item.element, item.count))
                held++;
        return held;
    }

    public bool TryGetFirstDeficitResource(
        InventoryCollection collection,
        out InventoryCollection.Item deficit
    )
    {
        foreach (var item in collection)
        {
            deficit = item;
            if (!Has(item.element, item.count))
                return true;
        }
        deficit = default;
        return false;
    }

    /// <summary>Whether enough of any entry is held: one, or else a percentage of its count within the given limits.</summary>
    public bool HasAnyResource(
        InventoryCollection collection,
        bool useSlotCount = false,
        float percentSlotCount = 100f,
        int minClamp = 1,
        int maxClamp = int.MaxValue
    )
    {
        foreach (var item in collection)
        {
            int share =
                percentSlotCount == 100f
                    ? item.count
                    : Maths.FloorToInt(item.count * percentSlotCount / 100f);
            int required = useSlotCount ? Maths.Clamp(share < 0 ? 1 : share, minClamp, maxClamp) : 1;
            if (Has(item.element, required))
                return true;
        }
        return false;
    }

    public bool CanAddElement(object? element) =>
        element is IInventoryElement added
        && HasSlotOrFreeSlot(added)
        && !IsFulled()
        && constraints.CanAddElement(this, added);

    public bool HasGreaterTier(IElementTier? tier) => GetGreaterTierElement(tier, out _);

    /// <summary>The first held element that is a higher tier of the same line.</summary>
    public bool GetGreaterTierElement(IElementTier? tier, [NotNullWhen(true)] out IElementTier? found)
    {
        foreach (var slot in _list)
        {
            found = slot.element as IElementTier;
            if (found?.IsElementHasGreaterTier(tier) == true)
                return true;
        }
        found = null;
        return false;
    }

    /// <summary>The best held element of the same line, whatever its tier.</summary>
    public bool GetGreaterTierElement2(IElementTier? tier, [NotNullWhen(true)] out IElementTier? found)
    {
        found = null;
        foreach (var slot in _list)
            if (
                slot.element is IElementTier held
                && held.IsSameTierType(tier)
                && (found is null || held.GetTierLevelAsIndex() > found.GetTierLevelAsIndex())
            )
                found = held;
        return found is not null;
    }

    /// <summary>The equipment of that kind which is in use: the first one held.</summary>
    public bool GetGreaterTierElement(ToolType toolType, [NotNullWhen(true)] out EquipmentItem? found)
    {
        foreach (var slot in _list)
        {
            found = slot.element as EquipmentItem;
            if (found?.tierInfo?.toolType == toolType)
                return true;
        }
        found = null;
        return false;
    }

    /// <summary>Whether the item itself or a higher tier of its line is held.</summary>
    public bool HasHigherIndexTierElement(EquipmentItem item)
    {
        foreach (var slot in _list)
            if (CompareTiers(slot.element, item) >= 0)
                return true;
        return false;
    }

    /// <summary>How many tiers the held element stands above the item; null when it is not of the item's line.</summary>
    private static int? CompareTiers(object held, EquipmentItem item) =>
        held is EquipmentItem { tierInfo: not null } other
        && item.tierInfo is { } line
        && other.tierInfo.toolType == line.toolType
        && line.Contains(other)
            ? line.GetTierLevel(other) - line.GetTierLevel(item)
            : null;
}
