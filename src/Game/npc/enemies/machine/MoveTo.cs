namespace Client.NPC;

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
