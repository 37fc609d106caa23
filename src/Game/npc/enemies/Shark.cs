using Client.NPC;

namespace Client;

/// <summary>
/// Patrols the water about where it started and goes for the hero while he swims. Its body swims forward and turns
/// towards its agent's path; the bite lands on the hit frame of its attack, wherever he is by then.
/// </summary>
public sealed class Shark : Component
{
    public const string AttackAnimKey = "attack";

    /// <summary>The sound and the effect of a bite, at the mouth.</summary>
    public const string BiteKey = "shark_bite";

    private const float AttackFadeSeconds = 0.25f;
    private const float AttackOffsetSeconds = 0.25f;

    /// <summary>How long it chases between two bites, at the least.</summary>
    private const float LeastChaseSeconds = 1f;

    /// <summary>Beyond the attack distance by this much, it gives up the bite and chases again.</summary>
    private const float AttackSlack = 0.2f;

    private const float ChaseRetarget = 0.5f;
    private const float PatrolRadius = 8f;
    private const float ArrivalDistance = 1f;
    private const float TurningRaise = 2.5f;

    /// <summary>How far past the edge of its water the body may swim: short of the shallows beyond that edge.</summary>
    private const float ShoreSlack = 0.5f;

    /// <summary>How far it looks for its water from a point past the edge: farther than it ever strays.</summary>
    private const float ShoreSearch = 4f;

    private static readonly Vector2 PatrolTurn = new(-45f, 45f);
    private static readonly Vector2 ChaseTurn = new(-65f, 65f);

    public enum State
    {
        None = 0,
        Idle = 1,
        Chase = 2,
        AttackTarget = 3,
        Death = 4,
    }

    [Setting]
    internal float _visionDistance = 6f;

    [Setting]
    internal float _attackDistance = 2f;

    /// <summary>In points, of which a heart holds two.</summary>
    [Setting]
    internal int _attackDamage = 1;

    /// <summary>Seconds from the start of an attack to its bite.</summary>
    [Setting]
    internal float _attackTime = 0.6f;

    /// <summary>At the mouth; the attack distance is measured from here.</summary>
    [Setting]
    internal Transform _attackPoint = null!;

    [Setting]
    internal float _idleMovementSpeed = 3.5f;

    [Setting]
    internal float _chaseMovementSpeed = 4.5f;

    [Setting]
    internal float _attackMovementSpeed = 5.5f;

    /// <summary>Turning as a factor on the angle to its path, per second.</summary>
    [Setting]
    internal float _idleRotationSpeed = 2f;

    [Setting]
    internal Health _health = new(1);

    [Setting]
    internal NavAgent _navAgent = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal EnemyView _enemyView = null!;

    [Setting]
    internal Body _rg = null!;

    private Player? _player;
    private FxService? _fxService;
    private Vector3 _startPos;
    internal Vector2 _clampDeltaAngle = PatrolTurn;
    internal float _rotationSpeed;
    private float _attackTimer;
    private State _state;

    /// <summary>Time spent chasing since the last bite.</summary>
    private float _timerAttack;

    public State CurrentState => _state;

    public bool IsAlive() => _state != State.Death;

    /// <summary>Nothing in the game bites back; emptied, it stops.</summary>
    public void TakeDamage(int amount) => _health.Take(amount);

    protected override void OnEnable()
    {
        _navAgent.UpdatesPosition = false;
        _navAgent.UpdatesRotation = false;
        _state = State.None;
        _startPos = _rg.Position;
        SetState(State.Idle);
        _enemyView.OnAttack += Bite;
    }

    protected override void OnDisable() => _enemyView.OnAttack -= Bite;

    protected override void OnFrame()
    {
        FollowBody();
        switch (_state)
        {
            case State.Idle:
                Patrol();
                break;
            case State.Chase:
                Chase();
                break;
            case State.AttackTarget:
                Attack();
                break;
        }
        if (_health.isZero && _state != State.Death)
            SetState(State.Death);
    }

    protected override void OnPhysicsStep()
    {
        var step = Time.PhysicsStep;
        var ahead = Swimming.Ahead(_rg, _navAgent, step);
        // Turning slowly after a swimmer along the shore, it would swim on over the shallows: past its water's edge
        // it swims no farther out, and turns back towards the water instead of after its path.
        var goal = _navAgent.NextPosition;
        var fromWater = FromWater(ahead, out _);
        if (fromWater > ShoreSlack && fromWater >= FromWater(_rg.Position, out var water))
            (ahead, goal) = (_rg.Position, water);
        _rg.MovePosition(ahead);
        // It goes only where it swims: a knock from a swimmer would otherwise carry it on for ever, undamped.
        _rg.Velocity = Vector3.Zero;

        if (Swimming.AngleTo(_rg, goal, _clampDeltaAngle) is { } angle)
            Swimming.Turn(_rg, angle, _rotationSpeed, step);
    }

