namespace Cobbleholm.Playtest;

/// <summary>Plans the player's way. The scene's own mesh will not do: villagers do not hop up steps, and he does.</summary>
internal static class Route
{
    private static readonly NavSettings Hopper = NavSettings.Default with
    {
        Radius = 0.45f,
        StepHeight = 1.05f,
    };

    /// <summary>What he walks around however low it is.</summary>
    private static readonly LayerMask Obstacles = LayerMask.Of(
        GameLayers.NoJump,
        GameLayers.Wall,
        GameLayers.Resource,
        GameLayers.Interactable
    );

    /// <summary>The corners ahead. Where the ground gives out, as at the shore, the last leg runs straight at the goal.</summary>
    public static Queue<Vector3> Plan(Vector3 from, Vector3 goal)
    {
        // A near look is cheap and mostly enough; a wider one finds the way round a bay or a closed land.
        var path = Search(from, goal, margin: 10f);
        if (path.Status == NavPath.Outcome.Partial)
            path = Search(from, goal, margin: 30f);

        var corners = new Queue<Vector3>();
        for (int i = 1; i < path.Corners.Count; i++)
            corners.Enqueue(path.Corners[i]);
        corners.Enqueue(goal);
        return corners;
    }

    private static NavPath Search(Vector3 from, Vector3 goal, float margin)
    {
        var area = new Bounds((from + goal) / 2f, Vector3.Abs(goal - from) + new Vector3(margin * 2f));
        var sources = Physics
            .FindInBox(area.Center, area.Size / 2f, Quaternion.Identity, triggers: false)
            .Where(collider =>
                collider.AttachedBody is null or { IsKinematic: true } && !collider.HasTag(Tags.Player)
            )
            .Select(collider => new NavSource(
                collider,
                Obstacles.Contains(collider.SceneObject.Layer) ? NavAreas.NotWalkable : NavAreas.Walkable
            ));

        var mesh = new NavMesh();
        mesh.Rebuild(Hopper, [.. sources], area, inBackground: false);
        var path = new NavPath();
        mesh.FindPath(from, goal, path);
        return path;
    }
}
