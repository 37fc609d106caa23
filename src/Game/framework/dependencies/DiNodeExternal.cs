namespace Core.DI;

/// <summary>The application's registry of services. A scene fills it through this component and empties it on leaving.</summary>
[CreationOrder(-1030)]
public sealed class DiNodeExternal : Component
{
    [Setting]
    internal List<DependencySerialized> _references = [];

    private static readonly DependencyList _dependencies = new();

    /// <summary>The application's registry, for code that takes any node.</summary>
    public static IDiNode instance { get; set; } = new Forwarder();

    protected override void OnCreate() => _dependencies.AddReferences(_references);

    protected override void OnDestroy() => _dependencies.Clear();

    public static void Add(object dependency, string key) => _dependencies.Add(dependency, key);

    /// <summary>The first registered <typeparamref name="T"/>, or the first under exactly that key.</summary>
    /// <remarks>
    /// A miss gives null; without a key it is also logged as an error. One method serves both, so that the registry
    /// never stands over the engine's <see cref="Component.Get{T}"/>.
    /// </remarks>
    public static T? Get<T>(string? key = null)
        where T : class
    {
        if (key is not null)
            return _dependencies.Find<T>(key);

        var found = _dependencies.Find<T>();
        if (found is null)
            Log.Error("Not found dependency " + typeof(T).Name);
        return found;
    }

    private sealed class Forwarder : IDiNode
    {
        T IDiNode.Get<T>() => Get<T>()!;

        T? IDiNode.Get<T>(string name)
            where T : class => Get<T>(name);

        T IDiNode.GetExternal<T>() => Get<T>()!;

        T? IDiNode.GetExternal<T>(string name)
            where T : class => Get<T>(name);
    }
}
