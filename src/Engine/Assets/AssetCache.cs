namespace Cobbleholm.Engine;

/// <summary>Keeps what <see cref="Assets"/> has made.</summary>
internal sealed class AssetCache : EngineSystem<AssetCache>
{
    private readonly Dictionary<string, object> _made = [];
    private readonly List<string> _making = [];

    public T Once<T>(string key, Func<T> make)
        where T : class
    {
        if (_made.TryGetValue(key, out var known))
            return (T)known;

        var value = Make(key, make);
        _made[key] = value;
        if (value is DataAsset asset)
        {
            if (asset.Name.Length == 0)
                asset.Name = key[(key.LastIndexOf('/') + 1)..];
            asset.Enable();
        }
        return value;
    }

    protected internal override void Shutdown()
    {
        foreach (var asset in _made.Values.OfType<DataAsset>().ToArray())
            asset.Disable();
    }

    private T Make<T>(string key, Func<T> make)
    {
        // A registered path may lead to a property that is cached under the same key: twice is not yet a cycle.
        if (_making.Count(other => other == key) > 1)
            throw new InvalidOperationException($"An asset needs itself: {string.Join(" -> ", _making)}.");

        _making.Add(key);
        try
        {
            return Template.Build(make);
        }
        finally
        {
            _making.RemoveAt(_making.Count - 1);
        }
    }
}
