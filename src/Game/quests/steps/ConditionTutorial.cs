namespace Client;

/// <summary>Shows the player where the first open step below it is advanced.</summary>
public sealed class ConditionTutorial : Component
{
    private ConditionValidator[] _validators = [];

    protected override void OnCreate() =>
        _validators = GetAllInChildren<ConditionValidator>(includeInactive: true);

    public void ShowConditionTutorial() =>
        Array
            .Find(_validators, step => !step.IsDone)
            ?.conditionArray.Conditions.Where(condition => !condition.IsDone)
            .OfType<IConditionTutorial>()
            .FirstOrDefault()
            ?.ShowTutorial();
}
