using Client.NPC;

namespace Client.Conditions;

/// <summary>Waits for a villager's dialogue to close.</summary>
public sealed class OnDialogueEnded : Condition, IConditionTutorial
{
    [Setting]
    internal DialogueManager _dialogue = null!;

    public override void InitCondition(SceneObject owner) => _dialogue.OnDialogueEnd += CompleteCondition;

    /// <summary>The villager ends his quest, which closes the dialogue.</summary>
    public override void ForceCompleteCondition() => _dialogue.Get<Villager>()?.EndQuest();

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_dialogue != null, "dialogue");

    public void ShowTutorial() => CameraStaticService.ShowTutorCamera(_dialogue.Transform);
}
