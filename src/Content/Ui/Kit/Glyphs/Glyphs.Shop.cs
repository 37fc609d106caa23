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

    /// <summary>A rounded white frame that fills a slot, to light it up.</summary>
    public static Sprite SlotRing => Draw(drawing => drawing.Flat(Box(0, 0, 88, 88, 14).Rim(6), Color.White));
}
