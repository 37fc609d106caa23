using System.Collections;

namespace Cobbleholm.Engine;

/// <summary>A live view of a list that can be walked without allocating. Copy it before changing what it shows.</summary>
public readonly struct ReadOnlyList<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
