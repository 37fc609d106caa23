using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class CliffEdgeTests
{
    /// <summary>
    /// Walked south off the gallery, away from the ladders and at the top of the deep floor's ladder before it is
    /// bought, he stays up: a drop would leave him below with no ladder to climb back.
    /// </summary>
    [Theory]
    [InlineData(-1.5f)]
    [InlineData(-7.5f)]
    [InlineData(5.5f)]
    public void He_cannot_walk_off_the_gallery_onto_the_deep_floor(float x)
    {
        using var game = TestGame.InScene(MineScene.Name);
        var input = new ScriptedInput();
        Input.Source = input;
        game.Until(() => User.GetInput().inputEnabled, within: 5);
        var hero = DiNodeExternal.Get<Player>()!;
        Assert.False(Scenes.FindAll<Ladder>(includeInactive: true).Single(l => l.Name == "Ladder 1").canUse);

        hero.Transform.SetPose(new Vector3(x, MineSites.MiddleLevel, 5.5f), Quaternion.Identity);
        game.Seconds(0.3f);
        input.Stick = new Vector2(0f, -1f);
        game.Seconds(3f);
        input.Stick = Vector2.Zero;
        game.Seconds(0.5f);

        Assert.Equal(MineSites.MiddleLevel, hero.Transform.Position.Y, 0.2f);
        Assert.True(
            hero.Transform.Position.Z < 3f,
            $"he walked to the edge, and stands at {hero.Transform.Position}"
        );
    }
}