    /// <summary>How far a point is from the water it swims on, and the nearest point of that water.</summary>
    private float FromWater(Vector3 point, out Vector3 water)
    {
        var onPlane = point.WithY(_navAgent.NextPosition.Y);
        if (Navigation.FindNearest(onPlane, ShoreSearch, out var hit, _navAgent.Areas))
        {
            water = hit.Position;
            return hit.Distance;
        }
        water = _navAgent.NextPosition;
        return ShoreSearch;
    }

    /// <summary>
    /// The agent walks its path at most a short lead ahead of the body: left to walk on alone it outruns a body that
    /// turns slowly, and the body, steering after a point far off, swims out of the water.
    /// </summary>
    private void FollowBody() => _navAgent.KeepLead(_rg.Position);

    /// <summary>Looked up when first needed, as the hero may come into the scene after the shark.</summary>
    private Player? Hero => _player ??= DiNodeExternal.Get<Player>();

    private bool IsPlayerAlive => Hero != null && _player!.IsAlive();

    private bool IsPlayerSwimming => IsPlayerAlive && _player!.InWater();

    private Vector3 PlayerPosition => _player!.Transform.Position;

    /// <summary>The new state's entry runs before the old state's exit, so an exit can undo what an entry set.</summary>
    private void SetState(State state)
    {
        switch (state)
        {
            case State.Idle:
                _navAgent.Speed = _idleMovementSpeed;
                _rotationSpeed = _idleRotationSpeed;
                break;
            case State.Chase:
                _navAgent.SetDestination(_rg.Position);
                _navAgent.SetDestination(PlayerPosition);
                _navAgent.Speed = _chaseMovementSpeed;
                _clampDeltaAngle = ChaseTurn;
                break;
            case State.AttackTarget:
                _rotationSpeed = _idleRotationSpeed / TurningRaise;
                _navAgent.Speed = _attackMovementSpeed;
                _attackTimer = _attackTime;
                break;
            case State.Death:
                _navAgent.Enabled = false;
                break;
        }
        if (_state == State.AttackTarget)
            _rotationSpeed = _idleRotationSpeed * TurningRaise;
        else if (_state == State.Chase)
            _clampDeltaAngle = PatrolTurn;
        _state = state;
    }

    private void Patrol()
    {
        if (IsPlayerSwimming && Vector3.Distance(PlayerPosition, _rg.Position) < _visionDistance)
            SetState(State.Chase);
        if (_navAgent.RemainingDistance < ArrivalDistance || _navAgent.PathStatus == NavPath.Outcome.Partial)
            _navAgent.SetDestination(_startPos + (Rand.InsideUnitCircle * PatrolRadius).OnGround());
    }

    private void Chase()
    {
        _timerAttack += Time.Delta;
        // On the plane: the water's surface, where its goal lies, is above the feet of a swimmer.
        if (
            IsPlayerAlive
            && Vector3.Distance(_navAgent.Destination.WithY(0f), PlayerPosition.WithY(0f)) > ChaseRetarget
        )
            _navAgent.SetDestination(PlayerPosition);
        if (!IsPlayerSwimming)
            SetState(State.Idle);
        else if (
            _timerAttack > LeastChaseSeconds
            && Vector3.Distance(_attackPoint.Position, PlayerPosition) < _attackDistance
        )
            SetState(State.AttackTarget);
    }

    private void Attack()
    {
        if (!IsPlayerAlive)
            SetState(State.Idle);
        else if (Vector3.Distance(PlayerPosition, _rg.Position) > _attackDistance + AttackSlack)
            SetState(State.Chase);

        _attackTimer += Time.Delta;
        if (_attackTimer < _attackTime)
            return;
        _animator.CrossFade(AttackAnimKey, AttackFadeSeconds, offsetSeconds: AttackOffsetSeconds);
        _attackTimer = _timerAttack = 0f;
        SetState(State.Chase);
    }

    /// <summary>There is no test of where he is: the bite that has begun lands.</summary>
    private void Bite()
    {
        if (Hero == null)
            return;
        _player!.TakeDamage(_attackDamage);
        AudioHandler.PlayClip(BiteKey, 1f, _attackPoint.Position);
        (_fxService ??= DiNodeExternal.Get<FxService>())?.Play(_attackPoint.Position, BiteKey);
    }
}
