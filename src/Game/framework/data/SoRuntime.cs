/*
 * Maps each authored asset to its clone in a dictionary obtained from Assets.Once, so callers
 * passing the same origin share one clone.
 */
namespace Client;

/// <summary>Keeps one clone of each authored asset for play to change.</summary>
public static class SoRuntime<T>
    where T : DataAsset
{
    private static readonly string CacheKey = $"Runtime clones of {typeof(T)}";

    public static T GetOrCreate(T origin)
    {
        if (!Host.IsRunning)
            throw new InvalidOperationException("dont use in edit mode");

        var clones = Assets.Once(CacheKey, static () => new Dictionary<T, T>());
        if (!clones.TryGetValue(origin, out var clone))
        {
            clones[origin] = clone = origin.Clone();
            // Carries the name over so that lookups by name match the clone as they match its
            // origin.
            clone.Name = origin.Name;
        }
        return clone;
    }
}
