/*
 * Computes repeatable noise from a point and a seeded table. The constructor fills the table
 * through Randomize, and Evaluate only reads it, so the same seed and point give the same value
 * until Randomize is called again. Evaluate finds the skewed grid cell that holds the point, has
 * MiddleCorners pick the simplex inside that cell, and adds up what Contribution returns for its
 * four corners.
 */
namespace Tarsel.Mathematics;

/// <summary>Three-dimensional simplex noise.</summary>
public sealed class Noise3d
{
    /// <summary>
    /// The masks with 255 in Contribution depend on this size.
    /// </summary>
    private const int RandomSize = 256;

    // The factors that skew space into the simplex grid and back.
    private const double F3 = 1.0 / 3.0;
    private const double G3 = 1.0 / 6.0;

    /// <summary>
    /// Directions from a cube's centre to the middles of its twelve edges. The hash picks one by
    /// index, so a change of order or number changes the noise.
    /// </summary>
    private static readonly (int x, int y, int z)[] Grad3 =
    [
        (1, 1, 0),
        (-1, 1, 0),
        (1, -1, 0),
        (-1, -1, 0),
        (1, 0, 1),
        (-1, 0, 1),
        (1, 0, -1),
        (-1, 0, -1),
        (0, 1, 1),
        (0, -1, 1),
        (0, 1, -1),
        (0, -1, -1),
    ];

    // Doubled, so that the sum of two entries needs no wrapping.
    private readonly int[] _random = new int[RandomSize * 2];

    public Noise3d(int seed = 0) => Randomize(seed);

    // csharpier-ignore
    /// <summary>The reference permutation of 0 to 255.</summary>
    internal static ReadOnlySpan<byte> Source =>
    [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225,
        140, 36, 103, 30, 69, 142, 8, 99, 37, 240, 21, 10, 23, 190, 6, 148,
        247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32,
        57, 177, 33, 88, 237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175,
        74, 165, 71, 134, 139, 48, 27, 166, 77, 146, 158, 231, 83, 111, 229, 122,
        60, 211, 133, 230, 220, 105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54,
        65, 25, 63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208, 89, 18, 169,
        200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186, 3, 64,
        52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212,
        207, 206, 59, 227, 47, 16, 58, 17, 182, 189, 28, 42, 223, 183, 170, 213,
        119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155, 167, 43, 172, 9,
        129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104,
        218, 246, 97, 228, 251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241,
        81, 51, 145, 235, 249, 14, 239, 107, 49, 192, 214, 31, 181, 199, 106, 157,
        184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93,
        222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180,
    ];

    /// <summary>Mixes the seed's four bytes into the permutation; seed 0 leaves it as it is.</summary>
    public void Randomize(int seed)
    {
        // Only the low byte survives the mask, so seeds share 256 possible salts: 0x0102 gives 2 ^
        // 1 = 3, the same as seed 3. XOR with one salt maps 0 to 255 onto itself, so the table
        // stays a permutation.
        int salt = (seed ^ (seed >> 8) ^ (seed >> 16) ^ (seed >> 24)) & 0xff;
        for (int i = 0; i < RandomSize; i++)
            _random[i] = _random[i + RandomSize] = Source[i] ^ salt;
    }

    /// <summary>The noise at a point, between about -1 and 1.</summary>
    public float Evaluate(Vector3 point)
    {
        double x = point.X,
            y = point.Y,
            z = point.Z;
        // Skewing turns the simplex grid into unit cubes, where rounding down finds the cell. For
        // (1, 1, 1) the skew is 1 and the cell (2, 2, 2); the unskew is then 6 / 6 = 1, which puts
        // the cell's first corner back at (1, 1, 1) and makes the offset zero.
        double skew = (x + y + z) * F3;
        var cell = new Vector3Int32(FastFloor(x + skew), FastFloor(y + skew), FastFloor(z + skew));
        double unskew = (cell.x + cell.y + cell.z) * G3;
        var offset = (x - (cell.x - unskew), y - (cell.y - unskew), z - (cell.z - unskew));
        // The order of the offset's components decides the path from the first corner to the last,
        // largest component first: (0.5, 0.1, 0.3) steps along x, then z, giving (1, 0, 0) and (1,
        // 0, 1).
        var (second, third) = MiddleCorners(offset);

        double sum =
            Contribution(cell, Vector3Int32.zero, offset)
            + Contribution(cell, second, offset)
            + Contribution(cell, third, offset)
            + Contribution(cell, Vector3Int32.one, offset);
        return (float)(32 * sum);
    }

    /// <summary>
    /// The cast truncates towards zero, so negative values are taken one lower: -0.5 becomes 0,
    /// then -1.
    /// </summary>
    private static int FastFloor(double x) => x < 0 ? (int)x - 1 : (int)x;

    /// <summary>The two corners that the simplex around an offset has between its cell's first and last.</summary>
    private static (Vector3Int32, Vector3Int32) MiddleCorners((double x, double y, double z) offset) =>
        (offset.x >= offset.y, offset.y >= offset.z, offset.x >= offset.z) switch
        {
            (true, true, _) => (new(1, 0, 0), new(1, 1, 0)),
            (true, false, true) => (new(1, 0, 0), new(1, 0, 1)),
            (true, false, false) => (new(0, 0, 1), new(1, 0, 1)),
            (false, false, _) => (new(0, 0, 1), new(0, 1, 1)),
            (false, true, false) => (new(0, 1, 0), new(0, 1, 1)),
            (false, true, true) => (new(0, 1, 0), new(1, 1, 0)),
        };

    private double Contribution(Vector3Int32 cell, Vector3Int32 corner, (double x, double y, double z) offset)
    {
        // Each step to a corner also shifts it back by a sixth on all axes, so corner (1, 0, 0)
        // lies at (5/6, -1/6, -1/6) from the first.
        double unskew = (corner.x + corner.y + corner.z) * G3;
        double x = offset.x - corner.x + unskew,
            y = offset.y - corner.y + unskew,
            z = offset.z - corner.z + unskew;
        // Falls with the squared distance and ends the corner's influence at 0.6; the fourth power
        // below lets it fade out smoothly.
        double reach = 0.6 - x * x - y * y - z * z;
        if (reach <= 0)
            return 0;

        // Chained lookups mix the three coordinates into one hash. The largest index is 255 + 1 +
        // 255 = 511, the last of the doubled table. The mask also handles negative cells, and
        // repeats the pattern every 256 cells along an axis.
        int hash = _random[(cell.z & 255) + corner.z];
        hash = _random[(cell.y & 255) + corner.y + hash];
        hash = _random[(cell.x & 255) + corner.x + hash];
        var gradient = Grad3[hash % Grad3.Length];
        return reach * reach * reach * reach * (gradient.x * x + gradient.y * y + gradient.z * z);
    }
}
