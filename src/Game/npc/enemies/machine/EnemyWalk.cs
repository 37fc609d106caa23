namespace Client.NPC;

/// <summary>A part of the enemy's machine that sends its agent somewhere and plays a clip on the way.</summary>
public abstract class EnemyWalk : Core.ConfigurableFsm.Action
{
    private Animator? _animator;
    private NavAgent _agent = null!;

    protected NavAgent Agent => _agent;

    protected override void Awake(IDiNode node)
    {
        _animator = node.Get<Animator>(DependencySerialized.DefaultKey);
        _agent = node.Get<NavAgent>();
    }

    /// <summary>Sends the agent on to the goal, and cross-fades to the clip where there is an animator.</summary>
    protected void Go(Vector3 goal, string clip)
    {
        _agent.SetDestination(goal);
        _agent.IsStopped = false;
        _animator?.CrossFade(clip, Enemy.FadeSeconds);
    }

    /// <summary>Sets the goal again once the agent's destination lies more than the drift off it.</summary>
    /// <param name="onMeshOnly">Off the walking surface, the agent keeps its destination.</param>
    protected void KeepGoal(Vector3 goal, float drift, bool onMeshOnly = true)
    {
        if (Vector3.Distance(_agent.Destination, goal) > drift && (!onMeshOnly || _agent.IsOnMesh))
            _agent.SetDestination(goal);
    }
}
