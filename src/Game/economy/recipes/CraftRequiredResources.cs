namespace Client;

/// <summary>A price whose every element counts up to what is required, and never beyond.</summary>
public sealed class CraftRequiredResources
{
    [Setting]
    internal List<Slot> _slots = new(4);

    public event Action? onChanged;

    /// <summary>The paid share of all units; a price of nothing is fully paid.</summary>
    public float filledPercent
    {
        get
        {
            int paid = 0;
            foreach (var slot in _slots)
                paid += slot.currentCount;
            return GetTotalResourcesCount() is > 0 and var required ? (float)paid / required : 1f;
        }
    }

    public IReadOnlyList<Slot> slots => _slots;

    public void SetRequiredResources(InventoryCollection collection) =>
        _slots = [
            .. collection.Select(slot => new Slot { element = slot.element, requiredCount = slot.count }),
        ];

    public void AddResource(IInventoryElement inventoryElement, int count)
    {
        foreach (var slot in _slots)
            if (slot.element == inventoryElement)
                slot.SetCurrentCount(slot.currentCount + count);
        onChanged?.Invoke();
    }

    public InventoryCollection GetRemainedResources()
    {
        var remained = new InventoryCollection(_slots.Count);
        foreach (var slot in _slots)
            if (slot.remainedCount > 0)
                remained.Add(slot.element, slot.remainedCount);
        return remained;
    }

    public void GetRequiredResourcesNonAlloc(InventoryCollection collection, bool clearCollection)
    {
        if (clearCollection)
            collection.ClearSlots();
        foreach (var slot in _slots)
            collection.Add(slot.element, slot.requiredCount);
    }

    public int GetTotalResourcesCount()
    {
        int total = 0;
        foreach (var slot in _slots)
            total += slot.requiredCount;
        return total;
    }

    public bool PlayerHasAnyResource() => false;

    /// <remarks>A loop, not a query: one over these records would be compiled in the frame of the first save.</remarks>
    public SaveStruct GetSaveData()
    {
        var slots = new SaveStruct.Slot[_slots.Count];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new() { count = _slots[i].currentCount, resourceId = _slots[i].element.uniqueKey };
        return new() { slots = slots };
    }

    /// <summary>Restores the paid counts without an event. Keys that name no slot are skipped.</summary>
    public void SetSaveData(SaveStruct? saveStruct)
    {
        foreach (var saved in saveStruct?.slots ?? [])
        foreach (var slot in _slots)
            if (slot.element.uniqueKey == saved.resourceId)
                slot.SetCurrentCount(saved.count);
    }

    /// <summary>One element of the price.</summary>
    public sealed class Slot
    {
        public IInventoryElement element = null!;
        public int requiredCount;
        public int currentCount;

        public int remainedCount => requiredCount - currentCount;

        public float filledPercent => requiredCount > 0 ? (float)currentCount / requiredCount : 1f;

        public void SetCurrentCount(int value) => currentCount = Math.Min(value, requiredCount);
    }

    /// <summary>The paid counts, as they are stored.</summary>
    public sealed class SaveStruct
    {
        public Slot[]? slots = [];

        public struct Slot
        {
            public int count;
            public string resourceId;
        }
    }
}
