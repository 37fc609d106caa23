/*
 * Starts a game from a config whose walk speed is unusable and checks that the hero still walks at
 * about the shipped speed. Each case puts its own Movement value into the player table, and the
 * scene is only an island with the hero on it. The same config carries a frame rate that is too
 * low, so one run also covers that fallback.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class PlayerTableTests
{
    private const float ShippedWalkSpeed = 5.5f;

    /// <summary>
    /// A value that is present but no positive number is quoted in the message. A missing row, a
    /// table that is no object and a row without a Value are all told as "missing".
    /// </summary>
    [Theory]
    [InlineData("""{ "Walk Speed": { "Value": "fast" } }""", "'fast'")]
    [InlineData("""{ "Walk Speed": { "Value": -5.5 } }""", "'-5.5'")]
    [InlineData("""{ "Run Speed Multiplier": { "Value": 2 } }""", "missing")]
    [InlineData("""[1, 2]""", "missing")]
    [InlineData("""5""", "missing")]
    [InlineData("""{ "Walk Speed": 5 }""", "missing")]
    public void AWalkSpeedThatCannotBeUsedIsLoggedAndTheShippedOneKept(string movement, string told)
    {
        var config = ConfigOverrides.Parse(
            $$"""{ "playerJson": { "Movement": {{movement}} }, "targetFPS": 1 }"""
        );
        using var game = new TestGame(() =>
        {
            var definition = GameContent.Define(config);
            definition.Scenes.Clear();
            definition.Scenes.Add(
                new(
                    "Scenes/Test.scene",
                    scene =>
                        GameScene.Build(
                            scene,
                            built =>
                            {
                                var island = new SceneObject("Island");
                                Sea.Place(island);
                                Yard.Block(island, top: Yard.Ground, fromZ: -Yard.Shore, toZ: Yard.Shore);
                                built.PlaceHero(new Site(Vector3.Up * Yard.Ground));
                            }
                        )
                )
            );
            return definition;
        });
        // Replaces the input source once the game exists, so that the test alone moves the stick.
        var input = (ScriptedInput)(Input.Source = new ScriptedInput());
        game.Seconds(1f);
        var hero = DiNodeExternal.Get<Player>()!;
        var start = hero.Transform.Position;

        input.Stick = Vector2.UnitY;
        game.Seconds(1f);

        // In one second he must cover more than 5.5 * 0.5 = 2.75 units. Half the full distance
        // leaves room for getting up to speed.
        Assert.True(hero.Transform.Position.Z - start.Z > ShippedWalkSpeed * 0.5f, "He hardly walks.");
        Assert.Contains(
            game.Logged,
            entry => entry.Message.Contains($"'Walk Speed' cannot be {told}; the shipped {ShippedWalkSpeed}")
        );
        // The configured rate of 1 is refused and 30 is used in its place, with a message of its
        // own.
        Assert.Equal(30, Host.Current.TargetFrameRate);
        Assert.Contains(game.Logged, entry => entry.Message.Contains("targetFPS of 1 is too low"));
    }
}
