namespace Cobbleholm.Engine;

/// <summary>A square of ground with room to stand on it. The cells of one column are chained from the top down.</summary>
internal sealed class NavCell(int x, int z, float height, Vector2 slope, int area)
{
    public const float Size = 0.5f;

    // Points stay this far inside their cell, so that rounding never puts them in the next.
    private const float Inset = 0.002f;

    public int X { get; } = x;
    public int Z { get; } = z;
    public float Height { get; } = height;
    public int Area { get; } = area;

    /// <summary>The rise of its surface along x and z.</summary>
    public Vector2 Slope { get; } = slope;

    public NavCell? Below { get; set; }

    /// <summary>The last search that reached it; <see cref="Cost"/> and <see cref="CameFrom"/> are that search's.</summary>
    public int Search { get; set; }
    public float Cost { get; set; }
    public NavCell? CameFrom { get; set; }
    public bool IsSettled { get; set; }

    /// <summary>The cells that a walk joins share a region, numbered from 1, as the grid last labelled them.</summary>
    public int Region { get; set; }

    public Vector3 Center => new(X * Size, Height, Z * Size);

    /// <summary>Cells are centred on the edges and middles of voxels.</summary>
    /// <remarks>
    /// Those astride a wall's face drop out, which keeps walkers off walls and still leaves a lane through a door
    /// one voxel wide.
    /// </remarks>
    public static int IndexOf(float coordinate) => (int)MathF.Floor(coordinate / Size + 0.5f);

    public bool IsIn(int areas) => (areas & (1 << Area)) != 0;

    /// <summary>Whether it is the cell that a floor of this height, slope and area makes.</summary>
    public bool Is(float height, Vector2 slope, int area) =>
        Height == height && Slope == slope && Area == area;

    /// <summary>The point of its surface that is nearest to a point, seen from above.</summary>
    public Vector3 Clamp(Vector3 point)
    {
        var reach = new Vector2(Size / 2f - Inset);
        var inside = Vector2.Clamp(point.XZ, Center.XZ - reach, Center.XZ + reach);
        return inside.OnGround(Height + Vector2.Dot(inside - Center.XZ, Slope));
    }
}
