/*
 * Checks a milestone that is reached while the step waiting for it is still closed. The scene has
 * two steps, an errand and a swim, and a milestone whose condition the test switches through
 * _isReached. The key must be stored and announced once, the swim must complete as soon as the
 * errand lets it start, and both must hold over a restart.
 */
using Client.Conditions;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>A milestone stores its key the first time the hero reaches it, and the step that waits for it is done.</summary>
public sealed class MilestoneTests : IDisposable
{
    private const string Errand = "Go to the well";
    private const string Swim = "Swim";
    /// <summary>
    /// Static because the lambda in the initializer of _game cannot use instance members. It
    /// therefore outlives the test object, and the constructor sets it back.
    /// </summary>
    private static bool _isReached;

    private readonly TestGame _game = TestGame.WithCore(scene =>
    {
        var island = new SceneObject("Island");
        Sea.Place(island);
        Yard.Block(island, top: Yard.Ground, fromZ: -Yard.Shore, toZ: Yard.Shore);
        scene.PlaceHero(new Site(Vector3.Up * Yard.Ground));
        // The errand comes first to hold the swim closed until the test finishes it by hand.
        var quests = new QuestLine(scene);
        quests.Step(Errand, Glyphs.Star, new OnFindSavedKey { _key = "errand", _value = "done" });
        quests
            .Step(Swim, Glyphs.Heart, Milestone.Condition("swum"))
            .With(new Set_player_level_at_start { _level = 4 });
        new SceneObject("Marks").Add(new Milestone { Key = "swum", IsReached = _ => _isReached });
    });

    public MilestoneTests() => _isReached = false;

    public void Dispose() => _game.Dispose();

    private static ConditionValidator StepOf(string name) =>
        Scenes.FindAll<ConditionValidator>(includeInactive: true).Single(step => step.Name == name);

    [Fact]
    public void Reached_before_its_step_the_step_is_done_as_it_starts_and_stays_done_over_a_restart()
    {
        int announced = 0;
        void Count(string key, string value) => announced += key == "swum" ? 1 : 0;
        OnFindSavedKey.OnSaveKey += Count;
        try
        {
            _game.Seconds(1);
            Assert.Equal("", Preferences.GetString("swum"));
            _isReached = true;
            _game.Frames(3);
            // The condition held for three frames, yet the key was announced only once.
            Assert.Equal((Milestone.Reached, 1), (Preferences.GetString("swum"), announced));
            Assert.False(StepOf(Swim).IsDone);

            // The errand's key has no milestone here, so the test both stores it and announces it.
            Preferences.SetString("errand", "done");
            OnFindSavedKey.FireSaveKeyEvent("errand", "done");
            _game.Until(() => StepOf(Swim).IsDone, within: 3);
            Assert.Equal(4, DiNodeExternal.Get<PlayerLevelService>()!.CurrentLevel);

            // With the condition off again, the step can be done after the restart only through
            // what was saved.
            _isReached = false;
            _game.Restart();
            _game.Seconds(1);
            Assert.True(StepOf(Swim).IsDone);
            Assert.Equal(Milestone.Reached, Preferences.GetString("swum"));
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler in later tests.
            OnFindSavedKey.OnSaveKey -= Count;
        }
    }
}
