using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>The showcase is there for a developer only: a player's game has no such scene and no way to it.</summary>
public sealed class ShowcaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAGameForADeveloperHasTheShowcase(bool developer) =>
        Assert.Equal(
            developer,
            GameContent.Define(developer: developer).Scenes.Any(scene => scene.Name == ShowcaseScene.Name)
        );

    [Fact]
    public void InAPlayersGameNoShortcutWaitsAndAToggleStaysPut()
    {
        using var game = TestGame.InScene(MeadowScene.Name);

        Assert.Empty(Scenes.FindAll<ShowcaseShortcut>(includeInactive: true));
        ShowcaseShortcut.Toggle();
        game.Seconds(2);
        Assert.Equal(MeadowScene.Name, Scenes.Active.Name);
    }
}
