/*
 * Stores a cell as three shorts, while the arithmetic on it runs in int and is narrowed only when
 * a result is constructed. Sums past the range therefore wrap: 32767 + 1 becomes -32768. Equality
 * compares the three coordinates, and the operators and the hash agree with it.
 */
namespace Client;

/// <summary>A voxel cell. Every way of making one keeps the low 16 bits of each coordinate.</summary>
public struct Vector3Int16(int x, int y, int z) : IEquatable<Vector3Int16>
{
    public short x = (short)x;
    public short y = (short)y;
    public short z = (short)z;

    public Vector3Int16(Vector3Int32 v)
        : this(v.x, v.y, v.z) { }

    public static Vector3Int16 zero => new(0, 0, 0);
    public static Vector3Int16 one => new(1, 1, 1);
    public static Vector3Int16 up => new(0, 1, 0);
    public static Vector3Int16 down => new(0, -1, 0);
    public static Vector3Int16 left => new(-1, 0, 0);
    public static Vector3Int16 right => new(1, 0, 0);
    public static Vector3Int16 forward => new(0, 0, 1);
    public static Vector3Int16 back => new(0, 0, -1);

    /// <summary>
    /// The products are ints, so a coordinate of 200 gives 40000, too big for a short. The sum fits
    /// for coordinates up to 26754 either way.
    /// </summary>
    public readonly int sqrMagnitude => x * x + y * y + z * z;

    public static Vector3Int16 operator +(Vector3Int16 a, Vector3Int16 b) =>
        new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3Int16 operator -(Vector3Int16 a, Vector3Int16 b) =>
        new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static bool operator ==(Vector3Int16 a, Vector3Int16 b) => a.Equals(b);

    public static bool operator !=(Vector3Int16 a, Vector3Int16 b) => !a.Equals(b);

    /// <summary>The nearest cell; halves round to the even neighbour.</summary>
    public static Vector3Int16 Round(Vector3 v) => new(Vector3Int32.RoundToInt(v));

    public readonly Vector3Int32 ToVector3Int32() => new(x, y, z);

    public readonly Vector3 ToVector3Float32() => new(x, y, z);

    public readonly bool Equals(Vector3Int16 other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is Vector3Int16 other && Equals(other);

    /// <summary>
    /// Coordinates from 0 to 1023 get separate bits. Negative ones spread over the others: (0, 0,
    /// -1) and (-1, 1023, 1023) both hash to -1, and Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => (x << 20) ^ (y << 10) ^ z;

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
