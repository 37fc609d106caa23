/*
 * Puts one villager in a small yard with the hero and checks how he talks, how the camera frames
 * the talk, and how he walks. A fresh yard is built for every test, because xUnit makes a new
 * instance of the class each time and disposes it afterwards. The talk tests give him a quest, tap
 * the talk button through the screen's pointer and read the lines once they are typed out; the
 * walking tests set a target point and step frames until he arrives, measuring as he goes.
 */
using Client.GameManagerNs;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class VillagerTests : IDisposable
{
    /// <summary>
    /// Where he is placed. The shortest-walk test measures its target from here, so the two have to
    /// stay in step.
    /// </summary>
    private static readonly Vector3 Home = new(2f, Yard.Ground, 2f);

    private readonly Yard _yard;
    /// <summary>
    /// Assigned by the builder callback inside the constructor, so it is set before any test body
    /// runs.
    /// </summary>
    private Villager _villager = null!;

    public VillagerTests() =>
        _yard = new Yard(island =>
        {
            var village = Villagers.Village(island, "Village", new Site(Home));
            _villager = Villagers.Place(village, new Site(Home), "Bram", "villager_bram", Sounds.LowTalk);
        });

    private DialogueManager Talk => _villager.Get<DialogueManager>()!;

    private static UIDialogue Screen => UIManager.GetModule<UIDialogue>()!;

    /// <summary>
    /// Null when no such button is found in the scene. The tests read that as him offering no talk.
    /// </summary>
    private static UiButton? TalkButton =>
        Scenes.FindAll<UiButton>().FirstOrDefault(button => button.Name == Villagers.TalkButton);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void Given_a_quest_twice_he_still_waits_and_his_lines_play_out_to_the_end()
    {
        _villager.SetQuest(Bram.Cabin);
        // The second quest comes before the first was talked through and replaces it: the lines
        // read below are those of the workshop.
        _villager.SetQuest(Bram.Workshop);
        _yard.Game.Frames(2);
        Assert.Equal(Villager.State.Requesting, _villager.GetState());
        Assert.True(_villager.IsReadyToTalk);
        Assert.True(_villager._trigger.ActiveSelf && _villager._questIcon.ActiveSelf);

        int ends = 0;
        Talk.OnDialogueEnd += () => ends++;
        Client.Conditions.Condition[] watching =
        [
            new Client.Conditions.OnDialogueStarted { _dialogue = Talk },
            new Client.Conditions.OnDialogueEnded { _dialogue = Talk },
        ];
        // The conditions are readied before the tap, as they have to be listening when the
        // dialogue starts.
        foreach (var condition in watching)
            condition.InitCondition(_villager.SceneObject);
        TapTalk();
        // The start has been noticed, the end not yet; the same array is looked at again once the
        // last line is gone.
        Assert.Equal([true, false], watching.Select(condition => condition.IsDone));
        Assert.Equal(
            (Villager.State.Talking, Player.State.Talking),
            (_villager.GetState(), _yard.Hero.GetState())
        );
        Assert.StartsWith("Look at this workshop", ReadLine());
        Assert.False(_villager._questIcon.ActiveSelf);

        var lines = new List<string> { ReadLine() };
        // The first line is already on the screen, so two taps bring the total to three; the tap
        // after the loop closes the dialogue.
        for (var i = 0; i < 2; i++)
        {
            Next();
            lines.Add(ReadLine());
        }
        Next();
        _yard.Game.Seconds(0.5f);

        Assert.Equal(Bram.Workshop.dialogueParts.Select(part => part._dialogue), lines);
        // Counted and not just flagged, so that an end raised twice would fail.
        Assert.Equal(1, ends);
        Assert.True(watching[1].IsDone);
        Assert.Equal(
            (Villager.State.Idle, Player.State.Movement),
            (_villager.GetState(), _yard.Hero.GetState())
        );
        // Everything the talk switched on must be off again: his readiness, the hero's talking and
        // the screen itself.
        Assert.False(_villager.IsReadyToTalk || _yard.Hero.isTalking || Screen.SceneObject.ActiveSelf);
        Assert.Null(Talk.CurrentDialogue);
        Assert.Null(TalkButton);
    }

    [Fact]
    public void While_he_talks_the_camera_keeps_him_and_the_hero_above_the_card_and_comes_back_after()
    {
        var rig = CameraHandler.GetInstance();
        // The offset at rest, taken before any talk, is what both returns of the camera are
        // measured against.
        var offset = rig.mainCameraFollower.positionOffset;
        _villager.Teleport(_yard.Position + new Vector3(1f, 0f, -2.5f));
        _villager.SetQuest(Bram.Cabin);
        TapTalk();
        _yard.Game.Seconds(1);
        Assert.False(BelowTheCard(_villager.Transform.Position) || BelowTheCard(_yard.Position));
        // The camera must really have moved, or the check above could pass merely because both
        // happened to be in view.
        Assert.False(rig.mainCameraFollower.positionOffset.IsNear(offset, 0.5f));

        Screen.SkipClick();
        _yard.Game.Seconds(1);
        // A far tighter tolerance than the 0.5 above: the camera has to come back to its place,
        // not just near it.
        Assert.True(rig.mainCameraFollower.positionOffset.IsNear(offset, 1e-4f));

        // Skipped while the camera is still on its way, it comes back all the same.
        _villager.SetQuest(Bram.Workshop);
        TapTalk();
        _yard.Game.Frames(3);
        Screen.SkipClick();
        _yard.Game.Seconds(1);
        Assert.True(rig.mainCameraFollower.positionOffset.IsNear(offset, 1e-4f));

        // Compares the height of the feet on the screen with the top edge of the card; anything
        // lower would be hidden behind it or under it.
        bool BelowTheCard(Vector3 feet) =>
            rig.mainCamera.WorldToScreenPoint(feet).Y < Screen._card!.ScreenArea!.Value.Max.Y;
    }

    [Fact]
    public void A_tap_while_a_line_is_typed_is_ignored_and_skip_closes_at_once()
    {
        _villager.SetQuest(Bram.Cabin);
        TapTalk();
        // Three frames are too few to type out the line, which the assertion after the click
        // confirms.
        _yard.Game.Frames(3);
        // Called directly and not through a tap, so what is tested is that the screen itself
        // ignores it.
        Screen.NextClick();
        Assert.True(Screen.IsTyping);
        Screen.SkipClick();
        _yard.Game.Seconds(0.5f);

        Assert.False(Screen.SceneObject.ActiveSelf || Talk.IsStarted);
        Assert.Null(Talk.CurrentDialogue);
        Assert.Equal(Villager.State.Idle, _villager.GetState());
        // Skipping has to silence the voice as well as close the card.
        Assert.False(AudioHandler.GetInstance().channels[0].channelSource.IsPlaying);
    }

    [Fact]
    public void A_dialogue_set_at_a_steps_start_leaves_him_as_he_was()
    {
        // The action only hands over a dialogue. Unlike SetQuest it does not make him ask for a
        // talk, so he stays idle and no button appears.
        new Set_New_Dialogue_At_Init { _dialogueOwner = Talk, _dialogueToSet = Bram.Cabin }.OnStartAction(
            _villager.SceneObject
        );
        _yard.Game.Frames(2);
        Assert.Same(Bram.Cabin, Talk.CurrentDialogue);
        Assert.Equal(Villager.State.Idle, _villager.GetState());
        Assert.Null(TalkButton);
    }

    [Fact]
    public void Walking_into_him_starts_a_dialogue_only_while_he_has_one()
    {
        // The diagonal takes the hero up to him. He has nothing to say yet, so meeting him must
        // change nothing.
        _yard.Stick = Vector2.Normalize(new(1f, 1f));
        _yard.Game.Seconds(1.5f);
        _yard.Stick = Vector2.Zero;
        Assert.Equal(Villager.State.Idle, _villager.GetState());
        Assert.Null(TalkButton);

        // The hero is still standing there, so the quest alone starts the talk, without a step or
        // a tap.
        _villager.SetQuest(Bram.Cabin);
        _yard.Game.Until(() => _villager.IsTalking(), within: 1);
        Assert.Equal(Player.State.Talking, _yard.Hero.GetState());
    }

    [Fact]
    public void He_walks_around_a_wall_that_was_built_across_his_way()
    {
        var (from, to) = (new Vector3(-12f, Yard.Ground, 0f), new Vector3(12f, Yard.Ground, 0f));
        _villager.Teleport(from);
        int arrivals = 0;
        _villager.onNpcArrived += () => arrivals++;
        _villager.SetMovePoint(to);
        // Gives him time to get under way on the straight path before the wall is put across it.
        _yard.Game.Seconds(0.5f);
        Assert.Equal("walk", _villager._animator.CurrentState());

        // Built as a building is, with a rebuild asked for; it stands where he would have walked in a few seconds.
        var wall = new SceneObject("Wall") { Layer = GameLayers.Static };
        wall.Transform.Position = new(6f, Yard.Ground + 1.5f, 0f);
        // Centred on x 6, the wall covers x 5.5 to 6.5 and z -8 to 8, so the only ways past it are
        // round its ends.
        wall.Add(new BoxCollider { Size = new(1f, 3f, 16f) });
        DiNodeExternal.Get<NavMeshSyncBehaviour>()!.UpdateSurface(0f);

        var farthestAside = 0f;
        // Simulated time is added up frame by frame, and the loop fails with his position after 40
        // seconds instead of hanging.
        for (var waited = 0f; arrivals == 0; waited += TestGame.FrameSeconds)
        {
            Assert.True(waited < 40f, $"Still walking at {_villager.Transform.Position}");
            _yard.Game.Frames();
            var at = _villager.Transform.Position;
            Assert.False(
                MathF.Abs(at.X - 6f) < 0.5f && MathF.Abs(at.Z) < 8f,
                $"He went through the wall at {at}"
            );
            farthestAside = MathF.Max(farthestAside, MathF.Abs(at.Z));
        }

        // He has to go at least 8 aside to clear an end; more than 12 would mean a needless
        // detour.
        Assert.InRange(farthestAside, 8f, 12f);
        Assert.InRange(Vector3.Distance(_villager.Transform.Position, to), 0f, 0.1f);
        Assert.Equal(Villager.State.Idle, _villager.GetState());
        _yard.Game.Seconds(1);
        // The extra second shows that arriving is reported once and not again while he stands
        // there.
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void He_steps_around_the_hero_in_his_way_rather_than_shoving_him_along()
    {
        var hero = _yard.Position;
        // His line passes only 0.1 beside the hero, so he would run into him if he kept straight
        // on.
        _villager.Teleport(hero + new Vector3(0.1f, 0f, -6f));
        _villager.SetMovePoint(hero + new Vector3(0.1f, 0f, 6f));
        var closest = float.MaxValue;
        for (var waited = 0f; _villager.GetState() != Villager.State.Idle; waited += TestGame.FrameSeconds)
        {
            Assert.True(waited < 10f, $"Still walking at {_villager.Transform.Position}");
            _yard.Game.Frames();
            // Measured on the ground plane only, so a difference in height cannot pass for
            // distance.
            closest = MathF.Min(
                closest,
                Vector2.Distance(_villager.Transform.Position.XZ, _yard.Position.XZ)
            );
        }

        Assert.True(closest > 0.7f, $"{closest}");
        // Keeping clear is not enough: the hero must also be where he stood, within 0.05.
        Assert.InRange(Vector3.Distance(hero, _yard.Position), 0f, 0.05f);
    }

    [Fact]
    public void Sent_less_than_a_unit_away_he_does_not_walk_but_still_arrives()
    {
        int arrivals = 0;
        _villager.onNpcArrived += () => arrivals++;
        _villager.SetMovePoint(Home + Vector3.Right * 0.5f);
        // During a blend the next state is the one that counts; NextState is null outside one, and
        // then the current state is taken.
        Assert.NotEqual("walk", _villager._animator.NextState() ?? _villager._animator.CurrentState());
        _yard.Game.Until(() => arrivals == 1, within: 2);
        Assert.Equal(Villager.State.Idle, _villager.GetState());
    }

    /// <summary>
    /// Waits until the button can be used, then taps its place on the screen, so input, layout and
    /// button are all exercised. The three frames let the dialogue open.
    /// </summary>
    private void TapTalk()
    {
        _yard.Game.Until(() => TalkButton is { IsActiveAndEnabled: true }, within: 1);
        ScreenInput.Pointer.Tap(UiPointer.TapPoint(TalkButton!.Rect)!.Value);
        _yard.Game.Frames(3);
    }

    /// <summary>Waits for the line to be typed out.</summary>
    private string ReadLine()
    {
        _yard.Game.Until(() => !Screen.IsTyping, within: 5);
        return Screen._mainText.Text;
    }

    /// <summary>
    /// Expects the line to be typed out already, as a tap during typing is ignored. Callers
    /// therefore use ReadLine before it.
    /// </summary>
    private void Next()
    {
        var next = Screen.Transform.Find("Speech/Words/Buttons/Next")!.Get<UiButton>()!;
        ScreenInput.Pointer.Tap(UiPointer.TapPoint(next.Rect)!.Value);
        _yard.Game.Frames(3);
    }
}
