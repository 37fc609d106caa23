namespace Cobbleholm.Engine;

/// <summary>Searches the cells with A* and pulls the result straight.</summary>
internal sealed class PathFinder
{
    /// <summary>Bounds the cost of a goal that cannot be reached.</summary>
    public const int MostCells = 8000;

    private const float GoalRadius = 4f;

    // Leaning towards the goal searches far fewer cells, and straightening hides the small detours.
    private const float Greed = 1.25f;

    private readonly PriorityQueue<NavCell, float> _open = new();
    private readonly List<NavCell> _trail = [];
    private readonly List<NavCell> _settled = [];
    private int _search;

    /// <summary>The point of a mesh that a goal stands for, if there is one near it.</summary>
    public static NavSpot? Snap(NavGrid grid, Vector3 goal, int areas) =>
        grid.FindNearest(goal, GoalRadius, areas);

    /// <summary>Fills a path and gives the number of cells that it searched.</summary>
    public int Find(in NavSpot start, Vector3 goal, int areas, NavPath path)
    {
        var end = Snap(start.Grid, goal, areas);
        goal = end?.Position ?? goal;
        path.Clear(NavPath.Outcome.Complete);
        path.Points.Add(start.Position);
        if (end is not null && start.Sees(goal, areas))
        {
            path.Points.Add(goal);
            return 0;
        }

        if (IsKnownOutOfReach(path, start, end?.Cell, areas))
        {
            path.Status = NavPath.Outcome.Partial;
            return 0;
        }

        var last = Search(start, goal, end?.Cell, areas, out var searched);
        if (last != end?.Cell)
        {
            path.Status = NavPath.Outcome.Partial;
            // Fewer than the most: the search ran out of ground.
            if (path.RemembersWhatIsOutOfReach && searched < MostCells)
                Remember(path, start.Grid, end?.Cell, areas);
        }
        AddCorners(start, last, last.Clamp(goal), areas, path.Points);
        return searched;
    }

    private static bool IsKnownOutOfReach(NavPath path, in NavSpot start, NavCell? goal, int areas) =>
        path.OutOfReach is var (grid, version, knownGoal, knownAreas)
        && grid == start.Grid
        && version == grid.Version
        && knownGoal == goal
        && knownAreas == areas
        && path.OutOfReachGround!.Contains(start.Cell);

    private void Remember(NavPath path, NavGrid grid, NavCell? goal, int areas)
    {
        var ground = path.OutOfReachGround ??= [];
        ground.Clear();
        foreach (var cell in _settled)
            ground.Add(cell);
        path.OutOfReach = (grid, grid.Version, goal, areas);
    }

    /// <summary>Gives the goal's cell, or else the nearest to the goal that it reached.</summary>
    private NavCell Search(in NavSpot start, Vector3 goal, NavCell? goalCell, int areas, out int searched)
    {
        _search++;
        _open.Clear();
        _settled.Clear();
        Reach(start.Cell, null, 0f, goal);
        var nearest = start.Cell;
        searched = 0;
        while (searched < MostCells && _open.TryDequeue(out var cell, out _))
        {
            if (cell == goalCell)
                return cell;
            if (cell.IsSettled)
                continue;

            cell.IsSettled = true;
            _settled.Add(cell);
            searched++;
            if (Vector3.DistanceSquared(cell.Center, goal) < Vector3.DistanceSquared(nearest.Center, goal))
                nearest = cell;
            ReachNeighbours(start.Grid, cell, goal, areas);
        }
        return nearest;
    }

    private void ReachNeighbours(NavGrid grid, NavCell cell, Vector3 goal, int areas)
    {
        var (south, north) = (grid.Beside(cell, 0, -1, areas), grid.Beside(cell, 0, 1, areas));
        Reach(south, cell, NavCell.Size, goal);
        Reach(north, cell, NavCell.Size, goal);
        for (var dx = -1; dx <= 1; dx += 2)
        {
            if (grid.Beside(cell, dx, 0, areas) is not { } side)
                continue;

            Reach(side, cell, NavCell.Size, goal);
            for (var dz = -1; dz <= 1; dz += 2)
            {
                // A diagonal step may not cut a corner: both ways round must lead to the same cell.
                var corner = grid.Beside(side, 0, dz, areas);
                if ((dz < 0 ? south : north) is { } other && grid.Beside(other, dx, 0, areas) == corner)
                    Reach(corner, cell, NavCell.Size * MathF.Sqrt(2f), goal);
            }
        }
    }

    private void Reach(NavCell? cell, NavCell? from, float step, Vector3 goal)
    {
        var cost = (from?.Cost ?? 0f) + step;
        if (cell is null || (cell.Search == _search && (cell.IsSettled || cell.Cost <= cost)))
            return;

        (cell.Search, cell.Cost, cell.CameFrom, cell.IsSettled) = (_search, cost, from, false);
        _open.Enqueue(cell, cost + Vector3.Distance(cell.Center, goal) * Greed);
    }

    private void AddCorners(NavSpot anchor, NavCell last, Vector3 end, int areas, List<Vector3> corners)
    {
        _trail.Clear();
        for (var cell = last; cell is not null; cell = cell.CameFrom)
            _trail.Add(cell);

        for (var i = _trail.Count - 1; i >= 0; i--)
        {
            if (anchor.Sees(i == 0 ? end : _trail[i - 1].Center, areas))
                continue;

            anchor = new NavSpot(anchor.Grid, _trail[i], _trail[i].Center);
            corners.Add(anchor.Position);
            if (anchor.Sees(end, areas))
                break;
        }
        corners.Add(end);
    }
}
