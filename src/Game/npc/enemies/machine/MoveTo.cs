namespace Client.NPC;

/// <summary>Walks home: to the point, running, and again there whenever the goal has drifted off it.</summary>
public sealed class MoveTo(Func<Vector3> target) : EnemyWalk
{
    private const float Drift = 1f;

    private Vector3 Target => target();

    protected override void Enter() => Go(Target, Enemy.RunAnimKey);

    protected override void Update() => KeepGoal(Target, Drift);

    protected override void Exit() => Agent.IsStopped = true;
}
