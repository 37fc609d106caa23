/*
 * Clicks the pause button in a meadow and checks that the label reads Meadow.
 */
namespace Cobbleholm.Game.Tests;

public sealed class PauseBoxTests
{
    [Fact]
    public void ThePauseBoxNamesTheWorldHeIsIn()
    {
        using var meadow = new Meadow();
        meadow.Game.Click("Game/Menu Buttons/Pause");

        Assert.Equal("Meadow", UIManager.GetModule<UIHome>()!.levelLabel.Text);
    }
}
