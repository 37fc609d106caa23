namespace Client;

/// <summary>Runs its actions with a quest step: awake at its creation, start at its start, fire at its completion.</summary>
[CreationOrder(1)]
public sealed class GameActionOnValidation : GameActionRunner
{
    /// <summary>Fire on every growth of the step's progress, and not on its completion.</summary>
    [Setting]
    internal bool _runOnValidationProgressChanged;

    /// <summary>Run again when the step is loaded done and replays. Rewards and flights want this off.</summary>
    [Setting]
    internal bool _runOnLoadedValidation = true;

    private ConditionValidator? _validator;

    private bool IsSkipped =>
        _validator == null
        || (_validator.IsDone && !(_validator.ValidateOnLoadIfDone && _runOnLoadedValidation));

    /// <summary>
    /// The step's key, and after it the runner's place where the step has several: its completion pays once. Fires on
    /// progress pay at each growth, as they are asked to.
    /// </summary>
    protected override string? RewardKey
    {
        get
        {
            if (_runOnValidationProgressChanged || _validator?.SaveKey() is not { } step)
                return null;
            int place = Array.IndexOf(GetAll<GameActionOnValidation>(), this);
            return place > 0 ? $"{step}#{place}" : step;
        }
    }

    protected override void OnCreate()
    {
        _validator = ConditionValidator.FindFor(this);

        // The step is created after its runners, and outside a sequence nobody has loaded it yet.
        _validator?.LoadData();
        if (IsSkipped)
            return;

        foreach (var action in _events)
            action?.conditionValidator = _validator!;
        AwakeActions();
    }

    protected override void OnStart()
    {
        if (IsSkipped)
            return;

        StartActions();
        if (_validator!.IsDone)
            FireActions();
        else if (_runOnValidationProgressChanged)
            _validator.onValidationProgressChanged += _ => FireActions();
        else
            _validator.onValidated += FireActions;
    }

    public GameAction?[] GetActions() => _events;
}
