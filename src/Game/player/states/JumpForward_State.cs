namespace Client;

/// <summary>A steered hop onto a step or out of the water, until his feet are down again.</summary>
public sealed class JumpForward_State : PlayerStateBase
{
    private const float Gravity = -30f;
    private const float AirSpeed = 3f;
    private const float FeetRadius = 0.1f;
    private const float LandedAfterSeconds = 0.05f;

    /// <summary>Slower than this up or down, he is held up, if only by an edge that his feet miss.</summary>
    private const float RestingSpeed = 0.05f;

    /// <summary>His upward speed at take-off.</summary>
    public float jumpForce = 8f;

    private SwimmingInfo _swimmingInfo = null!;
    private float _cacheGravity;
    private float _cacheSpeed;
    private float _groundCollisionTime;

    public override Player.State KeyState => Player.State.JumpForward;

    private bool IsHeldUp =>
        MovementModule.HasGroundCollision(FeetRadius)
        || MathF.Abs(MovementModule.GetVelocity().Y) < RestingSpeed;

    private bool HasFallenIntoWater =>
        MovementModule.GetVelocity().Y < 0f && _swimmingInfo.IsBelowSurface(PlayerRoot.GetWaterPositionY());

    public override void Init(IDiNode node)
    {
        base.Init(node);
        _swimmingInfo = node.Get<SwimmingInfo>();
    }

    protected override void Enter()
    {
        (_cacheGravity, _cacheSpeed, _groundCollisionTime) = (
            MovementModule.gravity,
            MovementModule.CurrentSpeed,
            0f
        );
        MovementModule.SetVelocityY(jumpForce);
        MovementModule.gravity = Gravity;
        MovementModule.enableFlyControll = MovementModule.ignoreGroundCheck = true;
        MovementModule.SetSpeed(AirSpeed);
    }

    protected override void Update(float deltaTime)
    {
        MovementModule.SetInput(PlayerRoot.GetJoystickWorldInput());
        _groundCollisionTime = IsHeldUp ? _groundCollisionTime + deltaTime : 0f;
        if (_groundCollisionTime > LandedAfterSeconds || HasFallenIntoWater)
            SetState(Player.State.Movement);
    }

    protected override void Exit()
    {
        MovementModule.enableFlyControll = MovementModule.ignoreGroundCheck = false;
        MovementModule.gravity = _cacheGravity;
        MovementModule.SetSpeed(_cacheSpeed);
    }
}
