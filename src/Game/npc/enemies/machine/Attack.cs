/*
 * Halts the agent and switches the attack behaviour on for as long as the state lasts.
 */
namespace Client.NPC;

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

    /// <summary>
    /// The agent stays stopped here; a walking state releases it in EnemyWalk.Go.
    /// </summary>
    protected override void Exit() => _behaviour.Enabled = false;
}
