/*
 * Sends the agent to the target once, on enable, and completes when it is within Reach; a target
 * that moves afterwards is not followed. Each frame the agent's speed goes to the animator, which
 * blends the walk by it.
 */
using Client.AiUtility;
using Client.NPC;

namespace Client.Ai;

/// <summary>Walks the customer to a point on the navigation mesh.</summary>
public sealed class MoveTo(Transform target) : AiNode
{
    private const float Reach = 0.5f;
    private const float LeastSeconds = 0.1f;

    public static readonly string velocityHash = "velocity";

    public Transform target = target;

    private NavAgent _navMeshAgent = null!;
    private Animator _animator = null!;
    private Npc _npc = null!;

    protected override void OnEnable()
    {
        _npc = aiData.Get<Npc>();
        _navMeshAgent = aiData.Get<NavAgent>();
        _navMeshAgent.Enabled = true;
        _navMeshAgent.SetDestination(target.Position);
        _animator = aiData.Get<Animator>();
        // A customer carrying his purchase keeps the run that EnableBuyAnimation started.
        if (!_npc.usingBuyAnim)
            _animator.CrossFade(Npc.MovementTreeAnimKey, Npc.FadeSeconds);
    }

    protected override void Update(float deltaTime)
    {
        _animator.SetFloat(velocityHash, _navMeshAgent.Velocity.Length());
        // A distance read before the path is ready must not pass for an arrival.
        if (runTime > LeastSeconds && _navMeshAgent.RemainingDistance < Reach && !_navMeshAgent.IsPathPending)
            Complete();
    }
}
