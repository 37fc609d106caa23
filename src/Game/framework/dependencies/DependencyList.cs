/*
 * Keeps registrations in a plain list that is searched from the front; matching is by
 * assignability, so an object also answers for its base types and interfaces.
 */
namespace Core.DI;

/// <summary>The (key, object) pairs of one registry, in order of registration; the first match wins.</summary>
internal sealed class DependencyList
{
    private readonly List<DependencyRuntime> _entries = [];

    public void Add(object dependency, string key)
    {
        // Only an identical pair is ignored: the same object may be added again under another key,
        // and different objects may share a key.
        foreach (var entry in _entries)
            if (ReferenceEquals(entry.dependency, dependency) && entry.key == key)
                return;

        _entries.Add(new DependencyRuntime(key, dependency));
    }

    public void AddReferences(List<DependencySerialized> references)
    {
        foreach (var reference in references)
        {
            var dependency = reference.dependency;
            // The default key is swapped for the object's name at this moment, so a later rename
            // does not change the entry.
            if (dependency != null)
                Add(
                    dependency,
                    reference.key == DependencySerialized.DefaultKey ? dependency.Name : reference.key
                );
        }
    }

    public T? Find<T>()
        where T : class
    {
        foreach (var entry in _entries)
            if (entry.dependency is T found)
                return found;

        return null;
    }

    public T? Find<T>(string key)
        where T : class
    {
        // An earlier entry with the same key but an unsuitable type is passed over.
        foreach (var entry in _entries)
            if (entry.dependency is T found && entry.key == key)
                return found;

        return null;
    }

    public void Clear() => _entries.Clear();

    private readonly record struct DependencyRuntime(string key, object dependency);
}
