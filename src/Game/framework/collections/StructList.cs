namespace Core;

/// <summary>A growable array of values that are edited in place. Keep it in a field: a copy shares the array but not the count.</summary>
public struct StructList<T>
    where T : struct
{
    private T[] _array;
    private int _count;

    public StructList(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _array = new T[capacity];
    }

    public readonly int Count => _count;

    public readonly ref T GetRef(int i) => ref _array[i];

    public void Add(T item)
    {
        if (_count == _array.Length)
            Array.Resize(ref _array, _count * 2);
        _array[_count++] = item;
    }

    /// <summary>Removes an element by moving the last one into its place.</summary>
    public void RemoveWithLastElement(int id)
    {
        _array[id] = _array[_count - 1];
        _array[--_count] = default;
    }

    public void Clear()
    {
        Array.Clear(_array, 0, _count);
        _count = 0;
    }
}
