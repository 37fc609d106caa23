/*
 * Supplies the outcome text and passes the done click to the inherited GoOn.
 */
namespace Client;

/// <summary>The level-complete screen.</summary>
public sealed class UIFinish : LevelEndScreen
{
    protected override string Outcome => " COMPLETED!";

    public void Click_Done() => GoOn();
}
