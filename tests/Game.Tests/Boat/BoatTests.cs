/*
 * Follows the rowing boat through its whole use: boarding, rowing, catching fish from it, stepping
 * out, and finding it again after a restart. Most tests begin with Board, which walks the hero to
 * the shore and presses the button, then steer with the yard's stick and let game time pass. The
 * static properties look their objects up on each use, so they still answer after a restart or
 * scene load. What boarding changes on the hero has to be undone when he leaves, so tests read
 * those values before they board.
 */
using Client.NPC;
using Client.Vehicle;
using Cobbleholm.Content;
using static Client.Player;

namespace Cobbleholm.Game.Tests;

/// <summary>The real player on a yard whose north shore is at z 20, with a rowing boat lying just off it.</summary>
public sealed class BoatTests : IDisposable
{
    private static readonly Bounds Bay = new(new Vector3(0f, 0f, 40f), new Vector3(30f, 4f, 40f));
    private readonly Yard _yard = new(island => Boats.Place(island, Site.At(0, 22.2), Bay));

    public void Dispose() => _yard.Dispose();

    private static Boat Boat => Scenes.FindFirst<Boat>()!;
    /// <summary>
    /// The rowing state comes from the player's own node, through its IDiNode interface, and not
    /// from DiNodeExternal, which gives the popup and the player.
    /// </summary>
    private static BoatControlState Rowing =>
        ((IDiNode)DiNodeExternal.Get<Player>()!.Get<DiNode>()!).Get<BoatControlState>();
    private static UiBoatPopup Popup => DiNodeExternal.Get<UiBoatPopup>()!;
    private static float Reach => Scenes.FindFirst<Player_ResourceTrigger>()!.radius;
    private static Player_CatchAnimal_Behaviour Catcher => DiNodeExternal.Get<Player>()!.CatchAnimalBehaviour;

    /// <summary>
    /// Null until the button can be seen, which is what Board waits on.
    /// </summary>
    private static UiButton? BoardButton =>
        Scenes
            .FindAll<UiButton>()
            .FirstOrDefault(button =>
                button.Name == Boats.ButtonName && button.SceneObject.ActiveInHierarchy
            );

    [Fact]
    public void He_boards_by_the_button_rows_by_the_stick_and_steps_out_with_his_reach_as_it_was()
    {
        // The values on foot are read first, because boarding multiplies them: a reach of 2 would
        // become 3.2, and a catch radius of 2 would become 3.4.
        float reach = Reach;
        var (cone, scan) = (Catcher.catchRadius, Catcher.scanRadius);
        Board();
        Assert.Equal(cone * 1.7f, Catcher.catchRadius, 3);
        Assert.Equal(scan * 1.7f, Catcher.scanRadius, 3);
        Assert.True(Catcher.catchFish);
        // Aboard, the hero's body is kinematic and his capsule is off, so physics neither pushes
        // him about nor lets him collide with the hull that carries him.
        Assert.Equal(
            (Boat.State.Controlled, true, false, BoatControlState.State.Idle),
            (
                Boat.CurrentState,
                _yard.Hero.Rigidbody.IsKinematic,
                _yard.Hero.Get<CapsuleCollider>()!.Enabled,
                Rowing.InnerState
            )
        );
        Assert.Equal(reach * 1.6f, Reach, 3);

        var start = Boat.Transform.Position;
        _yard.Stick = new(0f, 1f);
        _yard.Game.Seconds(1.5f);
        Assert.Equal(BoatControlState.State.Move, Rowing.InnerState);
        Assert.True(_yard.Hero.View.VesloObj!.ActiveSelf);
        Assert.InRange(Boat.Transform.Position.Z - start.Z, 3f, 12f);
        // The boat moves and the hero follows, so he is measured against the boat's own player
        // point and not against his start.
        Assert.InRange(Vector3.Distance(_yard.Position, Boat.GetPlayerPoint().Position), 0f, 0.3f);

        // A stick barely let go must not carry the boat on.
        _yard.Stick = new(0f, 0.05f);
        // The first half second is for coming to rest. Only the second that follows is measured,
        // and in it the boat may drift at most 0.01.
        _yard.Game.Seconds(0.5f);
        var stopped = Boat.Transform.Position;
        _yard.Game.Seconds(1f);
        Assert.Equal(
            (BoatControlState.State.Idle, false),
            (Rowing.InnerState, _yard.Hero.View.VesloObj!.ActiveSelf)
        );
        Assert.InRange(Vector3.Distance(stopped, Boat.Transform.Position), 0f, 0.01f);

        _yard.Stick = Vector2.Zero;
        // The exit button is not there at once, so it is awaited before the popup is clicked.
        _yard.Game.Until(() => Popup._exitButtonObject.SceneObject.ActiveSelf, within: 1f);
        Popup.OnClick();
        _yard.Game.Frames(2);
        Assert.Equal(
            (State.Movement, Boat.State.Idle, true),
            (_yard.Hero.GetState(), Boat.CurrentState, Boat.rigidbody.IsKinematic)
        );
        // The reach is compared exactly, so the old value has to be put back as it was; dividing
        // the widened one by 1.6 could miss it by a rounding error. The two catch radii below are
        // allowed a difference beyond three decimals.
        Assert.Equal(
            (reach, true, false),
            (Reach, _yard.Hero.Get<CapsuleCollider>()!.Enabled, _yard.Hero.needUseBoat)
        );
        Assert.Equal(cone, Catcher.catchRadius, 3);
        Assert.Equal(scan, Catcher.scanRadius, 3);
        Assert.False(Catcher.catchFish);
    }

