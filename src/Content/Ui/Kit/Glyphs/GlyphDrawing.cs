namespace Cobbleholm.Content;

/// <summary>Layers of coloured figures on a square from -50 to 50, painted with smooth edges when first shown.</summary>
internal sealed class GlyphDrawing
{
    private const int Pixels = 128;
    private const float UnitsPerPixel = 100f / Pixels;
    private const float OutlineWidth = 5.5f;

    private readonly List<(Figure Figure, Color Color)> _layers = [];

    /// <summary>Adds a figure with the dark outline that all glyphs share.</summary>
    public GlyphDrawing Solid(Figure figure, Color color) =>
        Flat(figure.Grown(OutlineWidth), Palette.Ink).Flat(figure, color);

    /// <summary>Adds an outlined figure whose lower edge is in shade.</summary>
    public GlyphDrawing Shaded(Figure figure, Color color) =>
        Solid(figure, color.Shade(0.84f)).Flat(figure & figure.Moved(0f, 7f), color);

    public GlyphDrawing Flat(Figure figure, Color color)
    {
        _layers.Add((figure, color));
        return this;
    }

    /// <summary>Its figures are its own, so a window may paint it aside.</summary>
    public Sprite ToSprite(string name) =>
        new(new Texture(Pixels, Pixels, Paint) { PaintsAside = true }, name);

    private static void PaintRow(Span<Color> row, int y, Figure figure, Color paint)
    {
        for (int x = 0; x < Pixels; )
        {
            var point = new Vector2(x + 0.5f - Pixels / 2f, Pixels / 2f - y - 0.5f) * UnitsPerPixel;
            float outside = figure.Distance(point) / UnitsPerPixel;
            float cover = Maths.Clamp01(0.5f - outside) * paint.A;

            // No edge is nearer than the distance says, so the pixels up to there are all alike.
            int end = Math.Min(x + Math.Max((int)MathF.Abs(outside), 1), Pixels);
            for (; cover > 0f && x < end; x++)
            {
                float alpha = cover + row[x].A * (1f - cover);
                row[x] = Color.Lerp(row[x], paint, cover / alpha).WithAlpha(alpha);
            }
            x = end;
        }
    }

    private void Paint(Texture texture)
    {
        var row = new Color[Pixels];
        for (int y = 0; y < Pixels; y++)
        {
            // Clear pixels take the outline's colour, so that scaling leaves no fringe.
            Array.Fill(row, _layers[0].Color.WithAlpha(0f));
            foreach (var (figure, paint) in _layers)
                PaintRow(row, y, figure, paint);
            for (int x = 0; x < Pixels; x++)
                texture.SetPixel(x, y, row[x]);
        }
    }
}
