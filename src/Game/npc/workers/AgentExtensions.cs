namespace Client.NPC;

/// <summary>The workers' test of having reached where their agent was sent.</summary>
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
}
