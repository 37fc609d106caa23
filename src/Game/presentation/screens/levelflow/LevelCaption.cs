namespace Client;

/// <summary>The word that the level-flow screens put before a level's number.</summary>
public static class LevelCaption
{
    public const string Text = "LEVEL";
}
