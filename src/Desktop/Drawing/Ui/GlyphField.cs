/*
 * Rasterises one character large and boils it down to a small grid of distances from its edge. The
 * constructor does the work in a fixed order: it sizes the grid, Rasterise fills the coverage, and
 * MeasureFromEdges lowers the distances around each edge found there. ToBytes then joins both
 * arrays, distance for the amount and coverage for the side, into the bytes that GlyphAtlas
 * uploads.
 */
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>A character's cell as distances from the letter's edge, which stay sharp at any size and give outlines.</summary>
internal sealed class GlyphField
{
    /// <summary>The height that a line is rasterised at, before it is boiled down to distances.</summary>
    private const int LinePixels = 200;
    /// <summary>
    /// Being odd, it puts a coverage sample right at the middle of each field pixel, which ToBytes
    /// reads at offset 1 of 0 to 2.
    /// </summary>
    private const int Oversampling = 3;
    /// <summary>
    /// No byte equals it, so a sample is clearly in or out, and two samples on different sides
    /// differ, which keeps the division in MeasureIfCrossed from being by zero.
    /// </summary>
    private const float Half = 127.5f;

    private readonly byte[] _coverage;
    private readonly float[] _squaredDistances;
    private readonly float _reach;

    public GlyphField(Typeface typeface, char character)
    {
        float em = LinePixels / typeface.LineHeight;
        var cell = typeface.Cell(character);
        var pen = new Vector2(-cell.X, cell.Max.Y) * em;
        var wholePen = Vector2.Round(pen);
        // The letter can only be placed on whole pixels, so the cell takes up the rest: a pen at
        // 20.4 rounds to 20 and moves the cell by -0.4 / 3. The two extra pixels below cover the
        // cut fraction and this shift.
        Cell = new Rect((wholePen - pen) / Oversampling, cell.Size * em / Oversampling);
        (Width, Height) = ((int)Cell.Width + 2, (int)Cell.Height + 2);

        _reach = Typeface.CellMargin * em / Oversampling;
        _coverage = new byte[Width * Height * Oversampling * Oversampling];
        _squaredDistances = new float[Width * Height];
        // Pixels that no edge comes near keep the full reach, and so end as 0 or 255; a blank
        // character gives all zeros.
        Array.Fill(_squaredDistances, _reach * _reach);
        Rasterise(typeface, character, (int)wholePen.X, (int)wholePen.Y - (int)(typeface.Ascent * em));
        MeasureFromEdges();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Where the typeface's cell lies among the pixels, from the top left.</summary>
    public Rect Cell { get; }

    private int Stride => Width * Oversampling;

    /// <summary>A byte a pixel, rows from the top: 0 is the cell's margin outside the edge, and 255 as far inside.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[Width * Height];
        for (int index = 0; index < bytes.Length; index++)
        {
            var (y, x) = Math.DivRem(index, Width);
            bool inside =
                _coverage[
                    (y * Oversampling + Oversampling / 2) * Stride + x * Oversampling + Oversampling / 2
                ] > Half;
            float share = MathF.Sqrt(_squaredDistances[index]) / _reach;
            // The share is at most 1, so the result fits a byte: half the reach inside gives 191,
            // and outside 64.
            bytes[index] = (byte)MathF.Round(Half + Half * (inside ? share : -share));
        }
        return bytes;
    }

    private unsafe void Rasterise(Typeface typeface, int codePoint, int penX, int lineTop)
    {
        GlyphInfo* glyph;
        fixed (byte* file = typeface.File)
            glyph = Raylib.LoadFontData(
                file,
                typeface.File.Length,
                LinePixels,
                &codePoint,
                1,
                FontType.Default
            );

        var image = glyph->Image;
        for (int index = 0; image.Data is not null && index < image.Width * image.Height; index++)
        {
            int x = penX + glyph->OffsetX + index % image.Width;
            int y = lineTop + glyph->OffsetY + index / image.Width;
            // The cast turns a negative place into a huge one, so one comparison checks both ends.
            if ((uint)x < Stride && (uint)y < Height * Oversampling)
                _coverage[y * Stride + x] = ((byte*)image.Data)[index];
        }
        Raylib.UnloadFontData(glyph, 1);
    }

    private void MeasureFromEdges()
    {
        for (int index = 0; index < _coverage.Length - Stride; index++)
        {
            var center = new Vector2(index % Stride + 0.5f, index / Stride + 0.5f);
            MeasureIfCrossed(center, Vector2.UnitX, _coverage[index], _coverage[index + 1]);
            MeasureIfCrossed(center, Vector2.UnitY, _coverage[index], _coverage[index + Stride]);
        }
    }

    private void MeasureIfCrossed(Vector2 center, Vector2 step, float here, float next)
    {
        if (here > Half == next > Half)
            return;

        // The edge lies where coverage would pass Half on a straight line between the samples:
        // from 0 to 170 that is 0.75 of a step. Dividing turns it into field pixels.
        var edge = (center + step * (Half - here) / (next - here)) / Oversampling;
        for (int y = Math.Max((int)(edge.Y - _reach), 0); y < Math.Min(edge.Y + _reach, Height); y++)
        {
            for (int x = Math.Max((int)(edge.X - _reach), 0); x < Math.Min(edge.X + _reach, Width); x++)
            {
                ref float nearest = ref _squaredDistances[y * Width + x];
                nearest = MathF.Min(nearest, Vector2.DistanceSquared(edge, new Vector2(x + 0.5f, y + 0.5f)));
            }
        }
    }
}
