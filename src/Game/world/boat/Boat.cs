namespace Client.Vehicle;

/// <summary>A boat on the water: still while nobody steers it, driven by its driver's input while he does.</summary>
public sealed class Boat : Component, IInteractive
{
    private const float LeastInput = 0.01f;
    private const float TurnRate = 3f;
    private const float ExitProbeLength = 0.5f;

    [Setting]
    internal Body _rigidbody = null!;

    /// <summary>Where the driver stands.</summary>
    [Setting]
    internal Transform _playerPoint = null!;

    /// <summary>Looks ahead for ground to step out onto.</summary>
    [Setting]
    internal Transform _checkGroundRaycastTransform = null!;

    /// <summary>What counts as ground to step out onto.</summary>
    [Setting]
    internal LayerMask _exitGroundMask = LayerMask.Of(Layers.Default);

    /// <summary>The driver's pose on board, as the animator's "boat_idle".</summary>
    [Setting]
    internal float _playerAnimKeyType;

    [Setting]
    internal string _boatType = "";

    /// <summary>Where those climbing in and out step over the side.</summary>
    [Setting]
    internal Transform? _boatSideHeightPoint;

    /// <summary>The wake, playing while it moves.</summary>
    [Setting]
    internal ParticleEmitter[] _moveParticles = [];

    private bool _isMove;
    private Player? _player;
    private State _state;

    public enum State
    {
        None = 0,
        Idle = 1,
        Controlled = 2,
    }

    /// <summary>Raised each time a driver takes it over.</summary>
    public event Action? onBeginControl;

    event Action? IInteractive.onInteract
    {
        add => onBeginControl += value;
        remove => onBeginControl -= value;
    }

    public Body rigidbody => _rigidbody;
    public float PlayerAnimKeyType => _playerAnimKeyType;
    public string boatType => _boatType;
    public Transform? boatSideHeightPoint => _boatSideHeightPoint;
    public State CurrentState => _state;

    /// <summary>Only such a boat is offered to the player by his boat button.</summary>
    public bool playerInteractable { get; set; } = true;

    /// <summary>Where to go, in the world, as long as the driver asks; written every frame.</summary>
    public Vector3 inputWorld { get; set; }

    public bool HasInteractedOnce { get; set; }

    /// <summary>It moves at the speed at which the driver would walk.</summary>
    private float _speed => _player == null ? 0f : _player.MovementModule.ModifiedSpeed;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>();

    protected override void OnEnable() => State_Entry();

    protected override void OnPhysicsStep() => State_FixedUpdate();

    public void State_Entry()
    {
        _state = State.None;
        State_Idle_Enter();
        _state = State.Idle;
    }

    public void SetState(State state)
    {
        if (state == State.Controlled)
            State_Controlled_Enter();
        else if (state == State.Idle)
            State_Idle_Enter();
        _state = state;
    }

    public void BeginControll()
    {
        if (_state == State.Idle)
            SetState(State.Controlled);
    }

    public void EndControll()
    {
        if (_state == State.Controlled)
            SetState(State.Idle);
    }

    /// <summary>Records the state that a driver set by entering it himself.</summary>
    public void MarkState(State state) => _state = state;

    public void State_Idle_Enter() => _rigidbody.IsKinematic = true;

    public void State_Controlled_Enter()
    {
        HasInteractedOnce = true;
        onBeginControl?.Invoke();
        _rigidbody.IsKinematic = false;
    }

    public void State_FixedUpdate()
    {
        if (_state != State.Controlled)
            return;

        var input = inputWorld;
        var length = input.Length();
        if (_isMove && length <= LeastInput)
            PlayWake(false);
        else if (!_isMove && length > LeastInput)
            PlayWake(true);

        if (length > LeastInput)
        {
            var degrees = Vector3.SignedAngle(Transform.Forward, input, Vector3.Up);
            _rigidbody.AngularVelocity = new(0f, degrees * TurnRate * Time.PhysicsStep, 0f);
        }
        _rigidbody.Velocity = input * _speed;
    }

    /// <summary>Hands the boat over to a route that moves it.</summary>
    public void SetKinematicState()
    {
        _state = State.None;
        _rigidbody.IsKinematic = true;
    }

    public Transform GetPlayerPoint() => _playerPoint;

    /// <summary>Whether there is ground just ahead of the probe, and the point above it to step out onto.</summary>
    public bool HasGroundForExit(out Vector3 point)
    {
        var probe = _checkGroundRaycastTransform;
        if (Physics.CastRay(probe.Position, probe.Forward, out var hit, ExitProbeLength, _exitGroundMask))
        {
            point = hit.Point + probe.Forward + Vector3.Up;
            return true;
        }
        point = Vector3.Zero;
        return false;
    }

    public static Vector3 ApplyCameraRotation(Vector3 input, Vector3 cameraForward) =>
        Player.ApplyCameraRotation(input, cameraForward);

    /// <summary>A world point in the boat's own frame.</summary>
    public Vector3 GetOffset(Vector3 world) => Transform.InverseTransformPoint(world);

    public Vector3 GetWorldPosition(Vector3 offset) => Transform.TransformPoint(offset);

    public Quaternion GetWorldRotation(Quaternion offset) => Transform.Rotation * offset;

    public Quaternion GetOffsetRotation(Quaternion target) => target * Quaternion.Inverse(Transform.Rotation);

    /// <summary>A pose in the world as a pose in the boat's own frame, so that it can ride along with the boat.</summary>
    public Matrix4x4 GetDeltaMatrix(Matrix4x4 target) =>
        Matrix4x4.Invert(Transform.WorldMatrix, out var toBoat) ? target * toBoat : Matrix4x4.Identity;

    /// <summary>A pose in the boat's own frame, back in the world where the boat now is.</summary>
    public Matrix4x4 GetWorldMatrix(Matrix4x4 delta) => delta * Transform.WorldMatrix;

    private void PlayWake(bool isPlaying)
    {
        _isMove = isPlaying;
        if (isPlaying)
            AudioHandler.PlayClip($"water_{Rand.Range(1, 3)}");
        foreach (var wake in _moveParticles)
        {
            if (isPlaying)
                wake.Play();
            else
                wake.Stop();
        }
    }
}
