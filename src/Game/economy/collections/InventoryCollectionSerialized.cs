namespace Client;

/// <summary>Elements with counts as a scene or an asset sets them.</summary>
public sealed class InventoryCollectionSerialized(int capacity)
{
    [Setting]
    internal List<Slot> _slots = new(capacity);

    public InventoryCollectionSerialized()
        : this(0) { }

    public int GetSlotsCount() => _slots.Count;

    public Slot GetSlot(int i) => _slots[i];

    /// <summary>The element's count. An absent element is given a slot.</summary>
    public int Get(DataAsset element) => _slots[FindOrAppend(element)].count;

    public void Add(DataAsset element, int count) => Set(element, Get(element) + count);

    public void Set(DataAsset element, int count) => _slots[FindOrAppend(element)] = new Slot(element, count);

    public void RemoveSlot(DataAsset element)
    {
        if (Find(element) is >= 0 and var id)
            _slots.RemoveAt(id);
    }

    public void Clear() => _slots.Clear();

    /// <summary>A new collection of these slots. An asset that is no inventory element gives a slot without one.</summary>
    public InventoryCollection ToCollection()
    {
        var collection = new InventoryCollection();
        foreach (var slot in _slots)
            collection.Add((slot.element as IInventoryElement)!, slot.count);
        return collection;
    }

    private int Find(DataAsset element) => _slots.FindIndex(slot => slot.element == element);

    private int FindOrAppend(DataAsset element)
    {
        if (Find(element) is >= 0 and var id)
            return id;

        _slots.Add(new Slot(element, 0));
        return _slots.Count - 1;
    }

    public struct Slot(DataAsset element, int count)
    {
        public DataAsset element = element;
        public int count = count;
    }
}
