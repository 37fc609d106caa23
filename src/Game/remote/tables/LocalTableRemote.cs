namespace Client.RemoteConfigs;

/// <summary>
/// A loader of one balancing table that ships a copy of its own: it reads the remote table, or the copy where it is
/// told to, and falls back to the copy, with a warning, where the remote one cannot be read.
/// </summary>
public abstract class LocalTableRemote : Component
{
    [Setting]
    internal bool _isLocal;

    [Setting]
    internal TextAsset _localData = null!;

    /// <param name="remoteText">The remote configuration's text of the table.</param>
    /// <param name="prefix">Begins the warning of a fallback, to name the table.</param>
    protected TableNode LoadTable(string? remoteText, string prefix = "") =>
        RemoteExtension.LoadNode(_localData, remoteText, _isLocal, prefix);
}
