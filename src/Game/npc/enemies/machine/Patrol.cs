namespace Client.NPC;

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
