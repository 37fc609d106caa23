/*
 * Answers Get from its own DependencyList, while the GetExternal methods bypass that list and ask
 * the static registry of DiNodeExternal.
 */
namespace Core.DI;

/// <summary>A registry for plain objects to hold. Its own lookups miss silently.</summary>
public sealed class DiContainer : IDiNode, IDiNodeExtender
{
    private readonly DependencyList _dependencies = new();

    public void AddDependency(object dependency, string key) => _dependencies.Add(dependency, key);

    public T Get<T>()
        where T : class => _dependencies.Find<T>()!;

    public T? Get<T>(string name)
        where T : class => _dependencies.Find<T>(name);

    /// <summary>
    /// Unlike Get, a miss here is logged as an error by DiNodeExternal before null comes back.
    /// </summary>
    public T GetExternal<T>()
        where T : class => DiNodeExternal.Get<T>()!;

    public T? GetExternal<T>(string name)
        where T : class => DiNodeExternal.Get<T>(name);
}
