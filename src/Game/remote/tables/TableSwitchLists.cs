namespace Client;

/// <summary>
/// A scene's lists for a switch of a balancing table: what goes while the switch is on, what goes and what comes
/// while it is off.
/// </summary>
public abstract class TableSwitchLists : Component
{
    [Setting]
    internal SceneObject[] _destroyIfEnabled = [];

    [Setting]
    internal SceneObject[] _destroyIfDisabled = [];

    [Setting]
    internal SceneObject[] _activateIfDisabled = [];

    /// <summary>Removes what the scene has only with the other setting, and, when off, shows what stands in.</summary>
    protected void Apply(bool isDisabled)
    {
        foreach (var unwanted in isDisabled ? _destroyIfDisabled : _destroyIfEnabled)
            unwanted.DestroyNow();
        if (isDisabled)
            foreach (var standIn in _activateIfDisabled)
                standIn.SetActive(true);
    }
}
