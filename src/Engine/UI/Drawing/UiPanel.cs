namespace Cobbleholm.Engine;

/// <summary>An image that, without a sprite, is a rounded box: crisp at any size, with a border, lip and shadow.</summary>
public sealed class UiPanel : UiImage
{
    /// <summary>A radius that rounds the ends fully, into a pill or a disc.</summary>
    public const float Round = float.MaxValue;

    private const float LipShade = 0.76f;

    [Setting]
    public float Radius { get; set; } = 16f;

    [Setting]
    public float BorderWidth { get; set; }

    [Setting]
    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>Leaves the inside empty and draws the border in the panel's own colour: a frame or a ring.</summary>
    [Setting]
    public bool IsHollow { get; set; }

    /// <summary>The height of a darker band along the bottom, which makes the panel look thick.</summary>
    [Setting]
    public float Lip { get; set; }

    [Setting]
    public Color ShadowColor { get; set; }

    [Setting]
    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    [Setting]
    public float ShadowBlur { get; set; } = 4f;

    private protected override void PaintShape(in UiPainter painter)
    {
        var whole = Rect.Area;
        var box = Filled(whole, MathF.Max(FillAmount, LeastRoundFill(whole)));
        if (ShadowColor.A > 0f)
        {
            var below = new Rect(box.Min + ShadowOffset, box.Size);
            painter.Add(UiQuad.Box(below, Faded(ShadowColor), Radius, ShadowBlur) with { Sweep = Sweep });
        }

        var face = UiQuad.Box(box, IsHollow ? Color.WithAlpha(0f) : Color, Radius) with
        {
            Border = BorderWidth,
            BorderColor = IsHollow ? Color : Faded(BorderColor),
            Sweep = Sweep,
        };
        if (FillAmount < LeastRoundFill(whole))
            face = face with { Area = Filled(whole, FillAmount) };
        if (Lip <= 0f)
        {
            painter.Add(face);
            return;
        }

        painter.Add(face with { Color = Color.Shade(LipShade) });
        var top = new Insets(BorderWidth, BorderWidth, BorderWidth, BorderWidth + Lip).Shrink(box);
        painter.Add(
            UiQuad.Box(top, Color, face.Radius - BorderWidth) with
            {
                Area = face.Area,
                Sweep = Sweep,
            }
        );
    }

    /// <summary>Below this amount both round ends no longer fit, so the box is cut off instead of shortened.</summary>
    private float LeastRoundFill(Rect whole) =>
        MathF.Min(Radius * 2f, MathF.Min(whole.Width, whole.Height))
        / (Fill is UiFill.Upward or UiFill.Downward ? whole.Height : whole.Width);

    private Color Faded(Color color) => color.WithAlpha(color.A * Color.A);
}
