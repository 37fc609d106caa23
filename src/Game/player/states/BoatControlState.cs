/*
 * Nests a small state machine, State, inside one of the player's states. Enter takes over the
 * boat, widens his reach and starts in Idle; each Update ticks the inner machine, then puts him on
 * the boat's seat and looks for a reason to leave. Inner changes go through SwitchState, which
 * leaves the old inner state before it enters the new one. Exit reverses what Enter changed on
 * components shared with other states, so the two must be edited together.
 */
using Client.Vehicle;

namespace Client;

/// <summary>Sits in the boat and steers it by the stick; idling in it, he works what he reaches from the water.</summary>
public sealed class BoatControlState : PlayerStateBase
{
    private const float _resourceTriggerRadiusMultiplier = 1.6f;

    /// <summary>From the boat he reaches farther for animals, and may take fish.</summary>
    private const float _catchAnimalRadiusMultiplier = 1.7f;
    private const string RowingBoat = "boat_3";
    private const string RowAnimKey = "on_boat_row_the_oars";
    private const string BlowAnimKey = "on_boat_blow_1";

    private UserInput _userInput = null!;
    private CameraHandler _cameraHandler = null!;
    private Player _player = null!;
    private UiBoatPopup _uiBoatPopup = null!;
    private Animator _animator = null!;
    private Player_ResourceTrigger _resourceTrigger = null!;
    private CuttingTree_Behaviour _cuttingTreeBehaviour = null!;
    private Player_CatchAnimal_Behaviour _catchAnimalBehaviour = null!;
    private CapsuleCollider _capsule = null!;
    /// <summary>
    /// Written only by SwitchState. It is None outside the ride, so the switch to Idle on boarding
    /// has no inner state to leave.
    /// </summary>
    private State _state;

    public enum State
    {
        None = 0,
        Idle = 1,
        Move = 2,
        CuttingTree = 3,
    }

    public override Player.State KeyState => Player.State.BoatControll;

    public State InnerState => _state;

