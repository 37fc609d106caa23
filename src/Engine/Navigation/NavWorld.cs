namespace Cobbleholm.Engine;

/// <summary>The run's navigation meshes, obstacles and agents, and the share of each frame that they get.</summary>
internal sealed class NavWorld : EngineSystem<NavWorld>
{
    /// <summary>How far from the mesh something may be and still count as standing on it.</summary>
    public const float SnapRadius = 2f;

    // Work is rationed by count rather than by the clock, so that a run replays exactly. A tile under a
    // finished building takes one to two milliseconds, and a building covers a dozen; a wall raised across an
    // agent's way must still be seen before he reaches it.
    private const int TilesPerFrame = 4;
    private const int SearchedCellsPerFrame = 4000;

    private int _nextToPlan;

    public List<NavMesh> Meshes { get; } = [];
    public List<NavAgent> Agents { get; } = [];
    public List<NavBystander> Bystanders { get; } = [];
    public List<NavObstacle> Obstacles { get; } = [];
    public List<NavModifier> Modifiers { get; } = [];

    /// <summary>The objects of all agents and obstacles, switched on or not.</summary>
    public HashSet<Transform> NeverGround { get; } = [];

    public PathFinder PathFinder { get; } = new();
    public TileBuilder TileBuilder { get; } = new();

    public NavSpot? FindNearest(Vector3 point, float radius, int areas)
    {
        NavSpot? nearest = null;
        foreach (var mesh in Meshes)
        {
            if (mesh.Grid.FindNearest(point, radius, areas) is { } spot)
                (nearest, radius) = (spot, Vector3.Distance(point, spot.Position));
        }
        return nearest;
    }

    /// <summary>Whether a mesh is still to lay the ground about a point.</summary>
    public bool IsLaying(Vector3 point)
    {
        foreach (var mesh in Meshes)
        {
            if (mesh.IsLaying(point))
                return true;
        }
        return false;
    }

    public bool Holds(NavGrid grid)
    {
        foreach (var mesh in Meshes)
        {
            if (mesh.Grid == grid)
                return true;
        }
        return false;
    }

    public void MarkChanged(in Bounds bounds)
    {
        foreach (var mesh in Meshes)
            mesh.MarkChanged(bounds);
    }

    protected internal override void Navigate()
    {
        foreach (var obstacle in Obstacles)
            obstacle.CatchUp();
        foreach (var mesh in Meshes)
            mesh.BuildTiles(TilesPerFrame);

        foreach (var agent in Agents)
            agent.KeepFooting();
        PlanPaths();
        if (Time.Delta <= 0f)
            return;

        foreach (var agent in Agents)
            agent.Advance(Time.Delta, Agents, Bystanders);
    }

    private void PlanPaths()
    {
        var searched = 0;
        for (var i = 0; i < Agents.Count && searched < SearchedCellsPerFrame; i++)
        {
            _nextToPlan = (_nextToPlan + 1) % Agents.Count;
            searched += Agents[_nextToPlan].Plan(PathFinder);
        }
    }
}
