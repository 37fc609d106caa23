using Client.NPC;

namespace Cobbleholm.Playtest;

/// <summary>
/// Finds a seller, a customer or an assistant who has got stuck: one who means to walk but has not come a step
/// further for some seconds, whoever or whatever stands in his way; one who stands inside a wall; or one who has left
/// the walkable ground.
/// </summary>
/// <remarks>
/// None of them has a body that the hero could run into, so none can hold him up or shut him in: only their own way
/// can be blocked.
/// </remarks>
internal static class Crowds
{
    /// <summary>How long one may tread on the spot, jostled or waiting for the way to clear.</summary>
    public const float Patience = 6f;

    /// <summary>What counts as a step further.</summary>
    private const float Step = 0.5f;

    /// <summary>The height of a chest, and its half width: there a figure is clear of the floor it stands on.</summary>
    private const float Chest = 1f;
    private const float ChestRadius = 0.15f;

    /// <summary>How far a figure may be shown from his place on the walkable ground, as he climbs a step.</summary>
    private const float Footing = 0.6f;

    private static readonly LayerMask Walls = LayerMask.Of(
        GameLayers.Static,
        GameLayers.Wall,
        GameLayers.NoJump
    );

    /// <summary>Where each walker last made a step, and when.</summary>
    private static readonly Dictionary<NavAgent, (Vector3 At, float Since)> Progress = [];

    /// <summary>Since when each walker off the walkable ground, or inside a wall, has been so.</summary>
    private static readonly Dictionary<NavAgent, float> OffTheGround = [],
        InsideAWall = [];

    /// <summary>Who is stuck, and how, or null while every one of them gets on.</summary>
    public static string? Find()
    {
        var now = Time.Now;
        string? fault = null;
        var seen = new HashSet<NavAgent>();
        foreach (var (who, agent) in Everybody())
        {
            seen.Add(agent);
            fault ??= Fault(who, agent, now);
        }
        foreach (var gone in Progress.Keys.Where(agent => !seen.Contains(agent)).ToArray())
            Progress.Remove(gone);
        foreach (var lasting in new[] { OffTheGround, InsideAWall })
        foreach (var gone in lasting.Keys.Where(agent => !seen.Contains(agent)).ToArray())
            lasting.Remove(gone);
        return fault;
    }

    /// <summary>Forgets where everybody was, as a new game or a new scene begins.</summary>
    public static void Forget()
    {
        Progress.Clear();
        OffTheGround.Clear();
        InsideAWall.Clear();
    }

    private static string? Fault(string who, NavAgent agent, float now)
    {
        var at = agent.Transform.Position;
        // The ways over new ground, or round what was just built, are laid a few seconds after it comes, and take in
        // whoever stands there already.
        if (Lasts(OffTheGround, agent, !agent.IsOnMesh, now))
            return $"{who} has been off the walkable ground for {Patience} s, at {at}";
        if (!agent.IsOnMesh)
            return null;
        if (Vector3.Distance(at, agent.NextPosition) > Footing)
            return $"{who} is shown at {at}, away from his place on the walkable ground at {agent.NextPosition}";
        var walls = Physics.FindInSphere(at + Vector3.Up * Chest, ChestRadius, Walls, triggers: false);
        if (Lasts(InsideAWall, agent, walls.Length > 0, now))
            return $"{who} has stood inside {walls[0].SceneObject.Path} for {Patience} s, at {at}";

        var wants = !agent.IsStopped && (agent.HasPath || agent.IsPathPending);
        if (!wants || !Progress.TryGetValue(agent, out var last) || Vector3.Distance(at, last.At) >= Step)
        {
            Progress[agent] = (at, now);
            return null;
        }
        return now - last.Since > Patience
            ? $"{who} has not come a step nearer to {agent.Destination} in {now - last.Since:0.#} s, at {at}"
            : null;
    }

    /// <summary>Whether something that is so now has been so for longer than <see cref="Patience"/>.</summary>
    private static bool Lasts(Dictionary<NavAgent, float> since, NavAgent agent, bool isSo, float now)
    {
        if (!isSo)
        {
            since.Remove(agent);
            return false;
        }
        return !since.TryAdd(agent, now) && now - since[agent] > Patience;
    }

    /// <summary>The sellers, the hired assistants, and the customers ashore, whose agents walk them.</summary>
    private static IEnumerable<(string Who, NavAgent Agent)> Everybody()
    {
        foreach (var seller in Census.All<Seller>())
            if (seller.Get<NavAgent>() is { IsActiveAndEnabled: true } agent)
                yield return (seller.SceneObject.Path, agent);
        foreach (var assistant in Census.All<Assistant>())
            if (assistant.IsHired && assistant.Get<NavAgent>() is { IsActiveAndEnabled: true } agent)
                yield return (assistant.SceneObject.Path, agent);
        foreach (var customer in Census.All<Npc>())
            if (customer.Agent is { IsActiveAndEnabled: true } agent)
                yield return (customer.SceneObject.Path, agent);
    }
}
