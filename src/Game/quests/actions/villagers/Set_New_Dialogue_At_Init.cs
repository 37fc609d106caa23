namespace Client;

/// <summary>Sets what a villager will say, and leaves him as he is.</summary>
public sealed class Set_New_Dialogue_At_Init : GameAction
{
    [Setting]
    internal DialogueManager _dialogueOwner = null!;

    [Setting]
    internal Dialogue _dialogueToSet = null!;

    public override void OnStartAction(SceneObject owner) => _dialogueOwner.SetNewDialogue(_dialogueToSet);
}
