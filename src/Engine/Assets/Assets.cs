namespace Cobbleholm.Engine;

/// <summary>The run's shared data and templates, each made on first use.</summary>
public static class Assets
{
    /// <summary>What the game registered under a path, or null. A template answers for a component on its root.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (!Host.Current.Game.Assets.TryGetValue(path, out var make))
            return null;

        var asset = Once(path, make);
        return asset as T
            ?? (asset as Component)?.SceneObject as T
            ?? (asset as SceneObject ?? (asset as Component)?.SceneObject)?.Get<T>();
    }

    /// <summary>Makes a value once per run.</summary>
    /// <remarks>
    /// Objects made meanwhile are templates; a data asset without a name gets the last part of the key.
    /// </remarks>
    public static T Once<T>(string key, Func<T> make)
        where T : class => AssetCache.Current.Once(key, make);

    /// <summary>A run-time copy of an asset, by the rules of cloning.</summary>
    public static T Clone<T>(this T original)
        where T : DataAsset
    {
        var copy = new Copier().CopyAsset(original);
        copy.Name = original.Name + Template.CloneSuffix;
        copy.Enable();
        return copy;
    }
}
