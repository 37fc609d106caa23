namespace Client.NPC;

/// <summary>Runs after a target at the chase speed, and keeps the goal on him.</summary>
public sealed class PursuitTarget(Transform pursuitTarget, float enterSpeed, float exitSpeed) : EnemyWalk
{
    private const float Drift = 1f;
    internal readonly Transform _pursuitTarget = pursuitTarget;
    internal readonly float _enterSpeed = enterSpeed;
    internal readonly float _exitSpeed = exitSpeed;

    protected override void Enter()
    {
        Go(_pursuitTarget.Position, Enemy.RunAnimKey);
        Agent.Speed = _enterSpeed;
    }

    protected override void Update() => KeepGoal(_pursuitTarget.Position, Drift);

    protected override void Exit() => Agent.Speed = _exitSpeed;
}
