using Client.NPC;

namespace Client;

/// <summary>Gives a villager a dialogue, and has him wait for the player under his marker.</summary>
public sealed class Start_New_Villager_Quest : GameAction
{
    [Setting]
    internal Villager _villager = null!;

    [Setting]
    internal Dialogue _dialogueToSet = null!;

    public override void OnStartAction(SceneObject owner) => _villager.SetQuest(_dialogueToSet);
}
