using static Cobbleholm.Content.Figure;

namespace Cobbleholm.Content;

// The pictures of the skin shop.
public static partial class Glyphs
{
    private const int RayCount = 12;

    /// <summary>Soft white rays from the middle, to turn behind a skin on show; tint it.</summary>
    public static Sprite Rays =>
        Draw(drawing =>
        {
            var ray = Polygon((0, 0), (-9, 80), (9, 80));
            var rays = ray;
            for (int i = 1; i < RayCount; i++)
                rays += ray.Turned(i * 360f / RayCount);
            return drawing
                .Flat(rays & Disc(0, 0, 46), Color.White)
                .Flat(Disc(0, 0, 18), Color.White.WithAlpha(0.75f));
        });

    /// <summary>A golden key, lying across from its ring at the lower left to its bit at the upper right.</summary>
    public static Sprite Key =>
        Draw(drawing =>
            drawing
                .Shaded(KeyFigure, Palette.Gold)
                .Flat(Disc(-22, -22, 9), Palette.Ink)
                .Flat(Stroke(5, (-34, -14), (-28, -4)), Gleam)
        );

    /// <summary>A key not held yet: its place in the counter.</summary>
    public static Sprite KeySlot => Draw(drawing => drawing.Solid(KeyFigure, Palette.Slate));

    private static Figure KeyFigure =>
        Disc(-22, -22, 20)
        + Stroke(13, (-10, -10), (34, 34))
        + Stroke(10, (22, 22), (32, 12))
        + Stroke(10, (12, 12), (20, 4));

    /// <summary>A rounded white frame that fills a slot, to light it up.</summary>
    public static Sprite SlotRing => Draw(drawing => drawing.Flat(Box(0, 0, 88, 88, 14).Rim(6), Color.White));
}
