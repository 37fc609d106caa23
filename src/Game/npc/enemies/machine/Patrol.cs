namespace Client.NPC;

/// <summary>Walks to the far end of its beat, or back to its start when it was last there.</summary>
public sealed class Patrol(Vector3 startPoint, Vector3 patrolPoint) : EnemyWalk
{
    private const float Drift = 2f;
    internal readonly Vector3 _startPoint = startPoint;
    internal readonly Vector3 _patrolPoint = patrolPoint;
    internal Vector3? _currentPatrolPoint;

    protected override void Enter()
    {
        var next = _currentPatrolPoint == _patrolPoint ? _startPoint : _patrolPoint;
        _currentPatrolPoint = next;
        Go(next, Enemy.WalkAnimKey);
    }

    protected override void Update() => KeepGoal(_currentPatrolPoint!.Value, Drift, onMeshOnly: false);

    protected override void Exit() => Agent.IsStopped = true;
}
