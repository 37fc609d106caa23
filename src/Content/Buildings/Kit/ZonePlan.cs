namespace Cobbleholm.Content;

/// <summary>The cells of one zone, counted from its building's origin: x east, y up, z north.</summary>
public sealed class ZonePlan(string name, IReadOnlyDictionary<char, Block> legend)
{
    private readonly OrderedDictionary<Vector3Int32, Block> _cells = [];

    public string Name => name;

    public IReadOnlyDictionary<Vector3Int32, Block> Cells => _cells;

    /// <summary>Zones with one number are built together.</summary>
    public int Group { get; private set; } = -1;

    public bool IsFloor { get; private set; }

    public bool IsRoof { get; private set; }

    public Vector3Int32 Min => _cells.Keys.Aggregate(Vector3Int32.Min);

    public Vector3Int32 Size => _cells.Keys.Aggregate(Vector3Int32.Max) + Vector3Int32.one - Min;

    /// <summary>It stays solid when the rest of the building fades.</summary>
    public ZonePlan AsFloor()
    {
        IsFloor = true;
        return this;
    }

    /// <summary>It fades while the player is in the building's room.</summary>
    public ZonePlan AsRoof()
    {
        IsRoof = true;
        return this;
    }

    public ZonePlan InGroup(int group)
    {
        Group = group;
        return this;
    }

    /// <summary>Fills one cell, replacing what this zone had there.</summary>
    public ZonePlan Set(Block block, int x, int y, int z)
    {
        _cells[new(x, y, z)] = block;
        return this;
    }

    public ZonePlan Box(Block block, (int X, int Y, int Z) at, (int X, int Y, int Z) size)
    {
        for (var y = 0; y < size.Y; y++)
        for (var z = 0; z < size.Z; z++)
        for (var x = 0; x < size.X; x++)
            Set(block, at.X + x, at.Y + y, at.Z + z);
        return this;
    }

    /// <summary>A roof that slopes on all four sides: rings of stairs, each a cell higher and a cell further in.</summary>
    public ZonePlan Hips(VoxelType stairs, (int X, int Y, int Z) at, (int X, int Z) size, int courses)
    {
        for (var i = 0; i < courses; i++)
        {
            var (west, south, y) = (at.X + i, at.Z + i, at.Y + i);
            var (east, north) = (at.X + size.X - 1 - i, at.Z + size.Z - 1 - i);
            var (across, along) = ((east - west, 1, 1), (1, 1, north - south));
            Box(Block.Rising(stairs, RotationXZ.Forward), (west, y, south), across);
            Box(Block.Rising(stairs, RotationXZ.Back), (west, y, north), across);
            Box(Block.Rising(stairs, RotationXZ.Right), (west, y, south), along);
            Box(Block.Rising(stairs, RotationXZ.Left), (east, y, south), along);
            Set(Block.OuterCorner(stairs, RotationXZ.Forward), west, y, south);
            Set(Block.OuterCorner(stairs, RotationXZ.Right), west, y, north);
            Set(Block.OuterCorner(stairs, RotationXZ.Back), east, y, north);
            Set(Block.OuterCorner(stairs, RotationXZ.Left), east, y, south);
        }
        return this;
    }

    /// <summary>Gives up the cells that another zone has, such as a chimney that passes through.</summary>
    public void Without(ZonePlan other)
    {
        foreach (var cell in other.Cells.Keys)
            _cells.Remove(cell);
    }

    /// <summary>Plans as seen from above, north at the top, side by side from the lowest up. A dot is no block.</summary>
    /// <param name="at">The south-west cell of the first plan.</param>
    public ZonePlan Layers((int X, int Y, int Z) at, string plans)
    {
        foreach (var (z, line) in Enumerable.Reverse(plans.ReplaceLineEndings("\n").Split('\n')).Index())
        foreach (var (y, row) in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        foreach (var (x, sign) in row.Index())
            if (sign != '.')
                Set(BlockOf(sign), at.X + x, at.Y + y, at.Z + z);
        return this;
    }

    private Block BlockOf(char sign) =>
        legend.TryGetValue(sign, out var block)
            ? block
            : throw new InvalidOperationException($"The zone {name} uses '{sign}', which its legend lacks.");
}