    [Fact]
    public void Boarded_from_a_swim_he_rides_without_the_endurance_bar()
    {
        // The bar is put up by hand to stand in for a swim, so the test depends on boarding and
        // rowing to take it down.
        var bar = DiNodeExternal.Get<UiEndurancePopup>()!;
        // As a swim leaves it.
        bar.Show();
        Board();
        _yard.Stick = new(1f, 1f);
        _yard.Game.Seconds(1f);
        Assert.False(bar.IsActive);
    }

    [Fact]
    public void Called_out_of_the_boat_while_rowing_he_puts_the_oar_away_and_a_reach_reset_on_board_is_kept_wide()
    {
        float reach = Reach;
        Board();
        // Setting the range works out the reach anew. Aboard, the result must still carry the
        // factor of 1.6, or any such reset would shrink it to the reach on foot.
        _yard.Hero.CuttingTreeBehaviour.SetInteractRange(0f);
        Assert.Equal(reach * 1.6f, Reach, 3);
        _yard.Stick = new(0f, 1f);
        _yard.Game.Seconds(0.5f);

        // This takes him out of rowing without the popup, so the clean-up has to hang on leaving
        // the state and not on the exit click.
        _yard.Hero.MovementActive(false);
        _yard.Game.Frames(2);

        Assert.Equal(
            (State.Waiting, BoatControlState.State.None, false, false),
            (
                _yard.Hero.GetState(),
                Rowing.InnerState,
                _yard.Hero.View.VesloObj!.ActiveSelf,
                _yard.Hero.CuttingTreeBehaviour.enabled
            )
        );
        // The reset made on board must not have turned the widened reach into the new normal one.
        Assert.Equal(reach, Reach, 3);
    }

