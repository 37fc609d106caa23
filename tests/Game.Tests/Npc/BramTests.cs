/*
 * Marks the quest steps ahead of a named one as done, saves, restarts the game and checks where
 * Bram then stands and whether he is ready to talk. The named step stays undone, so it is the
 * current one after the restart.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class BramTests
{
    [Theory]
    [InlineData("Show Bram your cabin", false)]
    [InlineData("Finish the workshop", true)]
    [InlineData("Build the workbench", true)]
    [InlineData("Mine iron ore", true)]
    [InlineData("Show Bram the silver", true)]
    public void After_a_restart_he_stands_where_the_quest_line_last_sent_him(
        string current,
        bool atTheWorkshop
    )
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        game.Seconds(1);
        var steps = Scenes.FindFirst<ValidatorsSequence>()!.validators;
        // A name that matches no step would mark them all done, as TakeWhile stops only at a
        // match.
        foreach (var step in steps.TakeWhile(step => step.Name != current))
            step.OverrideConditionsSavesAsDone();
        DiNodeExternal.Get<SaveService>()!.Save();
        game.Restart();
        game.Seconds(1);

        var bram = Scenes.FindFirst<Villager>()!;
        var expected = atTheWorkshop ? Bram.AtTheWorkshop : LandingSites.Villager;
        Assert.InRange(Vector2.Distance(bram.Transform.Position.XZ, expected.Position.XZ), 0f, 0.1f);
        Assert.Equal(current.StartsWith("Show Bram", StringComparison.Ordinal), bram.IsReadyToTalk);
    }
}
