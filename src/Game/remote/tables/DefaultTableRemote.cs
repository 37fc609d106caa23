namespace Client.RemoteConfigs;

/// <summary>
/// A loader of one balancing table that answers requests while it is switched on: from the remote table, or from
/// its default one where it is told to or, with a warning, where there is no remote text.
/// </summary>
public abstract class DefaultTableRemote : Component
{
    [Setting]
    internal bool _debugRemote;

    [Setting]
    internal TextAsset _defaultJson = null!;

    [Setting]
    internal bool _loadFromRemote = true;

    /// <param name="remoteText">The remote configuration's text of the table.</param>
    protected TableNode LoadTable(string? remoteText) =>
        RemoteExtension.LoadNodeOrDefault(_defaultJson, remoteText, _debugRemote);
}
