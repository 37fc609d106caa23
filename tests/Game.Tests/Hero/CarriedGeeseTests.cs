/*
 * Puts geese straight into the hero's inventory in several scenes and checks whether their count
 * appears on screen.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class CarriedGeeseTests
{
    [Theory]
    [InlineData(MeadowScene.Name, true)]
    [InlineData(HarbourScene.Name, false)] // no goose lives there to catch or pen
    [InlineData(MineScene.Name, false)]
    public void TheirCountShowsOnlyWhereGeeseAreCaught(string scene, bool shown)
    {
        using var game = TestGame.InScene(scene);
        DiNodeExternal.Get<Player>()!.inventory.Add(Geese.Item, 2);
        game.Frames(2);

        // Labels under a hidden parent are left out, as only visible text counts.
        var counts = Scenes
            .FindAll<UiLabel>()
            .Where(label => label.SceneObject.ActiveInHierarchy)
            .Select(label => label.Text);
        Assert.Equal(shown, counts.Contains($"2/{GooseCatching.MostCarried}"));
    }
}
