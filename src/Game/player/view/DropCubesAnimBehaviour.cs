/*
 * Each dropped cube sets a timer to 0.3 seconds, and Update turns that timer into animation: it
 * starts the toss when the timer is set and goes back to rest when it runs out. The subscription
 * to the cube event lasts from Enter to Exit, so cubes dropped while this is disabled do not
 * count.
 */
namespace Client.PlayerNs;

/// <summary>Keeps the player's arms tossing for as long as he keeps dropping cubes into a building.</summary>
public sealed class DropCubesAnimBehaviour : Behaviour
{
    /// <summary>The animator layer of his arms, and its state of rest.</summary>
    public const int Layer = 1;
    public const string RestAnimKey = "none";

    private const string DropAnimKey = "drop-cubes";
    private const float SecondsPerCube = 0.3f;

    private Animator _animator = null!;
    private SuperEvent _dropCubeEvent = null!;
    private float _dropTimer;

    public enum State
    {
        None = 0,
        Drop = 1,
        Idle = 2,
    }

    public State CurrentState { get; private set; }
    public bool isDropping => CurrentState == State.Drop;

    public override void Awake(IInjector injector)
    {
        _dropCubeEvent = injector.GetInternalLink<SuperEvent>(Player.DropCubeEventKey)!;
        _animator = injector.GetInternalLink<Animator>();
    }

    protected override void Enter()
    {
        CurrentState = State.Idle;
        _dropCubeEvent.Subscribe(OnCubeDropped);
    }

    protected override void Update()
    {
        if (isDropping)
        {
            // Counts down only during a toss. Cubes 0.2 seconds apart keep refilling the timer to
            // 0.3, so one toss runs on without being restarted.
            _dropTimer -= Time.Delta;
            if (_dropTimer < 0f)
                Rest();
        }
        else if (_dropTimer > 0.001f)
        {
            _animator.CrossFade(DropAnimKey, Player.FadeSeconds, Layer);
            CurrentState = State.Drop;
        }
    }

    protected override void Exit()
    {
        // Without this the arm layer would be left in the toss, as no Update follows to end it.
        if (isDropping)
            Rest();
        _dropCubeEvent.Unsubscribe(OnCubeDropped);
    }

    private void OnCubeDropped() => _dropTimer = SecondsPerCube;

    private void Rest()
    {
        _animator.CrossFade(RestAnimKey, Player.FadeSeconds, Layer);
        CurrentState = State.Idle;
    }
}
