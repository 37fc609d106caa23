/*
 * Plays the line in a test game whose only scene is built here. Start wraps Define, which takes
 * the current _version and queues DamageFirstStep, and Build, which makes the lamps and steps.
 * Each step carries an Effect that writes its phases to _effects, while level reports go to
 * _reports. The tests light lamps, restart and compare those lists, so a changed _version or
 * _firstStepRecord has to be set before the restart that should see it.
 */
using Client.Conditions;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>A line of three steps, each done by switching on a lamp, played over restarts and updates.</summary>
public sealed class QuestLineTests : IDisposable
{
    private readonly List<string> _effects = [];
    private readonly List<string> _reports = [];
    private string _version = "1";
    private string? _firstStepRecord;
    private TestGame? _game;

    /// <summary>
    /// Looked up afresh at each use, because a restart builds new scene objects and a kept
    /// reference would point at the old ones.
    /// </summary>
    private static ValidatorsSequence Sequence => Scenes.FindFirst<ValidatorsSequence>()!;

    private static ConditionValidator StepAt(int index) => Sequence.validators[index];

    public void Dispose() => _game?.Dispose();

    [Fact]
    public void StepsRunInTurnAndAResumedLineGivesNothingTwice()
    {
        var game = Start();
        game.Frames(2);
        Assert.Equal(["awake 0", "start 0"], _effects);
        Assert.False(StepAt(1).SceneObject.ActiveSelf);

        LightLamp(0);
        game.Frames(2);
        Assert.Contains("fire 0", _effects);
        // Two frames are enough for the step to fire but not for the next to open. That comes
        // within the further 0.2 seconds, so shortening the later wait could break the test.
        Assert.False(StepAt(1).SceneObject.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(StepAt(1).SceneObject.ActiveSelf);
        // The stored id counts from one: step index 1 is now open, so it is 2. The reports below
        // number the steps in the same way.
        Assert.Equal(2, Preferences.GetInt("Global_event_level_id"));
        Assert.Equal(
            [
                "level_start [\"1_Step 0\",1]",
                "level_complete [\"1_Step 0\",1,0]",
                "level_start [\"2_Step 1\",2]",
            ],
            _reports
        );

        // Emptied so that the list compared below holds only what happens after the restart.
        _effects.Clear();
        game.Restart();
        game.Seconds(0.5f);
        // Step 0 is run again to resume after it, but it neither replays nor rewards again.
        Assert.True(StepAt(0).IsDone && !StepAt(1).IsDone && StepAt(1).SceneObject.ActiveSelf);
        Assert.Equal(["awake 1", "start 1"], _effects);
        Assert.Equal(2, Preferences.GetInt("Global_event_level_id"));

        LightLamp(1);
        game.Seconds(0.5f);
        Assert.Contains("fire 1", _effects);
        Assert.True(StepAt(2).SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStepLoadedDoneReplaysItsEffectsOnceOnlyWhereAskedTo()
    {
        var game = Start(replayFirst: true);
        game.Frames(2);
        LightLamp(0);
        game.Seconds(0.5f);

        _effects.Clear();
        game.Restart();
        game.Seconds(0.5f);
        // Step 0 goes through its three phases again because Build set _validateOnLoadIfDone on
        // it. "fire 0" appears once, and step 1 then starts as usual.
        Assert.Equal(["awake 0", "start 0", "fire 0", "awake 1", "start 1"], _effects);
    }

    [Fact]
    public void AfterAnUpdateOnlyStepsUpToTheLastDoneAreMarkedDone()
    {
        var game = Start();
        game.Frames(2);
        _version = "2";
        _effects.Clear();
        game.Restart();
        game.Seconds(0.5f);
        // No lamp was lit before the update, so there is no done step to count back from and the
        // line begins at step 0.
        Assert.False(StepAt(0).IsDone);
        Assert.Equal(["awake 0", "start 0"], _effects);

        // A changed line may have step 1 done in the save while step 0 is not.
        StepAt(1).SceneObject.SetActive(true);
        game.Frames(2);
        // Lamp 0 stays dark, which leaves step 1 done and step 0 not done in the save that the
        // next version reads.
        LightLamp(1);
        game.Frames(2);
        _version = "3";
        _effects.Clear();
        game.Restart();
        game.Seconds(0.5f);
        // The last done step is 1, so step 0 is marked along with it and step 2 becomes the
        // current one. The effects show that neither earlier step woke or fired on the way.
        Assert.True(StepAt(0).IsDone && StepAt(1).IsDone && !StepAt(2).IsDone);
        Assert.Equal(["awake 2", "start 2"], _effects);
    }

    [Fact]
    public void AStepBeforeOneReachedIsNotDoneAgainWhateverItsRecordSays()
    {
        var game = Start();
        game.Frames(2);
        LightLamp(0);
        game.Seconds(0.5f);
        Assert.True(StepAt(1).SceneObject.ActiveSelf);

        // The record is valid JSON, but isDone holds text where a flag belongs, so reading it
        // gives the one error expected below.
        _firstStepRecord = """{"isDone":"yes","progress":1}""";
        _effects.Clear();
        game.Restart();
        game.Seconds(0.5f);
        // The restart rebuilt the lamps dark. Lighting this one meets step 0's condition again,
        // which would add "fire 0" to the effects if the step were still listening.
        LightLamp(0);
        game.Seconds(0.5f);

        Assert.Contains("Step 0", Assert.Single(game.TakeErrors()).Message);
        Assert.True(StepAt(0).IsDone && !StepAt(1).IsDone);
        Assert.Equal(["awake 1", "start 1"], _effects);
    }

    /// <summary>
    /// The definition is made inside the delegate, so the fields are read when the game asks for it
    /// and not when the test calls Start.
    /// </summary>
    private TestGame Start(bool replayFirst = false) =>
        _game = new TestGame(() => Define(scene => Build(scene, replayFirst)));

    private GameDefinition Define(Action<GameScene> build)
    {
        var game = GameContent.Define();
        // The shipped scenes are dropped so that the test scene is the first and only one.
        game.Scenes.Clear();
        game.Scenes.Add(new("Scenes/Test.scene", scene => GameScene.Build(scene, build)));
        typeof(GameDefinition).GetProperty(nameof(GameDefinition.Version))!.SetValue(game, _version);
        // Runs ahead of the first scene, so the altered record is in place before the sequence
        // loads its steps.
        game.BeforeFirstScene.Add(DamageFirstStep);
        return game;
    }

    private void Build(GameScene scene, bool replayFirst)
    {
        CorvaneStandIn.Current.Analytics.Reported += line =>
        {
            if (line.StartsWith("level_"))
                _reports.Add(line);
        };
        var root = new SceneObject("Quests");
        root.Add(new ValidatorsSequence());
        root.Add(new LevelSequenceEvents());
        scene.Service(new ValidatorsSequenceSaveOverride());
        var lamps = new SceneObject("Lamps");
        for (int i = 0; i < 3; i++)
        {
            var lamp = lamps.Child($"Lamp {i}");
            // The step's condition is that its lamp is active, so a lamp must start dark or its
            // step would be done at once.
            lamp.SetActive(false);
            var step = root.Child($"Step {i}");
            // Steps start switched off and the sequence turns on the one whose turn it is. The
            // tests read ActiveSelf to see how far the line has come.
            step.SetActive(false);
            step.Add(
                new ConditionValidator
                {
                    _conditionArray = new(new IsActiveGameObject { _gameObject = lamp }),
                    _validateOnLoadIfDone = replayFirst && i == 0,
                }
            );
            step.Add(new GameActionOnValidation { _events = [new Effect(_effects, i)] });
        }
    }

    /// <summary>Gives the first step the record asked for, with no backup that could stand in for it.</summary>
    private void DamageFirstStep()
    {
        // Null in the other tests and during the first start, when there is no saved record to
        // replace yet.
        if (_firstStepRecord == null)
            return;

        File.Delete(Path.Combine(Host.Current.Options.StorageFolder!, PreferenceFile.Name + ".backup"));
        var save = RecordJson.Read<GameSave>(Preferences.GetString("default"));
        // The lookup needs a save that already holds step 0, so the line must have been played
        // before the restart that runs this.
        save.saveDatas.Find(record => record.key.Contains("Step 0"))!.data = _firstStepRecord;
        Preferences.SetString("default", RecordJson.Write(save));
    }

    private static void LightLamp(int index) => Scenes.Find($"Lamps/Lamp {index}")!.SetActive(true);

    /// <summary>Notes each phase that its runner takes it through.</summary>
    private sealed class Effect(List<string> effects, int step) : GameAction
    {
        public override void OnAwakeAction(SceneObject owner) => effects.Add($"awake {step}");

        public override void OnStartAction(SceneObject owner) => effects.Add($"start {step}");

        public override void FireAction() => effects.Add($"fire {step}");
    }
}
