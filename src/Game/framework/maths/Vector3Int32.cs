/*
 * Holds integer coordinates, such as the cells and corners of Noise3d. The operators work
 * component by component and return new values, while the fields themselves can be changed in
 * place. Division sends the divisors 0 and -1 through multiplication, because integer division
 * throws for 0 and for int.MinValue by -1.
 */
namespace Tarsel.Mathematics;

/// <summary>A vector of three 32-bit integers.</summary>
public struct Vector3Int32(int x, int y, int z) : IEquatable<Vector3Int32>
{
    public int x = x;
    public int y = y;
    public int z = z;

    public Vector3Int32(int v)
        : this(v, v, v) { }

    public static Vector3Int32 zero => new(0);
    public static Vector3Int32 one => new(1);
    public static Vector3Int32 up => new(0, 1, 0);
    public static Vector3Int32 down => new(0, -1, 0);
    public static Vector3Int32 left => new(-1, 0, 0);
    public static Vector3Int32 right => new(1, 0, 0);
    public static Vector3Int32 forward => new(0, 0, 1);
    public static Vector3Int32 back => new(0, 0, -1);

    /// <summary>
    /// Computed in int, so the sum has to fit: a single component above 46340 is already too large.
    /// The magnitude is taken from this value and has the same limit.
    /// </summary>
    public readonly int sqrMagnitude => x * x + y * y + z * z;

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    public static Vector3Int32 operator +(Vector3Int32 a, Vector3Int32 b) =>
        new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3Int32 operator -(Vector3Int32 a, Vector3Int32 b) =>
        new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3Int32 operator *(Vector3Int32 a, int b) => new(a.x * b, a.y * b, a.z * b);

    /// <summary>Truncates towards zero and never throws: a divisor of 0 gives the zero vector.</summary>
    public static Vector3Int32 operator /(Vector3Int32 a, int b) =>
        b is 0 or -1 ? a * b : new(a.x / b, a.y / b, a.z / b);

    public static bool operator ==(Vector3Int32 a, Vector3Int32 b) => a.Equals(b);

    public static bool operator !=(Vector3Int32 a, Vector3Int32 b) => !a.Equals(b);

    /// <summary>Halves round to the even integer.</summary>
    public static Vector3Int32 RoundToInt(Vector3 v) =>
        new((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));

    /// <summary>
    /// Rounds towards negative infinity, unlike the division above: -0.5 becomes -1, not 0.
    /// </summary>
    public static Vector3Int32 FloorToInt(Vector3 v) =>
        new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Floor(v.Z));

    /// <summary>
    /// Taken per component, so the result may equal neither input: (1, 5, 0) and (3, 2, 0) give (3,
    /// 5, 0).
    /// </summary>
    public static Vector3Int32 Max(Vector3Int32 a, Vector3Int32 b) =>
        new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    public static Vector3Int32 Min(Vector3Int32 a, Vector3Int32 b) =>
        new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));

    /// <summary>
    /// A float holds whole numbers exactly only up to 16777216; larger components may be rounded.
    /// </summary>
    public readonly Vector3 ToVector3() => new(x, y, z);

    public readonly bool Equals(Vector3Int32 other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is Vector3Int32 other && Equals(other);

    /// <summary>
    /// Different vectors may share a hash, as (16, 0, 0) and (0, 1, 0) both give 16, and Equals
    /// then decides. Changing a field changes the hash, so a vector must not be altered while it is
    /// a key.
    /// </summary>
    public override readonly int GetHashCode() => x ^ (y << 4) ^ (y >> 28) ^ (z >> 4) ^ (z << 28);

    public override readonly string ToString() => $"({x}, {y}, {z})";
}
