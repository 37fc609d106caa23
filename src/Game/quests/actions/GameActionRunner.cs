namespace Client;

/// <summary>Holds a list of actions and takes them through their phases.</summary>
public abstract class GameActionRunner : Component
{
    [Setting]
    internal GameAction?[] _events = [];

    public GameAction?[] Events => _events;

    /// <summary>Whether the actions have been fired.</summary>
    public bool IsDone { get; protected set; }

    public List<T> GetActions<T>() => [.. _events.OfType<T>()];

    public void DebugRun()
    {
        StartActions();
        FireActions();
    }

    /// <summary>Empties the entries that cannot work as the level set them up.</summary>
    public void ValidateActions()
    {
        for (int i = 0; i < _events.Length; i++)
            if (
                _events[i]?.OnVaildateAction(SceneObject) == GameAction.ValidationResult.NotValidatedNeedClear
            )
                _events[i] = null;
    }

    protected void AwakeActions()
    {
        foreach (var action in _events)
            action?.OnAwakeAction(SceneObject);
    }

    protected void StartActions()
    {
        foreach (var action in _events)
            action?.OnStartAction(SceneObject);
    }

    protected void FireActions()
    {
        foreach (var action in _events)
            action?.FireAction();
        IsDone = true;
    }
}
