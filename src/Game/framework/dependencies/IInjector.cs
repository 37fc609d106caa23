namespace Core.DI;

/// <summary>Hands a plain behaviour its collaborators: its owner's parts and the application's services.</summary>
public interface IInjector
{
    T GetExternalLink<T>()
        where T : class;

    T? GetExternalLink<T>(string name)
        where T : class;

    T GetInternalLink<T>()
        where T : class;

    T? GetInternalLink<T>(string name)
        where T : class;
}
