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
        return new NavSpot(Grid, cell, cell.Clamp(target));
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
