/*
 * Checks that the tutorial arrow of the boarding step hangs over the boat's present place, not its
 * mooring, when the game starts again from a save. The one test closes the earlier steps, buys at
 * the craft table, moves the boat, saves, restarts and looks everything up anew.
 */
using Client.Vehicle;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class HarbourLineTests
{
    private const string Board = "Board the boat";

    [Fact]
    public void Asked_aboard_after_he_rowed_off_the_arrow_hangs_over_the_boat_where_it_lies_also_after_a_restart()
    {
        using var game = TestGame.InScene(HarbourScene.Name);
        game.Seconds(1);
        // TakeWhile stops short of the boarding step, so that step and those after it stay open.
        foreach (var step in Line().validators.TakeWhile(step => step.Name != Board))
            step.OverrideConditionsSavesAsDone();
        Scenes.FindFirst<CraftTable>(includeInactive: true)!.OnBuyCallback();
        var boat = Scenes.FindFirst<Boat>()!;
        var mooring = boat.Transform.Position;
        // The shift is 10 long (8 and 6 at right angles), well past the 5 asked for after the
        // restart.
        boat.rigidbody.Position = mooring + new Vector3(8f, 0f, -6f);
        game.Frames(2);
        DiNodeExternal.Get<SaveService>()!.Save();

        game.Restart();
        game.Seconds(2);
        boat = Scenes.FindFirst<Boat>()!;
        Assert.Equal(Board, Line().lastActivatedQuest.Name);
        Assert.True(Vector3.Distance(mooring, boat.Transform.Position) > 5f, "the boat where he left it");
        var arrows = Scenes
            .FindAll<Animator>()
            .Where(animator =>
                animator.SceneObject.Name.StartsWith("Tutorial arrow", StringComparison.Ordinal)
            )
            .Select(animator => animator.Transform.Position);
        // Only X and Z are compared, since the arrow hangs above the boat.
        Assert.Contains(arrows, arrow => Vector2.Distance(arrow.XZ, boat.Transform.Position.XZ) < 0.1f);
    }

    private static ValidatorsSequence Line() => Scenes.FindFirst<ValidatorsSequence>()!;
}
