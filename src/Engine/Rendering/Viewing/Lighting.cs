namespace Cobbleholm.Engine;

/// <summary>The light that a picture is drawn in. <paramref name="Direction"/> is the way the sunlight travels.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Sun, Color Ambient, bool Shadows)
{
    /// <summary>A warm sun over the viewer's left shoulder, tuned so that sunlit tops show their own colour.</summary>
    public static Lighting Daylight { get; } =
        new(
            Vector3.Normalize(new(0.5f, -0.75f, 0.44f)),
            new(0.45f, 0.385f, 0.25f, 1),
            new(0.62f, 0.67f, 0.78f, 1),
            true
        );

    /// <summary>
    /// The light of the newest enabled sun, or <see cref="Daylight"/> in a scene without one; where every sun is
    /// switched off, only the sky's light.
    /// </summary>
    public static Lighting Current =>
        Stage.Current.Suns is [.., var sun]
            ? new(sun.Transform.Forward, sun.Color.Shade(sun.Intensity), sun.Ambient, sun.CastShadows)
        : Stage.Current.PlacedSuns > 0 ? Daylight with { Sun = Color.Black, Shadows = false }
        : Daylight;

    /// <summary>What multiplies the colour of an unshadowed face. The window's shader does the same sum.</summary>
    public Vector3 On(Vector3 normal)
    {
        var facing = Math.Clamp(-Vector3.Dot(normal, Direction) * 1.15f, 0, 1);
        return new Vector3(Ambient.R, Ambient.G, Ambient.B) * (0.96f + 0.04f * normal.Y)
            + new Vector3(Sun.R, Sun.G, Sun.B) * facing;
    }
}
