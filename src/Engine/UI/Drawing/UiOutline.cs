namespace Cobbleholm.Engine;

/// <summary>A frame just outside its rectangle that follows the corners of the panel there. Enable it to highlight.</summary>
public sealed class UiOutline : UiGraphic
{
    [Setting]
    public float Width { get; set; } = 4f;

    internal override void Paint(in UiPainter painter)
    {
        float radius = (Get<UiPanel>()?.Radius ?? 0f) + Width;
        var frame = UiQuad.Box(((Insets)(-Width)).Shrink(Rect.Area), Color.WithAlpha(0f), radius);
        painter.Add(frame with { Border = Width, BorderColor = Color });
    }
}
