namespace Client.Conditions;

/// <summary>Waits for a villager's dialogue to open.</summary>
public sealed class OnDialogueStarted : Condition, IConditionTutorial
{
    [Setting]
    internal DialogueManager _dialogue = null!;

    public override void InitCondition(SceneObject owner) => _dialogue.OnDialogueStarted += CompleteCondition;

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_dialogue != null, "dialogue");

    public void ShowTutorial() => CameraStaticService.ShowTutorCamera(_dialogue.Transform);
}
