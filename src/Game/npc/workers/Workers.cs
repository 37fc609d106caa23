namespace Client.NPC;

/// <summary>What the workers who walk out to gather and carry it back share: their registry, their gait and their pace.</summary>
internal static class Workers
{
    public const string MovementAnimKey = "movement";

    /// <summary>Seconds between two objects unloaded into a pile.</summary>
    public const float UnloadSeconds = 0.25f;

    /// <summary>Seconds of a cross-fade from one of his animations to the next.</summary>
    public const float FadeSeconds = 0.15f;

    private const float VelocityDampSeconds = 0.1f;

    /// <summary>Lists a worker and his parts in his own registry, where the actions of his states look them up.</summary>
    public static DiNode Register(Component worker, Animator animator, NavAgent agent, INpcView view)
    {
        var node = worker.Get<DiNode>()!;
        node.AddDependency(animator, DependencySerialized.DefaultKey);
        node.AddDependency(agent, DependencySerialized.DefaultKey);
        node.AddDependency(view, DependencySerialized.DefaultKey);
        node.AddDependency(worker, DependencySerialized.DefaultKey);
        return node;
    }

    public static void Walk(Animator animator) => animator.CrossFade(MovementAnimKey, FadeSeconds);

    /// <summary>Keeps his legs in step with his agent's speed.</summary>
    public static void KeepPace(Animator animator, NavAgent agent) =>
        animator.SetFloat("velocity", agent.Velocity.Length(), VelocityDampSeconds);
}
