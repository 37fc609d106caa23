namespace Client;

/// <summary>Lets a scene wire things to the start, progress and completion of a step that is still open.</summary>
[CreationOrder(2)]
public sealed class ValidationCustomEvents : Component
{
    public Signal onEnter = new();
    public Signal onValidated = new();
    public Signal<float> onValidationProgressChanged = new();

    private ConditionValidator? _validator;

    protected override void OnCreate() => _validator = ConditionValidator.FindFor(this);

    protected override void OnStart()
    {
        if (_validator == null || _validator.IsDone)
            return;

        onEnter.Invoke();
        _validator.onValidated += onValidated.Invoke;
        _validator.onValidationProgressChanged += onValidationProgressChanged.Invoke;
    }
}
