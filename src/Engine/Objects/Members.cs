using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>What an owner lists, read through a <see cref="ReadOnlyList{T}"/>.</summary>
internal interface IMembers<out T>
{
    int MemberCount { get; }

    T MemberAt(int index);
}

/// <summary>
/// A list kept inside its owner, with no object of its own: a clone makes one for each of its objects, and made at
/// the size it is asked for, it holds no spare room. A lone member, as the one child of most parents in a figure or
/// a pick-up, is kept without an array until a second comes. Never copy it out of its field.
/// </summary>
/// <remarks>
/// It keeps no count: its members fill the front of its array, and what room is left behind them is empty, so the
/// count is the array's length when its last slot is taken, as it is in every copy, and is otherwise found by halving.
/// With a count of its own it took 8 bytes more of every transform.
/// </remarks>
internal struct Members<T>
    where T : class
{
    private const int FirstRoom = 4;

    /// <summary>Nothing, the lone member, or an array of members and room.</summary>
    private object? _items;

    public readonly int Count =>
        _items is null ? 0
        : _items.GetType() == typeof(T[]) ? CountIn(Unsafe.As<T[]>(_items))
        : 1;

    public readonly T this[int index] =>
        (uint)index < (uint)Count ? AsSpan()[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <remarks>Told apart by their exact type, which every walk over a transform's children compares fastest.</remarks>
    public readonly ReadOnlySpan<T> AsSpan()
    {
        if (_items is null)
            return default;
        if (_items.GetType() == typeof(T[]))
        {
            var items = Unsafe.As<T[]>(_items);
            return new(items, 0, CountIn(items));
        }
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<object, T>(ref Unsafe.AsRef(in _items)), 1);
    }

    /// <summary>Makes room for as many in all as are known to come.</summary>
    public void Expect(int count)
    {
        if (count <= Room || (count == 1 && _items is null))
            return;
        var room = new T[count];
        AsSpan().CopyTo(room);
        _items = room;
    }

    public void Add(T item) => Insert(Count, item);

    public void Insert(int index, T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var count = Count;
        if ((uint)index > (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (_items is null)
        {
            _items = item;
            return;
        }
        if (count == Room)
        {
            var room = new T[Math.Max(FirstRoom, count * 2)];
            AsSpan().CopyTo(room);
            _items = room;
        }
        var items = Unsafe.As<T[]>(_items);
        Array.Copy(items, index, items, index + 1, count - index);
        items[index] = item;
    }

    public readonly int IndexOf(T item)
    {
        var items = AsSpan();
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        return -1;
    }

    public readonly int LastIndexOf(T item)
    {
        var items = AsSpan();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(items[i], item))
                return i;
        }
        return -1;
    }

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
        var count = Count;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index));
        count--;
        if (_items!.GetType() != typeof(T[]))
        {
            _items = null;
            return;
        }
        var items = Unsafe.As<T[]>(_items);
        Array.Copy(items, index + 1, items, index, count - index);
        items[count] = null!;
    }

    /// <summary>How many members fill the front of the array, ahead of its empty room.</summary>
    private static int CountIn(T[] items)
    {
        if (items.Length == 0 || items[^1] is not null)
            return items.Length;
        var (taken, empty) = (0, items.Length - 1);
        while (taken < empty)
        {
            var middle = (taken + empty) >>> 1;
            if (items[middle] is null)
                empty = middle;
            else
                taken = middle + 1;
        }
        return taken;
    }

    /// <summary>How many it holds before it must make room; a lone member fills what it has.</summary>
    private readonly int Room =>
        _items is null ? 0
        : _items.GetType() == typeof(T[]) ? Unsafe.As<T[]>(_items).Length
        : 1;
}
