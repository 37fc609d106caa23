namespace Client.Conditions;

/// <summary>Waits for an assistant to be hired at a spot; with no spot there is nothing to wait for.</summary>
public sealed class IsHiredAssistant : Condition
{
    [Setting]
    internal AssistantHire? _assistantHire;

    public override void UpdateCondition()
    {
        if (_assistantHire == null || _assistantHire.IsHired)
            CompleteCondition();
    }

    public override void ForceCompleteCondition()
    {
        if (_assistantHire != null)
            _assistantHire.HireAssistant(false);
    }

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_assistantHire != null, "gameobject");
}
