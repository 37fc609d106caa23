namespace Cobbleholm.Engine;

public enum UiQuadKind
{
    Box,
    Picture,
    Glyph,
}

/// <summary>One rectangle of the UI draw list. Lengths are in the units of the object that drew it.</summary>
/// <param name="Shape">The whole box, picture or glyph cell.</param>
public readonly record struct UiQuad(UiQuadKind Kind, Rect Shape, Color Color)
{
    private const float SmoothEdge = 2f;

    /// <summary>The part that is drawn, after filling and clipping.</summary>
    public Rect Area { get; init; } = Shape;

    /// <summary>From the object's space to the screen's -1..1 square, before the division by w.</summary>
    public Matrix4x4 ToClip { get; init; }

    /// <summary>The share of a full turn that is drawn, clockwise from the top.</summary>
    public float Sweep { get; init; } = 1f;

    /// <summary>1 draws it without colour.</summary>
    public float Greyness { get; init; }

    public float Radius { get; init; }

    public float Blur { get; init; }

    /// <summary>A box's border, inward; or how far a glyph is fattened, as a share of the font size.</summary>
    public float Border { get; init; }

    public Color BorderColor { get; init; }

    public Sprite? Sprite { get; init; }

    public Typeface? Typeface { get; init; }

    public char Character { get; init; }

    internal static UiQuad Box(Rect shape, Color color, float radius = 0f, float blur = 0f) =>
        new(UiQuadKind.Box, shape, color)
        {
            Area = ((Insets)(-SmoothEdge - blur)).Shrink(shape),
            Radius = MathF.Max(MathF.Min(radius, MathF.Min(shape.Width, shape.Height) / 2f), 0f),
            Blur = blur,
        };
}
