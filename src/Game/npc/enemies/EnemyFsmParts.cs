using Core.ConfigurableFsm;

namespace Client.NPC;

// The small parts an enemy's machine is made of. Each finds what it needs in the enemy's node when the machine
// starts, and keeps the numbers it was built with.

/// <summary>Walks home: to the point, running, and again there whenever the goal has drifted off it.</summary>
public sealed class MoveTo(Func<Vector3> target) : Core.ConfigurableFsm.Action
{
    private const float Drift = 1f;
    private Animator? _animator;
    private NavAgent _agent = null!;

    private Vector3 Target => target();

    protected override void Awake(IDiNode node)
    {
        _animator = node.Get<Animator>(DependencySerialized.DefaultKey);
        _agent = node.Get<NavAgent>();
    }

    protected override void Enter()
    {
        _agent.SetDestination(Target);
        _agent.IsStopped = false;
        _animator?.CrossFade(Enemy.RunAnimKey, Enemy.FadeSeconds);
    }

    protected override void Update()
    {
        if (Vector3.Distance(_agent.Destination, Target) > Drift && _agent.IsOnMesh)
            _agent.SetDestination(Target);
    }

    protected override void Exit() => _agent.IsStopped = true;
}

/// <summary>Runs after a target at the chase speed, and keeps the goal on him.</summary>
public sealed class PursuitTarget(Transform pursuitTarget, float enterSpeed, float exitSpeed)
    : Core.ConfigurableFsm.Action
{
    private const float Drift = 1f;
    internal readonly Transform _pursuitTarget = pursuitTarget;
    internal readonly float _enterSpeed = enterSpeed;
    internal readonly float _exitSpeed = exitSpeed;
    private Animator? _animator;
    private NavAgent _agent = null!;

    protected override void Awake(IDiNode node)
    {
        _animator = node.Get<Animator>(DependencySerialized.DefaultKey);
        _agent = node.Get<NavAgent>();
    }

    protected override void Enter()
    {
        _agent.SetDestination(_pursuitTarget.Position);
        _agent.IsStopped = false;
        _animator?.CrossFade(Enemy.RunAnimKey, Enemy.FadeSeconds);
        _agent.Speed = _enterSpeed;
    }

    protected override void Update()
    {
        if (Vector3.Distance(_agent.Destination, _pursuitTarget.Position) > Drift && _agent.IsOnMesh)
            _agent.SetDestination(_pursuitTarget.Position);
    }

    protected override void Exit() => _agent.Speed = _exitSpeed;
}

/// <summary>Stands and lets the attack behaviour fight.</summary>
public sealed class Attack : Core.ConfigurableFsm.Action
{
    private NavAgent _agent = null!;
    private EnemyAttackBehaviour _behaviour = null!;

    protected override void Awake(IDiNode node)
    {
        _agent = node.Get<NavAgent>();
        _behaviour = node.Get<EnemyAttackBehaviour>();
    }

    protected override void Enter()
    {
        _agent.IsStopped = true;
        _behaviour.Enabled = true;
    }

    protected override void Update() { }

    protected override void Exit() => _behaviour.Enabled = false;
}

/// <summary>Walks to the far end of its beat, or back to its start when it was last there.</summary>
public sealed class Patrol(Vector3 startPoint, Vector3 patrolPoint) : Core.ConfigurableFsm.Action
{
    private const float Drift = 2f;
    internal readonly Vector3 _startPoint = startPoint;
    internal readonly Vector3 _patrolPoint = patrolPoint;
    internal Vector3? _currentPatrolPoint;
    private Animator? _animator;
    private NavAgent _agent = null!;

    protected override void Awake(IDiNode node)
    {
        _animator = node.Get<Animator>(DependencySerialized.DefaultKey);
        _agent = node.Get<NavAgent>();
    }

    protected override void Enter()
    {
        var next = _currentPatrolPoint == _patrolPoint ? _startPoint : _patrolPoint;
        _currentPatrolPoint = next;
        _agent.SetDestination(next);
        _agent.IsStopped = false;
        _animator?.CrossFade(Enemy.WalkAnimKey, Enemy.FadeSeconds);
    }

    protected override void Update()
    {
        if (Vector3.Distance(_agent.Destination, _currentPatrolPoint!.Value) > Drift)
            _agent.SetDestination(_currentPatrolPoint.Value);
    }

    protected override void Exit() => _agent.IsStopped = true;
}

/// <summary>He is alive, not talking, and within sight.</summary>
public sealed class DetectPlayer(float visionDistance) : Condition
{
    public readonly float VisionDistance = visionDistance;
    private Player _player = null!;
    private Transform _transform = null!;

    protected override void Awake(IDiNode node)
    {
        _player = node.GetExternal<Player>();
        _transform = node.Get<Transform>();
    }

    protected override bool Decide() =>
        _player.IsAlive()
        && !_player.isTalking
        && Vector3.Distance(_player.Transform.Position, _transform.Position) < VisionDistance;
}

/// <summary>Two things, or a thing and a fixed point, are nearer than a distance.</summary>
public sealed class CompareDistance(
    Transform target,
    Transform? targetTwo,
    Func<Vector3>? targetTwoPosition,
    float distance
) : Condition
{
    protected override void Awake(IDiNode node) { }

    protected override bool Decide() =>
        Vector3.Distance(target.Position, targetTwoPosition?.Invoke() ?? targetTwo!.Position) < distance;
}

/// <summary>The enemy is nearer to a point than a distance.</summary>
public sealed class CompareDistanceToPoint(Func<Vector3> target, float distance) : Condition
{
    private Transform _transform = null!;

    protected override void Awake(IDiNode node) => _transform = node.Get<Transform>();

    protected override bool Decide() => Vector3.Distance(_transform.Position, target()) < distance;
}

/// <summary>The enemy is nearer to a thing than a distance.</summary>
public sealed class CompareDistanceToTarget(Transform target, float distance) : Condition
{
    internal readonly float _distance = distance;
    private Transform _transform = null!;

    protected override void Awake(IDiNode node) => _transform = node.Get<Transform>();

    protected override bool Decide() => Vector3.Distance(_transform.Position, target.Position) < _distance;
}

/// <summary>No health is left.</summary>
public sealed class IsDead(Health health) : Condition
{
    protected override void Awake(IDiNode node) { }

    protected override bool Decide() => health.isZero;
}
