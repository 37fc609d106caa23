namespace Cobbleholm.Engine;

/// <summary>A point on a navigation mesh, with the cell that it lies in.</summary>
internal readonly record struct NavSpot(NavGrid Grid, NavCell Cell, Vector3 Position)
{
    /// <summary>Walks straight towards a point, as seen from above, and gives where that ends.</summary>
    /// <param name="edge">The normal of the edge that stopped the walk; zero if none did.</param>
    public NavSpot WalkTowards(Vector3 target, int areas, out Vector3 edge)
    {
        var (endX, endZ) = (NavCell.IndexOf(target.X), NavCell.IndexOf(target.Z));
        var way = target - Position;
        var cell = Cell;
        while (cell.X != endX || cell.Z != endZ)
        {
            var (dx, dz) = (Math.Sign(endX - cell.X), Math.Sign(endZ - cell.Z));
            var shareX = dx == 0 ? float.MaxValue : ((cell.X + dx / 2f) * NavCell.Size - Position.X) / way.X;
            var shareZ = dz == 0 ? float.MaxValue : ((cell.Z + dz / 2f) * NavCell.Size - Position.Z) / way.Z;
            (dx, dz) = shareX < shareZ ? (dx, 0) : (0, dz);
            if (Grid.Beside(cell, dx, dz, areas) is not { } next)
            {
                edge = new Vector3(-dx, 0f, -dz);
                return new NavSpot(Grid, cell, cell.Clamp(Position + way * MathF.Min(shareX, shareZ)));
            }
            cell = next;
        }

        edge = Vector3.Zero;
        // A walker standing at his cell's margin and heading on across it, where the ground goes on, by less than
        // the margin (as one gliding along a wall does at a high frame rate) would be clamped back where he stood
        // every frame: he steps over into the next cell instead.
        var end = cell.Clamp(target);
        if (
            cell == Cell
            && (
                StepOver(ref cell, target.X - end.X, end.X - Position.X, 1, 0, areas)
                | StepOver(ref cell, target.Z - end.Z, end.Z - Position.Z, 0, 1, areas)
            )
        )
            end = cell.Clamp(target);
        return new NavSpot(Grid, cell, end);
    }

    /// <summary>Into the cell beside, on the side that the target lay past the margin, if he got no nearer to it.</summary>
    private bool StepOver(ref NavCell cell, float past, float gained, int dx, int dz, int areas)
    {
        var side = Math.Sign(past);
        if (
            side == 0
            || MathF.Abs(gained) > 1e-5f
            || Grid.Beside(cell, dx * side, dz * side, areas) is not { } next
        )
            return false;
        cell = next;
        return true;
    }

    /// <summary>Whether a straight walk leads to a point, and not to a floor above or below it.</summary>
    public bool Sees(Vector3 target, int areas)
    {
        var end = WalkTowards(target, areas, out var edge);
        return edge == Vector3.Zero && MathF.Abs(end.Position.Y - target.Y) <= Grid.StepHeight;
    }

    /// <summary>Moves by an offset, gliding along an edge that is in the way.</summary>
    public NavSpot Slide(Vector3 offset, int areas)
    {
        var target = Position + offset;
        var end = WalkTowards(target, areas, out var edge);
        if (edge == Vector3.Zero)
            return end;

        return end.WalkTowards(
            end.Position + Vector3.ProjectOnPlane(target - end.Position, edge),
            areas,
            out _
        );
    }
}
