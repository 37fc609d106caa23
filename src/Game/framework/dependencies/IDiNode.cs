namespace Core.DI;

/// <summary>Looks dependencies up, in a registry of its own or in the application's.</summary>
/// <remarks>
/// A lookup by type alone is for what must be there; a lookup by key may miss. Both give null on a miss.
/// </remarks>
public interface IDiNode
{
    T Get<T>()
        where T : class;

    T? Get<T>(string name)
        where T : class;

    T GetExternal<T>()
        where T : class;

    T? GetExternal<T>(string name)
        where T : class;
}
