namespace Client.Conditions;

/// <summary>The conditions of one quest step: keeps their mean progress and tells its owner when all are complete.</summary>
public sealed class ConditionArray(params Condition[] conditions)
{
    public Condition[] Conditions = conditions;

    private IValidator _validator = null!;

    public event Action? onProgress;

    public event Action? onComplete;

    public Condition[] conditions => Conditions;

    /// <summary>The mean over the conditions that count; 0 when none does.</summary>
    public float Progress { get; private set; }

    public int PassedCount { get; private set; }

    public bool IsDone { get; private set; }

    public static implicit operator Condition[](ConditionArray array) => array.Conditions;

    public void Init(IValidator validator)
    {
        _validator = validator;
        foreach (var condition in Conditions)
        {
            condition.OnComplete += OnConditionCompleted;
            condition.OnProgress += OnConditionProgressChanged;
            condition.InitCondition(validator.validatorObject);
        }
        UpdateTotalProgress();
    }

    public void UpdateConditions()
    {
        foreach (var condition in Conditions)
            condition.UpdateCondition();
    }

    /// <summary>Becomes done without telling the validator.</summary>
    public void SetDone()
    {
        if (IsDone)
            return;

        IsDone = true;
        onComplete?.Invoke();
    }

    public bool Validate(SceneObject owner) =>
        Array.TrueForAll(
            Conditions,
            condition =>
                condition?.OnValidateCondition(owner).result != Condition.ValidationResult.NotValidated
        );

    public void ForceDone() => Array.ForEach(Conditions, condition => condition.ForceDone());

    public List<T> GetConditions<T>() => [.. Conditions.OfType<T>()];

    private void OnConditionCompleted()
    {
        if (++PassedCount != Conditions.Length)
            return;

        SetDone();
        _validator.PassValidation();
    }

    private void OnConditionProgressChanged()
    {
        UpdateTotalProgress();
        _validator.OnValidationProgressChanged(Progress);
        onProgress?.Invoke();
    }

    private void UpdateTotalProgress()
    {
        var (sum, counted) = (0f, 0);
        foreach (var condition in Conditions)
            if (!condition.IgnoreProgressInArray)
                (sum, counted) = (sum + condition.Progress, counted + 1);
        Progress = counted == 0 ? 0f : sum / counted;
    }
}
