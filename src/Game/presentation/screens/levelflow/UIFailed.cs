namespace Client;

/// <summary>The level-failed screen, which also goes on to the next level.</summary>
public sealed class UIFailed : LevelEndScreen
{
    protected override string Outcome => " FAILED!";

    public void Failed() => GoOn();
}
