namespace Client.RemoteConfigs;

/// <summary>
/// A loader of one balancing table that reads the remote table, or a debug copy where it is told to; an unreadable
/// table is logged and loads nothing.
/// </summary>
public abstract class DebugTableRemote : Component
{
    [Setting]
    internal bool _debugRemote;

    [Setting]
    internal TextAsset? _debugJson;

    /// <param name="remoteText">The remote configuration's text of the table.</param>
    /// <param name="failureIsError">Logs an unreadable table as an error rather than a warning.</param>
    protected TableNode? LoadTable(string remoteText, bool failureIsError = false) =>
        RemoteExtension.LoadDebugNode(_debugJson, remoteText, _debugRemote, failureIsError);
}
