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
internal struct Members<T>
    where T : class
{
    private const int FirstRoom = 4;

    /// <summary>Nothing, the lone member, or an array of members and room.</summary>
    private object? _items;
    private int _count;

    public readonly int Count => _count;

    public readonly T this[int index] =>
        (uint)index < (uint)_count ? AsSpan()[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <remarks>Told apart by their exact type, which every walk over a transform's children compares fastest.</remarks>
    public readonly ReadOnlySpan<T> AsSpan()
    {
        if (_items is null)
            return default;
        if (_items.GetType() == typeof(T[]))
            return new(Unsafe.As<T[]>(_items), 0, _count);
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

    public void Add(T item) => Insert(_count, item);

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (_items is null)
        {
            (_items, _count) = (item, 1);
            return;
        }
        if (_count == Room)
        {
            var room = new T[Math.Max(FirstRoom, _count * 2)];
            AsSpan().CopyTo(room);
            _items = room;
        }
        var items = Unsafe.As<T[]>(_items);
        Array.Copy(items, index, items, index + 1, _count - index);
        items[index] = item;
        _count++;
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
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index));
        _count--;
        if (_items!.GetType() != typeof(T[]))
        {
            _items = null;
            return;
        }
        var items = Unsafe.As<T[]>(_items);
        Array.Copy(items, index + 1, items, index, _count - index);
        items[_count] = null!;
    }

    /// <summary>How many it holds before it must make room; a lone member fills what it has.</summary>
    private readonly int Room =>
        _items is null ? 0
        : _items.GetType() == typeof(T[]) ? Unsafe.As<T[]>(_items).Length
        : 1;
}
