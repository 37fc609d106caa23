namespace Core;

/// <summary>The tags that the rules look for on scene objects.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Resource = "Resource";
    public const string Zone = "Zone";
    public const string Ladder = "Ladder";
    public const string EditorOnly = "EditorOnly";
    public const string Filler = "filler";
    public const string FillerTrigger = "fillerTrigger";
}
