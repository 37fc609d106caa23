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

    /// <summary>
    /// The key under which the player's ledger notes that the actions have paid, or null where they pay each time they
    /// fire. The player's record holds the ledger beside what was paid into it, so that whichever copy of the world is
    /// read, a step that completes again pays nothing.
    /// </summary>
    protected virtual string? RewardKey => null;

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
        bool paid = WasPaid(out _, out _);
        foreach (var action in _events)
        {
            if (action != null && !(paid && action.PaysReward))
                action.OnStartAction(SceneObject);
        }
    }

    protected void FireActions()
    {
        bool paid = WasPaid(out var player, out var key);
        foreach (var action in _events)
        {
            if (action != null && !(paid && action.PaysReward))
                action.FireAction();
        }
        if (!paid && key != null && _events.Any(action => action is { PaysReward: true }))
            player!.NotePaid(key);
        IsDone = true;
    }

    /// <summary>Whether the player's ledger holds the actions' key; without a player or a key there is no ledger.</summary>
    private bool WasPaid(out Player? player, out string? key)
    {
        player = Scenes.FindFirst<Player>(includeInactive: true);
        key = player == null ? null : RewardKey;
        return key != null && player!.WasPaid(key);
    }
}
