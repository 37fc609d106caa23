namespace Core.DI;

/// <summary>The registry of one object's parts; its external lookups go to the application's registry.</summary>
[CreationOrder(-1020)]
public sealed class DiNode : Component, IDiNode, IDiNodeExtender, IInjector
{
    [Setting]
    internal List<DependencySerialized> _references = [];

    private readonly DependencyList _dependencies = new();

    protected override void OnCreate() => _dependencies.AddReferences(_references);

    public void AddDependency(object dependency, string key) => _dependencies.Add(dependency, key);

    /// <summary>The first registered <typeparamref name="T"/>. A miss is logged as an error and gives null.</summary>
    /// <remarks>
    /// Searches the registry, not the components of this object; held as a <see cref="DiNode"/>, the node answers
    /// <see cref="Component.Get{T}"/> with its object's components, and this lookup is <see cref="GetInternalLink{T}()"/>.
    /// </remarks>
    T IDiNode.Get<T>()
    {
        var found = _dependencies.Find<T>();
        if (found is null)
            Log.Error("DiNode not found dependency " + typeof(T).FullName);
        return found!;
    }

    public T? Get<T>(string name)
        where T : class => _dependencies.Find<T>(name);

    public T GetExternal<T>()
        where T : class => DiNodeExternal.Get<T>()!;

    public T? GetExternal<T>(string name)
        where T : class => DiNodeExternal.Get<T>(name);

    public T GetExternalLink<T>()
        where T : class => GetExternal<T>();

    public T? GetExternalLink<T>(string name)
        where T : class => GetExternal<T>(name);

    public T GetInternalLink<T>()
        where T : class => ((IDiNode)this).Get<T>();

    public T? GetInternalLink<T>(string name)
        where T : class => Get<T>(name);
}
