namespace Client;

/// <summary>A scripted effect of the quest line. Its runner calls it in three phases: awake, start and fire.</summary>
public abstract class GameAction
{
    public enum ValidationResult
    {
        Validated = 0,
        NotValidated = 1,

        /// <summary>The runner drops the entry.</summary>
        NotValidatedNeedClear = 2,
    }

    public IDiNode Node { get; } = new DiContainer();

    /// <summary>The step it belongs to. Only <see cref="GameActionOnValidation"/> sets this.</summary>
    public ConditionValidator conditionValidator { get; internal set; } = null!;

    public bool isFirstRun => conditionValidator.isFirstRun;

    protected Player Player => Node.GetExternal<Player>();

    /// <summary>
    /// Whether it gives the player something. Its runner pays it once for good: once the player's ledger holds the
    /// step, it neither starts nor fires again, whatever the step's record says.
    /// </summary>
    public virtual bool PaysReward => false;

    public virtual void OnAwakeAction(SceneObject owner) { }

    public virtual void OnStartAction(SceneObject owner) { }

    public virtual void FireAction() { }

    /// <summary>Checks how the level set it up.</summary>
    public virtual ValidationResult OnVaildateAction(SceneObject owner) => ValidationResult.Validated;

    /// <summary>At once for no delay, else after that much real time.</summary>
    protected static void After(float seconds, Action action)
    {
        if (seconds <= 0f)
            action();
        else
            DelayedCall.After(seconds, action, realTime: true);
    }
}
