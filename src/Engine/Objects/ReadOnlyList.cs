using System.Collections;

namespace Cobbleholm.Engine;

/// <summary>A live view of a list that can be walked without allocating. Copy it before changing what it shows.</summary>
public readonly struct ReadOnlyList<T> : IReadOnlyList<T>
{
    private readonly List<T>? _list;
    private readonly IMembers<T>? _owner;

    public ReadOnlyList(List<T> items) => _list = items;

    /// <summary>What an owner lists inside itself.</summary>
    internal ReadOnlyList(IMembers<T> owner) => _owner = owner;

    public int Count => _list?.Count ?? _owner!.MemberCount;

    public T this[int index] => _list is { } list ? list[index] : _owner!.MemberAt(index);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads the list as it stands at each step.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly ReadOnlyList<T> _items;
        private int _index;

        internal Enumerator(ReadOnlyList<T> items) => (_items, _index) = (items, -1);

        public readonly T Current => _items[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _items.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
