namespace Cobbleholm.Engine;

/// <summary>What an owner lists, read through a <see cref="ReadOnlyList{T}"/>.</summary>
internal interface IMembers<out T>
{
    int MemberCount { get; }

    T MemberAt(int index);
}

/// <summary>
/// A list kept inside its owner, with no object of its own: a clone makes one for each of its objects, and made at
/// the size it is asked for, it holds no spare room. Never copy it out of its field.
/// </summary>
internal struct Members<T>
    where T : class
{
    private const int FirstRoom = 4;

    private T[]? _items;
    private int _count;

    public readonly int Count => _count;

    public readonly T this[int index] =>
        (uint)index < (uint)_count ? _items![index] : throw new ArgumentOutOfRangeException(nameof(index));

    public readonly ReadOnlySpan<T> AsSpan() => new(_items, 0, _count);

    /// <summary>Makes room for as many in all as are known to come.</summary>
    public void Expect(int count)
    {
        if (count > (_items?.Length ?? 0))
            Array.Resize(ref _items, count);
    }

    public void Add(T item) => Insert(_count, item);

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (_count == (_items?.Length ?? 0))
            Array.Resize(ref _items, Math.Max(FirstRoom, _count * 2));
        Array.Copy(_items!, index, _items!, index + 1, _count - index);
        _items![index] = item;
        _count++;
    }

    public readonly int IndexOf(T item) => _count == 0 ? -1 : Array.IndexOf(_items!, item, 0, _count);

    public readonly int LastIndexOf(T item) =>
        _count == 0 ? -1 : Array.LastIndexOf(_items!, item, _count - 1, _count);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
            return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        _count--;
        Array.Copy(_items!, index + 1, _items!, index, _count - index);
        _items![_count] = null!;
    }
}
