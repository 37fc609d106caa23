namespace Client;

/// <summary>What a villager says, line after line. It has at least one line.</summary>
public sealed class Dialogue : DataAsset
{
    [Setting]
    public List<DialoguePart> dialogueParts = [];
}
