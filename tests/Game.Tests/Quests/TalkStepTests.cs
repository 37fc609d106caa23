/*
 * Builds an island with Bram at Home and a line of two steps: an errand that sends him to the well
 * on foot, and a talk that puts him there at once. The tests finish the errand through its saved
 * key, then either play the dialogue or force the condition. Each then checks his state, and the
 * tests that move him also check his place and facing with AssertAtTheWell.
 */
using Client.Conditions;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>Steps that send Bram somewhere and have the hero hear him out, across restarts.</summary>
public sealed class TalkStepTests : IDisposable
{
    private const string Errand = "Go to the well";
    private const string Chat = "Ask Bram";
    private static readonly Site Home = new(new(2f, Yard.Ground, 2f));
    /// <summary>
    /// From Home this is 8 across and 6 along, a walk of 10 units. The yaw of 90 is the way he must
    /// face on arrival.
    /// </summary>
    private static readonly Site Well = new(new(-6f, Yard.Ground, 8f), 90f);

    private readonly TestGame _game = TestGame.WithCore(scene =>
    {
        var island = new SceneObject("Island");
        Sea.Place(island);
        Yard.Block(island, top: Yard.Ground, fromZ: -Yard.Shore, toZ: Yard.Shore);
        var bram = Villagers.Place(
            Villagers.Village(island, "Village", Home),
            Home,
            "Bram",
            "villager_bram",
            ""
        );
        var quests = new QuestLine(scene);
        // The step is done when the key "errand" holds "done", so a test can end it without
        // playing anything.
        quests
            .Step(Errand, Glyphs.Star, new OnFindSavedKey { _key = "errand", _value = "done" })
            .Sends(bram, Well);
        quests.Talk(Chat, bram, Bram.Cabin).Sends(bram, Well, atOnce: true);
    });

    private static Villager Villager => Scenes.FindFirst<Villager>()!;

    private static float Facing => Villager.Transform.EulerAngles.Y;

    private static ConditionValidator StepOf(string name) =>
        Scenes.FindAll<ConditionValidator>(includeInactive: true).Single(step => step.Name == name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void He_walks_the_first_time_is_simply_there_after_each_restart_and_his_talk_ends_the_step()
    {
        _game.Seconds(1);
        Assert.Equal(Villager.State.MoveToPoint, Villager.GetState());
        // He is restarted in the middle of his walk. One second later he must already stand at the
        // well, idle, and not set out again from Home.
        _game.Restart();
        _game.Seconds(1);
        Assert.Equal(Villager.State.Idle, Villager.GetState());
        AssertAtTheWell();

        // The value is stored as well as announced: the event tells the running condition, and the
        // stored value is what remains after a restart.
        Preferences.SetString("errand", "done");
        OnFindSavedKey.FireSaveKeyEvent("errand", "done");
        _game.Until(() => Villager.IsReadyToTalk, within: 2);
        AssertAtTheWell();
        Villager.StartDialogue();
        var talk = Villager.Get<DialogueManager>()!;
        // One call for each part of the dialogue, the last of which ends the talk and with it the
        // step.
        for (var line = 0; line < Bram.Cabin.dialogueParts.Count; line++)
            talk.ContinueDialogue();
        Assert.True(StepOf(Chat).IsDone);

        _game.Restart();
        _game.Seconds(1);
        Assert.True(StepOf(Chat).IsDone);
        Assert.False(Villager.IsReadyToTalk || Villager._questIcon.ActiveSelf);
        Assert.Equal(Villager.State.Idle, Villager.GetState());
        AssertAtTheWell();
    }

    [Fact]
    public void Sent_on_foot_he_turns_to_face_the_way_the_point_faces_when_he_gets_there()
    {
        _game.Until(() => Villager.GetState() == Villager.State.MoveToPoint, within: 2);
        _game.Until(() => Villager.GetState() == Villager.State.Idle, within: 10);
        // He goes idle on arrival and may still be turning, so he gets half a second to finish.
        _game.Seconds(0.5f);
        AssertAtTheWell();
    }

    [Fact]
    public void Forcing_the_talk_step_ends_his_quest()
    {
        Preferences.SetString("errand", "done");
        OnFindSavedKey.FireSaveKeyEvent("errand", "done");
        _game.Until(() => Villager.IsReadyToTalk, within: 2);

        // The talk is the step's first condition. Forcing it skips the dialogue but must still
        // release Bram, who would otherwise stay ready to talk.
        StepOf(Chat).GetConditionInfo().array.Conditions[0].ForceCompleteCondition();
        Assert.True(StepOf(Chat).IsDone);
        Assert.Equal(Villager.State.Idle, Villager.GetState());
    }

    private static void AssertAtTheWell()
    {
        // Height is left out: he must be within a tenth of a unit on the ground plane and within
        // one degree of the well's yaw.
        Assert.InRange(Vector2.Distance(Villager.Transform.Position.XZ, Well.Position.XZ), 0f, 0.1f);
        Assert.InRange(MathF.Abs(Maths.DeltaAngle(Facing, Well.Yaw)), 0f, 1f);
    }
}
