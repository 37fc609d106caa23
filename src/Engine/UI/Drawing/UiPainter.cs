namespace Cobbleholm.Engine;

/// <summary>Adds one object's quads to the draw list, with the fading and clipping of everything above it.</summary>
internal readonly record struct UiPainter(
    List<UiQuad> Quads,
    Matrix4x4 ToClip,
    float Alpha,
    float Greyness,
    Rect? Clip
)
{
    public void Add(in UiQuad quad)
    {
        var area = Clip is { } clip ? quad.Area.Intersection(clip) : quad.Area;
        if (area.Width <= 0f || area.Height <= 0f || quad.Shape.Width <= 0f || quad.Shape.Height <= 0f)
            return;

        Quads.Add(
            quad with
            {
                Area = area,
                ToClip = ToClip,
                Greyness = Greyness,
                Color = quad.Color.WithAlpha(quad.Color.A * Alpha),
                BorderColor = quad.BorderColor.WithAlpha(quad.BorderColor.A * Alpha),
            }
        );
    }
}
