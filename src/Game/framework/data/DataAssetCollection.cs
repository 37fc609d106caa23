/*
 * Element reads and searches go through GetArray, which picks the authored array or, with the flag
 * set and the host running, an array of clones built once from SoRuntime.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>An array of configuration assets that can hand out clones, so that play leaves the authored ones alone.</summary>
public class DataAssetCollection<T> : DataAsset
    where T : DataAsset
{
    [Setting]
    internal T[] _array = [];

    [Setting]
    internal bool _useInstantiateForRuntime;

    private T[]? _runtimeArray;

    public int Count => _array.Length;

    public T this[int i] => Get(i);

    /// <summary>
    /// Drops the cached array, so the next read while running asks SoRuntime for the clones again.
    /// </summary>
    protected override void OnEnable() => _runtimeArray = null;

    public T Get(int i) => GetArray()[i];

    public T[] GetArray() =>
        _useInstantiateForRuntime && Host.IsRunning
            ? _runtimeArray ??= Array.ConvertAll(_array, SoRuntime<T>.GetOrCreate)
            : _array;

    public bool Find(
        Predicate<T> match,
        [NotNullWhen(true)] out T? foundElement,
        bool notFoundError = false,
        string contextName = ""
    )
    {
        foundElement = Array.Find(GetArray(), match);
        // A miss is logged only on request; the return value reports it either way.
        if (foundElement == null && notFoundError)
            Log.Error("not found element " + contextName, this);
        return foundElement != null;
    }
}
