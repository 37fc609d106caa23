namespace Cobbleholm.Content;

/// <summary>The film before a new game: a raft in a storm at night, the storm passing, and an island in the dawn.</summary>
/// <remarks>
/// Chunky pixels, like a picture book. Each frame is painted only when it is first shown. An upright screen shows
/// only its middle third, so the raft and the island stay there.
/// </remarks>
internal static class IntroFilm
{
    public const float FramesPerSecond = 12f;

    private const int Width = 192;
    private const int Height = 108;
    private const int FrameCount = 48;
    private const float Horizon = 0.56f;

    private static readonly Color NightSky = Color.Hex(0x1b2340);
    private static readonly Color StormSea = Color.Hex(0x1f4a73);
    private static readonly Color DawnTop = Color.Hex(0x7ec8f0);
    private static readonly Color DawnLow = Color.Hex(0xffc98a);

    public static IReadOnlyList<Sprite> Frames() =>
        Assets.Once(
            "Intro/Film",
            () =>
                Enumerable
                    .Range(0, FrameCount)
                    .Select(frame => new Sprite(Frame(frame / (FrameCount - 1f)), $"Intro film {frame}"))
                    .ToArray()
        );

    private static Texture Frame(float t) =>
        new(
            Width,
            Height,
            texture =>
            {
                for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                    texture.SetPixel(x, y, At((x + 0.5f) / Width, (y + 0.5f) / Height, t));
            }
        )
        {
            Smooth = false,
            Mipmaps = false,
        };

    /// <summary>The colour at a point of the frame, from the top left, at a share of the film.</summary>
    private static Color At(float x, float y, float t)
    {
        float storm = 1f - Maths.SmoothStep(0f, 1f, Maths.InverseLerp(0.3f, 0.62f, t));
        bool isFlash = t is > 0.12f and < 0.2f;
        var color = y < Horizon ? Sky(x, y, t, storm, isFlash) : Sea(x, y, t, storm);
        color = Island(x, y, t, color);
        color = Raft(x, y, t, storm, color);
        if (storm > 0.4f && IsRain(x, y, t))
            color = Color.Lerp(color, Palette.Shallows, 0.45f * storm);
        return color;
    }

    private static Color Sky(float x, float y, float t, float storm, bool isFlash)
    {
        var dawn = Color.Lerp(DawnTop, DawnLow, y / Horizon);
        var color = Color.Lerp(dawn, NightSky, storm);
        if (storm > 0.2f && IsCloud(x, y, t))
            color = Color.Lerp(color, Palette.Ink, 0.55f * storm);
        if (isFlash)
            color = Color.Lerp(color, Color.White, IsBolt(x, y) ? 1f : 0.35f);

        float sunX = 0.8f,
            sunY = Horizon - 0.32f * Maths.InverseLerp(0.45f, 1f, t);
        float toSun = MathF.Sqrt(Sq((x - sunX) * 1.78f) + Sq(y - sunY));
        if (storm < 0.5f && toSun < 0.09f)
            color = Color.Lerp(color, Palette.Gold, 1f - storm * 2f);
        return color;
    }

    private static Color Sea(float x, float y, float t, float storm)
    {
        float depth = (y - Horizon) / (1f - Horizon);
        var calm = Color.Lerp(Palette.Water, Color.Hex(0x2a93c7), depth);
        var color = Color.Lerp(calm, StormSea, storm);
        float height = 0.012f + 0.05f * storm;
        float crest = MathF.Sin(x * (18f - 6f * storm) + t * 40f + depth * 30f) * height;
        float band = Maths.Repeat(y + crest + t * 0.05f, 0.06f);
        if (band < 0.012f)
            color = Color.Lerp(color, Palette.Shallows, 0.5f - 0.2f * storm);
        return color;
    }

    /// <summary>A hump of grass on a rim of sand, with one tree, that drifts into view as the storm ends.</summary>
    private static Color Island(float x, float y, float t, Color behind)
    {
        float shown = Maths.InverseLerp(0.4f, 0.75f, t);
        if (shown <= 0f)
            return behind;

        float centre = Maths.Lerp(0.95f, 0.62f, shown);
        float across = (x - centre) / 0.2f;
        float hill = Horizon - 0.1f * (1f - across * across);
        if (MathF.Abs(across) < 1f && y > hill && y < Horizon + 0.015f)
            return y < hill + 0.025f ? Palette.Grass
                : y > Horizon - 0.01f ? Palette.Sand
                : Palette.Earth;

        float trunkX = centre - 0.05f;
        float ground = Horizon - 0.1f * (1f - Sq((trunkX - centre) / 0.2f));
        if (MathF.Abs(x - trunkX) < 0.009f && y > ground - 0.12f && y <= ground + 0.01f)
            return Palette.Trunk;
        if (MathF.Abs(x - trunkX) < 0.04f && y > ground - 0.24f && y < ground - 0.11f)
            return y < ground - 0.2f ? Palette.Grass : Palette.Leaves;
        return behind;
    }

    /// <summary>The castaway's raft, tossed by the storm and carried to the island.</summary>
    private static Color Raft(float x, float y, float t, float storm, Color behind)
    {
        float rx = Maths.Lerp(0.38f, 0.5f, Maths.SmoothStep(0f, 1f, t));
        float ry = Horizon + 0.24f + MathF.Sin(t * 60f) * 0.04f * storm;
        float dx = (x - rx) * 0.6f,
            dy = (y - ry) * 0.6f;
        if (MathF.Abs(dx) < 0.07f && dy > 0f && dy < 0.03f)
            return (int)((dx + 0.07f) / 0.02f) % 2 == 0 ? Palette.Trunk : Palette.Planks;
        if (MathF.Abs(dx + 0.035f) < 0.005f && dy > -0.15f && dy <= 0f)
            return Palette.Trunk;
        if (dx > -0.03f && dx < 0.035f && dy > -0.145f && dy < -0.085f)
            return dy < -0.125f ? Palette.Danger : Color.White;

        // The castaway, lying along the logs: hair, face, red shirt, blue legs.
        if (dy > -0.022f && dy <= 0f && dx > -0.005f && dx < 0.065f)
        {
            return dx < 0.008f ? Color.Hex(0x6b3f22)
                : dx < 0.02f ? Color.Hex(0xf2c49b)
                : dx < 0.042f ? Palette.Danger
                : Palette.Level;
        }
        return behind;
    }

    private static bool IsCloud(float x, float y, float t)
    {
        float drift = x + t * 0.3f;
        return y < 0.12f + 0.08f * MathF.Sin(drift * 9f) + 0.04f * MathF.Sin(drift * 23f + 1f);
    }

    private static bool IsBolt(float x, float y)
    {
        float path = 0.33f + 0.05f * MathF.Sin(y * 40f) + (y > 0.25f ? 0.04f : 0f);
        return y < Horizon - 0.05f && MathF.Abs(x - path) < 0.006f;
    }

    private static bool IsRain(float x, float y, float t) =>
        Maths.Repeat(x * 1.8f + y * 0.9f + t * 6f, 0.11f) < 0.006f;

    private static float Sq(float value) => value * value;
}
