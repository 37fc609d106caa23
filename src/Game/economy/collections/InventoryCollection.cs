using System.Collections;

namespace Client;

/// <summary>Elements with counts, in order of first appearance: a price, a reward, a tally. Counts are not clamped.</summary>
public sealed class InventoryCollection(int capacity = 4) : IEnumerable<InventoryCollection.Item>
{
    private readonly List<Item> _slots = new(capacity);

    public event Action? onChanged;

    /// <summary>Carries the element's new total, not the amount added.</summary>
    public event Action<Item>? onItemAdded;

    public int GetSlotsCount() => _slots.Count;

    public Item GetSlot(int i) => _slots[i];

    /// <summary>The element's count. An absent element is given a slot; <see cref="GetElementsCount"/> only reads.</summary>
    public int Get(IInventoryElement element) => _slots[FindOrAppend(element)].count;

    public int GetElementsCount(IInventoryElement element) =>
        Find(element) is >= 0 and var id ? _slots[id].count : 0;

    public bool Has(IInventoryElement element) => Find(element) >= 0;

    public bool Has(IInventoryElement element, int count) =>
        Find(element) is >= 0 and var id && _slots[id].count >= count;

    public int GetTotalCount()
    {
        int total = 0;
        foreach (var slot in _slots)
            total += slot.count;
        return total;
    }

    public void Add(IInventoryElement element, int value)
    {
        int id = FindOrAppend(element);
        _slots[id] = new Item(element, _slots[id].count + value);
        onItemAdded?.Invoke(_slots[id]);
        onChanged?.Invoke();
    }

    public void Add(InventoryCollection otherCollection)
    {
        for (int i = 0; i < otherCollection._slots.Count; i++)
            Add(otherCollection._slots[i].element, otherCollection._slots[i].count);
    }

    /// <summary>Subtracts; the slot stays, even at or below 0.</summary>
    public void Remove(IInventoryElement element, int value) => Set(element, Get(element) - value);

    public void Set(IInventoryElement element, int value) => Set(FindOrAppend(element), value);

    public void Set(int id, int value)
    {
        _slots[id] = _slots[id] with { count = value };
        onChanged?.Invoke();
    }

    public void RemoveSlot(IInventoryElement element)
    {
        if (Find(element) is >= 0 and var id)
            RemoveSlot(id);
    }

    public void RemoveSlot(int i) => _slots.RemoveAt(i);

    /// <summary>
    /// Gives slot <paramref name="i"/> another element where it stands, so that a price read in other terms keeps its
    /// order; where that element has a slot already, the two merge at the earlier place. Returns the slot it ends in.
    /// </summary>
    public int ReplaceElement(int i, IInventoryElement element)
    {
        int count = _slots[i].count;
        int other = Find(element);
        if (other < 0 || other == i)
        {
            _slots[i] = new Item(element, count);
            onChanged?.Invoke();
            return i;
        }

        int kept = Math.Min(i, other);
        _slots[kept] = new Item(element, count + _slots[other].count);
        _slots.RemoveAt(Math.Max(i, other));
        onChanged?.Invoke();
        return kept;
    }

    /// <summary>Removes the slots whose count is exactly 0.</summary>
    public void RemoveEmptySlots() => _slots.RemoveAll(static slot => slot.count == 0);

    public void ClearSlots()
    {
        _slots.Clear();
        onChanged?.Invoke();
    }

    public void SortFromMaxToMin() => _slots.Sort(static (a, b) => b.count.CompareTo(a.count));

    /// <summary>A copy of the slots, without the subscribers.</summary>
    public InventoryCollection Clone()
    {
        var clone = new InventoryCollection(_slots.Count);
        clone._slots.AddRange(_slots);
        return clone;
    }

    public override string ToString() =>
        string.Concat(_slots.Select(slot => $"{slot.element.name}:{slot.count}, "));

    public List<Item>.Enumerator GetEnumerator() => _slots.GetEnumerator();

    IEnumerator<Item> IEnumerable<Item>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Find(IInventoryElement element)
    {
        for (int i = 0; i < _slots.Count; i++)
            if (ReferenceEquals(_slots[i].element, element))
                return i;

        return -1;
    }

    private int FindOrAppend(IInventoryElement element)
    {
        if (Find(element) is >= 0 and var id)
            return id;

        _slots.Add(new Item(element, 0));
        return _slots.Count - 1;
    }

    public record struct Item(IInventoryElement element, int count);
}
