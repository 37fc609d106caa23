/*
 * Each pattern is computed per pixel from its position in the cell, painted once when the class is
 * first used, and then shared. Shade picks the layout, and Courses draws the pieces and seams.
 */
namespace Cobbleholm.Engine;

/// <summary>Paints the grey, tiling texture of each block pattern.</summary>
internal static class BlockPatterns
{
    private const int Size = 64;

    /// <summary>
    /// Indexed by enum value, so the values must run from 0 without gaps; None keeps its slot for
    /// that reason.
    /// </summary>
    private static readonly Texture[] Textures = [.. Enum.GetValues<BlockPattern>().Select(Paint)];

    public static Texture? TextureOf(BlockPattern pattern) =>
        pattern == BlockPattern.None ? null : Textures[(int)pattern];

    private static Texture Paint(BlockPattern pattern) =>
        Texture.Paint(
            Size,
            Size,
            (x, y) =>
            {
                var shade = Shade(pattern, (x + 0.5f) / Size, (y + 0.5f) / Size);
                // Seams lean towards red, so that they read as depth rather than dirt.
                return new Color(MathF.Pow(shade, 0.85f), shade, MathF.Pow(shade, 1.05f), 1);
            },
            repeats: true
        );

    private static float Shade(BlockPattern pattern, float u, float v) =>
        pattern switch
        {
            BlockPattern.Planks => Courses(u, v, rows: 3, columns: 1, stagger: 0, seam: 0.2f) * Grain(u, v),
            BlockPattern.Bricks => Courses(u, v, rows: 4, columns: 2, stagger: 0.5f, seam: 0.2f),
            BlockPattern.Tiles => Courses(u, v, rows: 2, columns: 3, stagger: 0.5f, seam: 0.14f)
                * (1 - 0.12f * MathF.Pow(1 - v * 2 % 1, 2)),
            BlockPattern.Cobbles => Courses(u, v, rows: 2, columns: 2, stagger: 0.35f, seam: 0.22f),
            _ => Courses(u, v, rows: 1, columns: 1, stagger: 0, seam: 0.14f),
        };

    /// <summary>Rows of pieces, each of its own shade, with dark seams between them.</summary>
    private static float Courses(float u, float v, int rows, int columns, float stagger, float seam)
    {
        var row = (int)(v * rows);
        var along = u * columns + row % 2 * stagger;
        // Distances are divided back into fractions of the whole tile, so seams are equally thick
        // both ways.
        var toSeam = MathF.Min(ToWhole(along) / columns, ToWhole(v * rows) / rows);
        // Wrapping by columns gives a brick split by the tile's edge one shade: in row 1, u = 0.1
        // and u = 0.9 both yield column 0.
        var piece = rows == 1 ? 0 : (row * 5 + (int)along % columns * 3) % 4 / 3f;
        // A seam is fully dark up to 0.0078 from its line and gone by 0.0338, about half a pixel
        // and two pixels.
        return (1 - 0.06f * piece) * (1 - seam * Math.Clamp(1.3f - toSeam / 0.026f, 0, 1));
    }

    /// <summary>
    /// Both waves complete whole turns across the tile, nine along v and one along u, so the grain
    /// meets itself at the edges.
    /// </summary>
    private static float Grain(float u, float v) =>
        0.988f + 0.012f * MathF.Sin(v * 18 * MathF.PI + 1.5f * MathF.Sin(u * MathF.Tau));

    private static float ToWhole(float value) => MathF.Abs(value - MathF.Round(value));
}
