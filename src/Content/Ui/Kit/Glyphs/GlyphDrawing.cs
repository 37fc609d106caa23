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

    public Sprite ToSprite(string name) => new(Texture.Paint(Pixels, Pixels, ColorAt), name);

    private Color ColorAt(int x, int y)
    {
        var point = new Vector2(x + 0.5f - Pixels / 2f, Pixels / 2f - y - 0.5f) * UnitsPerPixel;

        // Clear pixels take the outline's colour, so that scaling leaves no fringe.
        var color = _layers[0].Color.WithAlpha(0f);
        foreach (var (figure, paint) in _layers)
        {
            float cover = Maths.Clamp01(0.5f - figure.Distance(point) / UnitsPerPixel) * paint.A;
            float alpha = cover + color.A * (1f - cover);
            if (cover > 0f)
                color = Color.Lerp(color, paint, cover / alpha).WithAlpha(alpha);
        }
        return color;
    }
}
