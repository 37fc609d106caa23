/*
 * Sends the agent to one of two points and picks the other on arrival. Awake fixes both points
 * from the position and heading at that moment, so later turns do not shift the route.
 */
namespace Core.ConfigurableFsm.Example;

/// <summary>Walks back and forth between a point behind and a point ahead of where the character started.</summary>
public sealed class PartrolAction : Action
{
    private const float Reach = 3f;
    private const float ArrivalDistance = 0.3f;

    private NavAgent _agent = null!;
    private Vector3[] _partrolPoints = [];
    private int _point;

    protected override void Awake(IDiNode node)
    {
        _agent = node.Get<NavAgent>();
        var (start, ahead) = (_agent.Transform.Position, _agent.Transform.Forward * Reach);
        _partrolPoints = [start - ahead, start + ahead];
    }

    protected override void Enter() => _agent.SetDestination(_partrolPoints[0]);

    protected override void Update()
    {
        // A pending path counts as not arrived, whatever the remaining distance says.
        if (_agent.IsPathPending || _agent.RemainingDistance >= ArrivalDistance)
            return;

        // With two points the index alternates: 0, 1, 0.
        _point = (_point + 1) % _partrolPoints.Length;
        _agent.SetDestination(_partrolPoints[_point]);
    }

    protected override void Exit() => _agent.ResetPath();
}
