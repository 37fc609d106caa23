namespace Cobbleholm.Engine;

/// <summary>Asks the navigation meshes of the running game where one can stand and go.</summary>
public static class Navigation
{
    /// <summary>The active modifiers, oldest first.</summary>
    public static ReadOnlyList<NavModifier> Modifiers => new(NavWorld.Current.Modifiers);

    public static void Add(NavMesh mesh) => NavWorld.Current.Meshes.Add(mesh);

    public static void Remove(NavMesh mesh) => NavWorld.Current.Meshes.Remove(mesh);

    /// <summary>Finds the nearest point of the mesh within a radius.</summary>
    public static bool FindNearest(Vector3 point, float radius, out NavHit hit, int areas = NavAreas.AllMask)
    {
        var nearest = NavWorld.Current.FindNearest(point, radius, areas);
        hit = nearest is { } spot
            ? new NavHit(spot.Position, Vector3.Distance(point, spot.Position), spot.Cell.Area)
            : default;
        return nearest is not null;
    }

    /// <summary>Whether a straight walk meets the mesh's edge, or starts off the mesh. The hit is where it ends.</summary>
    public static bool IsBlocked(Vector3 from, Vector3 to, out NavHit hit, int areas = NavAreas.AllMask)
    {
        if (NavWorld.Current.FindNearest(from, NavWorld.SnapRadius, areas) is not { } start)
        {
            hit = new NavHit(from, 0f, NavAreas.NotWalkable);
            return true;
        }

        var end = start.WalkTowards(to, areas, out var edge);
        hit = new NavHit(end.Position, Vector3.Distance(start.Position, end.Position), end.Cell.Area, edge);
        return edge != Vector3.Zero;
    }

    /// <summary>
    /// Whether a walk from a point on the mesh can reach the mesh at another, however far it goes round: false
    /// where <see cref="FindPath"/> could give no complete path, at a small share of a search's cost.
    /// </summary>
    public static bool Connects(Vector3 from, Vector3 to, int areas = NavAreas.AllMask) =>
        NavWorld.Current.FindNearest(from, NavWorld.SnapRadius, areas) is { } start
        && PathFinder.Joins(start, to, areas);

    /// <summary>Fills a path at once; false if the start is not on the mesh.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path, int areas = NavAreas.AllMask)
    {
        if (NavWorld.Current.FindNearest(from, NavWorld.SnapRadius, areas) is not { } start)
        {
            path.Clear(NavPath.Outcome.Invalid);
            return false;
        }

        NavWorld.Current.PathFinder.Find(start, to, areas, path);
        return true;
    }
}