    [Fact]
    public void From_the_boat_he_catches_a_fish_beyond_his_reach_on_foot_and_ashore_he_lets_fish_be()
    {
        var cone = Catcher.catchRadius;
        Board();

        // Farther off than he reaches on foot, and swimming away from him.
        var hero = _yard.Hero.Transform;
        // One unit past the radius on foot still falls within 1.7 times that radius once the
        // radius exceeds about 1.43: with 2, the fish is at 3 and the limit is 3.4. Sharing the
        // hero's rotation makes it face away from him.
        var fish = FishAt((hero.Position + hero.Forward * (cone + 1f)).WithY(0f), hero.Rotation);
        _yard.Game.Until(() => _yard.Backpack.GetAmount(Items.Perch) == 1, within: 3f);
        // A caught fish may already have been destroyed by the time the perch is in the backpack,
        // and it then compares equal to null.
        Assert.True(fish == null || fish.isCatched);

        _yard.Game.Until(() => Popup._exitButtonObject.SceneObject.ActiveSelf, within: 1f);
        Popup.OnClick();
        _yard.Game.Frames(2);
        // Catching fish is switched off again on shore, so this one must stay free, and the count
        // must stay at the single perch caught from the boat.
        var ahead = FishAt((hero.Position + hero.Forward * 3f).WithY(0f), hero.Rotation);
        _yard.Game.Seconds(1.5f);
        Assert.Equal((false, 1), (Catcher.IsCatching, _yard.Backpack.GetAmount(Items.Perch)));
        Assert.False(ahead.isCatched);
    }

    private static Animal FishAt(Vector3 at, Quaternion facing)
    {
        var fish = Fish.Perch.Wild.Clone(at, facing);
        // The agent is warped to the same point as the clone, so that its navigation starts where
        // the fish was put.
        fish._navMeshAgent.Warp(at);
        return fish;
    }

