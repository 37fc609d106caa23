namespace Cobbleholm.Content;

/// <summary>The kinds of burst that the game's effects are put together from. Each is new, to adjust and add.</summary>
public static class Emitters
{
    private static Curve Swell => Curve.Eased((0f, 0.45f), (0.3f, 1f), (1f, 0.6f));

    private static Curve Twinkle => Curve.Eased((0f, 0.2f), (0.2f, 1f), (1f, 0f));

    /// <summary>Bits of something that was struck, thrown up and falling.</summary>
    public static ParticleEmitter Chips(int count, params Color[] colors) =>
        new()
        {
            Shape = ParticleShape.Chip,
            Burst = count,
            Colors = colors,
            Area = new Vector3(0.5f),
            Spread = 65f,
            Speed = (4f, 7f),
            Gravity = 20f,
            Size = (0.14f, 0.28f),
            Lifetime = (0.5f, 0.75f),
            Spin = 500f,
        };

    /// <summary>Chips from all over a tree's crown, which would hide any that came from its middle.</summary>
    public static ParticleEmitter Foliage(params Color[] colors)
    {
        var leaves = Chips(22, colors);
        (leaves.Area, leaves.Size, leaves.Spread) = (new Vector3(2.2f, 1f, 2.2f), (0.2f, 0.36f), 85f);
        return leaves;
    }

    /// <summary>A cloud about <paramref name="width"/> units across that spreads, rises a little and thins out.</summary>
    public static ParticleEmitter Cloud(int count, float width, Color color) =>
        new()
        {
            Shape = ParticleShape.Puff,
            Burst = count,
            Colors = [color, color.Shade(0.93f)],
            Area = new Vector3(width / 4f),
            Spread = 100f,
            Speed = (width * 1.2f, width * 2.4f),
            Drag = 5f,
            Gravity = -2.5f,
            Size = (width * 0.3f, width * 0.5f),
            Lifetime = (0.5f, 0.85f),
            SizeOverLifetime = Swell,
            ColorOverLifetime = new Gradient(
                (0f, Color.White),
                (0.5f, Color.White.WithAlpha(0.85f)),
                (1f, Color.White.WithAlpha(0f))
            ),
        };

    /// <summary>Stars that shoot out about <paramref name="reach"/> units and wink away.</summary>
    public static ParticleEmitter Sparks(int count, float reach, params Color[] colors) =>
        new()
        {
            Shape = ParticleShape.Sparkle,
            Burst = count,
            Colors = colors,
            Spread = 120f,
            Speed = (reach * 4f, reach * 7f),
            Drag = 6f,
            Size = (0.5f, 0.9f),
            Lifetime = (0.35f, 0.6f),
            Spin = 120f,
            SizeOverLifetime = Twinkle,
        };
}
