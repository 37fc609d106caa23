namespace Client.NPC;

/// <summary>What the figures ask of their agents beyond walking: whether they have got where they were sent, and a turn on the spot.</summary>
public static class AgentExtensions
{
    public static bool IsReached(this NavAgent agent) => agent.IsReached(agent.StoppingDistance);

    public static bool IsReached(this NavAgent agent, float distance)
    {
        if (agent.IsPathPending || !agent.IsOnMesh)
            return false;
        if (agent.RemainingDistance > distance)
            return false;

        return !agent.HasPath || agent.Velocity == Vector3.Zero;
    }

    /// <summary>Turns the agent's body to face a direction on the ground, its own turning held off until the turn is done.</summary>
    public static Tween TurnToFace(this NavAgent agent, Vector3 direction, float seconds)
    {
        agent.UpdatesRotation = false;
        return agent
            .Transform.TweenRotation(Quaternion.LookRotation(direction, Vector3.Up), seconds)
            .OnComplete(() => agent.UpdatesRotation = true);
    }
}