    /// <summary>
    /// The three directions are out to sea, sideways, and straight at the shore.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    public void Rowed_hard_at_the_bay_edge_or_the_shore_the_boat_stays_afloat_and_rows_away_again(
        float x,
        float y
    )
    {
        Board();
        _yard.Stick = new(x, y);
        // At the two units a second that the first test asks for at least, twelve seconds would
        // cover 24 units, so the boat has long been pressing against its limit when it is checked.
        _yard.Game.Seconds(12f);
        AssertAfloat();

        _yard.Stick = new(-x, -y);
        var pressed = Boat.Transform.Position;
        _yard.Game.Seconds(1.5f);
        // Being afloat is not enough: a boat wedged at the edge would pass that check, so it must
        // also get more than 2 units away.
        Assert.True(Vector3.Distance(pressed, Boat.Transform.Position) > 2f, $"Stuck at {pressed}");
        AssertAfloat();
    }

    [Fact]
    public void Rowed_slantwise_against_the_shore_the_boat_glides_along_it()
    {
        Board();
        // Steeper into the shore than a gripping hull would slide at: it held the boat fast against a pier's end.
        _yard.Stick = new(0.45f, -0.9f);
        _yard.Game.Seconds(1.5f);
        // The position is taken after 1.5 seconds, when the boat is already against the shore, so
        // the distance measured next along x is gliding and not the approach.
        var pressed = Boat.Transform.Position;
        _yard.Game.Seconds(1.5f);
        Assert.True(Boat.Transform.Position.X - pressed.X > 1.5f, $"Stuck at {pressed}");
        AssertAfloat();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_finds_the_boat_where_he_left_it_or_if_he_was_rowing_where_he_boarded(bool isAshore)
    {
        Board();
        // Read after boarding, because this is the place a restart must return to while he is
        // still aboard.
        var boarded = Boat.Transform.Position;
        _yard.Stick = new(1f, 1f);
        _yard.Game.Seconds(2f);
        _yard.Stick = Vector2.Zero;
        // Both cases wait for the button, so they differ only in the click.
        _yard.Game.Until(() => Popup._exitButtonObject.SceneObject.ActiveSelf, within: 1f);
        if (isAshore)
            Popup.OnClick();
        _yard.Game.Frames(2);
        var left = Boat.Transform.Position;

        _yard.Restart();

        Assert.InRange(Vector3.Distance(isAshore ? left : boarded, Boat.Transform.Position), 0f, 0.05f);
        // Even when the game ended with him rowing, he starts again on foot beside an idle boat.
        Assert.Equal((Boat.State.Idle, State.Movement), (Boat.CurrentState, _yard.Hero.GetState()));
    }

    /// <summary>
    /// The first record cannot be read, as its X is a word, and has to be reported. The second
    /// reads well but lies far off the bay, and is passed over without an error.
    /// </summary>
    [Theory]
    [InlineData("""{"X":"east","Z":30,"Yaw":0}""", true)]
    [InlineData("""{"X":500,"Z":30,"Yaw":0}""", false)]
    public void A_broken_or_stray_record_leaves_the_boat_at_its_mooring(string record, bool isReported)
    {
        var key = Boat.Get<BoatPlace>()!.SaveKey()!;
        var saves = DiNodeExternal.Get<SaveService>()!;
        saves.currentSave.Put(key, record);
        // The altered save is written to the preferences and the scene is loaded anew, so that the
        // boat meets the record the way it does at a start.
        Preferences.SetString("default", RecordJson.Write(saves.currentSave));

        Scenes.Load(Scenes.Active.Name);
        _yard.Game.Frames(2);

        Assert.Equal(isReported, _yard.Game.TakeErrors().Any(error => error.Message.Contains(key)));
        // Both cases end at the mooring that the yard was built with, x 0 and z 22.2.
        Assert.InRange(Vector3.Distance(new(0f, 0f, 22.2f), Boat.Transform.Position), 0f, 0.01f);
        _yard.Game.Logged.Clear();
    }

    [Fact]
    public void A_pose_taken_in_the_boats_frame_rides_along_when_the_boat_moves_and_turns()
    {
        var boat = Boat.Transform;
        // With a yaw of 90 the boat's forward points along x, so the bow, one unit ahead, is at
        // (4, 0, 30). In the boat's frame it is (0, 0, 1) whatever the pose.
        boat.SetPose(new(3f, 0f, 30f), Quaternion.Euler(0f, 90f, 0f));
        var bow = boat.TransformPoint(Vector3.Forward);
        var delta = Boat.GetDeltaMatrix(Matrix4x4.Compose(bow, boat.Rotation, Vector3.One));
        Assert.InRange(Vector3.Distance(Vector3.Forward, delta.Translation), 0f, 0.001f);
        Assert.InRange(Vector3.Distance(Vector3.Forward, Boat.GetOffset(bow)), 0f, 0.001f);

        // The stored offset is not touched. After the move it must come out at about (-5.5, 0,
        // 35.87), which only works if both the turn and the shift are applied.
        boat.SetPose(new(-5f, 0f, 35f), Quaternion.Euler(0f, -30f, 0f));
        var moved = boat.TransformPoint(Vector3.Forward);
        Assert.InRange(Vector3.Distance(moved, Boat.GetWorldMatrix(delta).Translation), 0f, 0.001f);
        Assert.InRange(Vector3.Distance(moved, Boat.GetWorldPosition(Vector3.Forward)), 0f, 0.001f);
    }

    /// <summary>
    /// The bay's own test is joined by a margin of 0.6 from the shore line, which keeps the middle
    /// of the hull off the land, and by a height that must stay at the water's level of 0.
    /// </summary>
    private void AssertAfloat()
    {
        var at = Boat.Transform.Position;
        Assert.True(Boat.Get<BoatPlace>()!.IsOnBay(at), $"Off the bay at {at}");
        Assert.True(at.Z > Yard.Shore + 0.6f && MathF.Abs(at.Y) < 0.01f, $"On the shore at {at}");
    }

    /// <summary>
    /// Leaves the hero aboard with the stick at rest. The stick is zeroed before the click, since a
    /// stick still held would start the boat rowing at once and spoil the idle state and start
    /// position that callers read next.
    /// </summary>
    private void Board()
    {
        _yard.Stick = new(0f, 1f);
        _yard.Game.Until(() => BoardButton != null, within: 8);
        _yard.Stick = Vector2.Zero;
        BoardButton!.Clicked.Invoke();
        _yard.Until(State.BoatControll, within: 0.1f);
        Assert.False(_yard.Hero.needUseBoat);
    }
}
