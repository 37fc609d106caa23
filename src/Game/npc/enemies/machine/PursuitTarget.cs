namespace Client.NPC;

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
