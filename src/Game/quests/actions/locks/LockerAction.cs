namespace Client;

/// <summary>Locks something until the step is complete, showing what the step requires of the player.</summary>
public abstract class LockerAction : GameAction
{
    public override ValidationResult OnVaildateAction(SceneObject owner)
    {
        if (FindRequirement(owner) is not null)
            return ValidationResult.Validated;

        Log.Warning("Текущий game action требует наличие условия у валидатора: IPlayerCondition", owner);
        return ValidationResult.NotValidatedNeedClear;
    }

    protected static IPlayerCondition? FindRequirement(SceneObject owner) =>
        owner
            .Get<ConditionValidator>()
            ?.GetConditionInfo()
            .array.GetConditions<IPlayerCondition>()
            .FirstOrDefault();
}
