/*
 * Holds the player at the surface of the water for as long as the behaviour is active. Enter puts
 * the movement module on a limit plane at swimming speed, Update feeds it the joystick, and Exit
 * undoes the speed and the flags. SwimmingInfo must already hold the water when Enter runs,
 * because the plane's height is worked out there once.
 */
namespace Client;

/// <summary>Turns the motor into a swimmer held at the surface.</summary>
public sealed class SwimmingBehaviour : Behaviour
{
    public const string SwimmingAnimKey = "swimming";

    public float swimSpeed;

    private Animator _animator = null!;
    private UserInput _userInput = null!;
    private MovementModule _movementModule = null!;
    private SwimmingInfo _swimmingInfo = null!;
    private Player _player = null!;
    private float _previousSpeed;

    public override void Awake(IInjector injector)
    {
        _userInput = User.GetInput();
        _animator = injector.GetInternalLink<Animator>();
        _movementModule = injector.GetInternalLink<MovementModule>();
        _swimmingInfo = injector.GetInternalLink<SwimmingInfo>();
        _player = injector.GetInternalLink<Player>();
    }

    protected override void Enter()
    {
        _animator.CrossFade(SwimmingAnimKey, Player.FadeSeconds);
        _animator.SetFloat(Player.VelocityAnimKey, _userInput.joystickDirection.Length());

        _movementModule.ignoreGroundControll = _movementModule.useLimitPlane = true;
        // A surface at 5 with a player offset of 1.2 puts the plane at 3.8.
        _movementModule.planePositionY = _swimmingInfo.waterTrigger!.GetPlaneY() - _player.GetWaterOffsetY();
        _movementModule.SetPositionY(_movementModule.planePositionY);
        // Read before SetSpeed replaces it, so that Exit can give it back.
        _previousSpeed = _movementModule.CurrentSpeed;
        _movementModule.SetSpeed(swimSpeed);
    }

    protected override void Update()
    {
        _movementModule.SetInput(_player.GetJoystickWorldInput());
        _animator.SetFloat(Player.VelocityAnimKey, _userInput.joystickDirection.Length(), dampSeconds: 0.1f);
    }

    protected override void Exit()
    {
        _movementModule.SetSpeed(_previousSpeed);
        _movementModule.ignoreGroundControll = _movementModule.useLimitPlane = false;
    }
}