    private Boat Boat => _player.foundBoat!;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _userInput = User.GetInput();
        _cameraHandler = CameraHandler.GetInstance();
        _player = node.Get<Player>();
        _uiBoatPopup = node.GetExternal<UiBoatPopup>();
        _animator = node.Get<Animator>();
        _resourceTrigger = node.Get<Player_ResourceTrigger>();
        _cuttingTreeBehaviour = node.Get<CuttingTree_Behaviour>();
        _catchAnimalBehaviour = node.Get<Player_CatchAnimal_Behaviour>();
        _capsule = _player.Get<CapsuleCollider>()!;
    }

    protected override void Enter()
    {
        _player.NoteBoarding();
        _resourceTrigger.WidenReach(_resourceTriggerRadiusMultiplier);
        WidenCatch(_catchAnimalRadiusMultiplier, catchFish: true);
        MovementModule.isKinematic = true;
        // Only an idle boat is taken over, and Exit likewise gives back only one that is still
        // Controlled, so a boat in another state keeps it.
        if (Boat.CurrentState == Boat.State.Idle)
        {
            Boat.State_Controlled_Enter();
            Boat.MarkState(Boat.State.Controlled);
        }
        _capsule.Enabled = false;
        _uiBoatPopup.Show();
        // Boarded from a swim, the bar would stay up the whole ride: nothing in the boat spends or shows it.
        _player.HideEnduranceBar();
        SwitchState(State.Idle);
    }

    protected override void Update(float deltaTime)
    {
        TickInner();
        if (_player.foundBoat == null)
        {
            SetState(Player.State.Movement);
            return;
        }
        // His pose is copied from the seat each frame, which is why his body is kinematic and his
        // capsule off during the ride.
        var seat = Boat.GetPlayerPoint();
        _player.Transform.SetPose(seat.Position, seat.Rotation);
        if (!_uiBoatPopup.needExit)
            return;
        // Put in against a bank, he steps onto it rather than into the water between.
        if (Boat.HasGroundForExit(out var ashore))
            _player.Rigidbody.Position = ashore;
        SetState(Player.State.Movement);
    }

    protected override void Exit()
    {
        // Left by another part of the game, he would otherwise keep an oar in his hands or his axe going on foot.
        SwitchState(State.None);
        _resourceTrigger.WidenReach(1f / _resourceTriggerRadiusMultiplier);
        WidenCatch(1f / _catchAnimalRadiusMultiplier, catchFish: false);
        MovementModule.isKinematic = false;
        if (_player.foundBoat is { CurrentState: Boat.State.Controlled } boat)
        {
            boat.State_Idle_Enter();
            boat.MarkState(Boat.State.Idle);
        }
        _capsule.Enabled = true;
        _uiBoatPopup.Hide();
        _player.SetNeedUseBoat(false);
    }

    /// <summary>
    /// Multiplies the radii in place, so each widening must be undone once by its inverse: a
    /// scanRadius of 2 becomes 3.4 with 1.7, and 3.4 times 1 / 1.7 is 2 again, save for rounding. A
    /// call left unpaired would carry over into the next ride.
    /// </summary>
    private void WidenCatch(float factor, bool catchFish)
    {
        _catchAnimalBehaviour.scanRadius *= factor;
        _catchAnimalBehaviour.catchRadius *= factor;
        _catchAnimalBehaviour.catchFish = catchFish;
    }

    /// <summary>
    /// The old state's exit runs before the new one's enter, and _state changes last. None matches
    /// no case, so it enters or leaves nothing. There is no test for an unchanged state: asking for
    /// the current one would run its exit and enter again.
    /// </summary>
    private void SwitchState(State state)
    {
        switch (_state)
        {
            case State.Idle:
                IdleExit();
                break;
            case State.Move:
                MoveExit();
                break;
            case State.CuttingTree:
                CuttingExit();
                break;
        }
        switch (state)
        {
            case State.Idle:
                IdleEnter();
                break;
            case State.Move:
                MoveEnter();
                break;
            case State.CuttingTree:
                CuttingEnter();
                break;
        }
        _state = state;
    }

    private void TickInner()
    {
        // At most one case runs per tick, and the stick is tested before the work, so he can row
        // off with a tree in reach. With the stick released, Idle goes to CuttingTree once
        // FindMelee has a result, isComplete brings him back to Idle, and the next tick searches
        // again.
        switch (_state)
        {
            case State.Idle when HasStick:
            case State.CuttingTree when HasStick:
                SwitchState(State.Move);
                break;
            case State.Idle when _resourceTrigger.FindMelee() != null:
                SwitchState(State.CuttingTree);
                break;
            case State.Move:
                Row();
                break;
            case State.CuttingTree when _cuttingTreeBehaviour.isComplete:
                SwitchState(State.Idle);
                break;
        }
    }

    private void IdleEnter()
    {
        _animator.SetFloat(Player.BoatIdleTypeAnimKey, Boat.PlayerAnimKeyType);
        _animator.CrossFade(Player.BoatIdleAnimKey, Player.FadeSeconds);
        // The exit button is up only in Idle, as IdleExit takes it down before he rows or cuts.
        _uiBoatPopup.SetExitButtonShow(true);
        _player.PlayRandomBoatIdle();
    }

    private void IdleExit()
    {
        _uiBoatPopup.SetExitButtonShow(false);
        _player.StopRandomBoatIdle();
    }

    private void MoveEnter()
    {
        _animator.SetFloat(Player.BoatIdleTypeAnimKey, Boat.PlayerAnimKeyType);
        // Only this boat has a rowing clip; in the others he keeps the sitting clip while they
        // move.
        if (Boat.boatType == RowingBoat)
        {
            _animator.CrossFade(RowAnimKey, Player.FadeSeconds);
            View.VesloObj?.SetActive(true);
        }
        else
        {
            _animator.CrossFade(Player.BoatIdleAnimKey, Player.FadeSeconds);
        }
    }

    private void Row()
    {
        // The stick's X and Y become X and Z on the ground and are then turned by the camera, so a
        // push up the screen, (0, 1), starts as (0, 0, 1).
        var stick = _userInput.joystickDirection;
        Boat.inputWorld = Player.ApplyCameraRotation(
            new Vector3(stick.X, 0f, stick.Y),
            _cameraHandler.mainCamera.Transform.Forward
        );
        // A stick at 0.05 is within the dead zone of 0.1, yet its small input was written just
        // above; the switch to Idle runs MoveExit, which zeroes it.
        if (!HasStick)
            SwitchState(State.Idle);
    }

    private void MoveExit()
    {
        View.VesloObj?.SetActive(false);
        // What is left of a stick let go would carry the boat on for ever.
        if (_player.foundBoat != null)
            Boat.inputWorld = Vector3.Zero;
    }

    private void CuttingEnter()
    {
        // Set before the behaviour is enabled and cleared after it is disabled, so it does not run
        // in the boat without this clip, nor keep the clip once he is ashore.
        _cuttingTreeBehaviour.overrideCutAnimation = BlowAnimKey;
        _cuttingTreeBehaviour.enabled = true;
    }

    private void CuttingExit()
    {
        _cuttingTreeBehaviour.enabled = false;
        _cuttingTreeBehaviour.overrideCutAnimation = null;
    }
}
