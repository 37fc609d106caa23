/*
 * Enter shrinks the capsule and turns SwimmingBehaviour on; Exit restores both and the speed
 * factor. In between, each Update first settles stamina, if that is enabled, and then takes one of
 * four ways: out to Movement, a leap, the boat, or another frame of swimming.
 */
namespace Client;

/// <summary>Swims at the surface, for stamina, until he wades out or leaps onto a bank.</summary>
public sealed class State_Swimming : PlayerStateBase
{
    private const float LeastDepth = 1.1f;
    private const float LeapForce = 13f;

    private SwimmingBehaviour _swimmingBehaviour = null!;
    private DropCubesAnimBehaviour _dropCubesAnimBehaviour = null!;
    private SwimmingInfo _swimmingInfo = null!;
    private Endurance _endurance = null!;
    private Player.PlayerRemoteParams _playerRemoteParams = null!;
    private JumpForward_State _jumpForwardState = null!;
    private CapsuleCollider _capsule = null!;
    private (float height, float radius, Vector3 center) _walkingShape;

    public override Player.State KeyState => Player.State.Swimming;

    /// <summary>
    /// All three must hold: a water trigger is recorded, his water point is no higher than the
    /// surface plus the tolerance, and he is at least 1.1 deep. Losing the trigger alone ends the
    /// swim.
    /// </summary>
    private bool IsAfloat =>
        _swimmingInfo.waterTrigger is { } water
        && PlayerRoot.GetWaterPositionY() <= water.GetPlaneY() + SwimmingInfo.SurfaceTolerance
        && PlayerRoot.GetUnderwaterPositionY() >= LeastDepth;

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _swimmingBehaviour = node.Get<SwimmingBehaviour>();
        _dropCubesAnimBehaviour = node.Get<DropCubesAnimBehaviour>();
        _swimmingInfo = node.Get<SwimmingInfo>();
        _endurance = node.Get<Endurance>();
        _playerRemoteParams = node.Get<Player.PlayerRemoteParams>();
        _jumpForwardState = node.Get<JumpForward_State>();
        _capsule = PlayerRoot.Get<CapsuleCollider>()!;
    }

    protected override void Enter()
    {
        AudioHandler.PlayClip($"water_{Rand.Range(1, 3)}");
        _dropCubesAnimBehaviour.enabled = false;

        // Only his chest collides, so that his legs do not catch on the shallows.
        _walkingShape = (_capsule.Height, _capsule.Radius, _capsule.Center);
        _capsule.Height *= 0.1f;
        _capsule.Radius *= 0.25f;
        _capsule.Center += Vector3.Up * 0.25f;

        _swimmingBehaviour.enabled = true;
        // Only the endurance bar is left to do, so without stamina Enter can end here.
        if (!_playerRemoteParams.enableStamina)
            return;
        PlayerRoot.ShowEnduranceBar();
        PlayerRoot.RefreshEnduranceBar();
    }

    protected override void Update(float deltaTime)
    {
        if (_playerRemoteParams.enableStamina)
            TendEndurance(deltaTime);

        // The order sets the priority: leaving the water wins over a leap, and a leap over
        // boarding a boat. Swimming runs only when none of them switches state.
        if (!IsAfloat)
            SetState(Player.State.Movement);
        // Without the stick he would leap straight up and fall back, over and over.
        else if (HasStick && PlayerRoot.HasObstacleForSwimmingJump())
            Leap();
        else if (PlayerRoot.needUseBoat && PlayerRoot.foundBoat != null)
            SetState(Player.State.BoatControll);
        else
            _swimmingBehaviour.Run();
    }

    protected override void Exit()
    {
        AudioHandler.PlayClip($"water_{Rand.Range(3, 5)}");
        _dropCubesAnimBehaviour.enabled = true;
        (_capsule.Height, _capsule.Radius, _capsule.Center) = _walkingShape;
        _swimmingBehaviour.enabled = false;
        // TendEndurance may have left the slower factor of an exhausted swimmer, which would
        // otherwise carry over to walking.
        MovementModule.SpeedFactor = 1f;
    }

    private void Leap()
    {
        // Set before the switch, so that the jump state already has this force when it is entered.
        _jumpForwardState.jumpForce = LeapForce;
        SetState(Player.State.JumpForward);
    }

    private void TendEndurance(float deltaTime)
    {
        // Worked out from the endurance left by the previous frame, since the refill or expense
        // comes after it.
        MovementModule.SpeedFactor = _endurance.IsZero() ? _playerRemoteParams.swimStaminaOutMultipler : 1f;
        if (MovementModule.MoveDirection == Vector3.Zero)
            _endurance.ApplyIdleReplenish(deltaTime);
        else
            _endurance.ApplySwimmmingExpense(deltaTime);
        PlayerRoot.RefreshEnduranceBar();
    }
}
