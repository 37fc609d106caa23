namespace Cobbleholm.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes a back ease pass its end by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The progress at time <paramref name="t"/>: exactly 0 up to 0, and exactly 1 from 1 on.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        if (ease == Ease.Linear)
            return t;

        // The eases are declared in threes, and the second and third are mirrored from the first.
        var form = (ease - Ease.InSine) % 3;
        var inward = (Ease)((int)ease - form);
        return form switch
        {
            0 => In(inward, t, overshoot),
            1 => 1f - In(inward, 1f - t, overshoot),
            _ when t < 0.5f => In(inward, 2f * t, overshoot) / 2f,
            _ => 1f - In(inward, 2f - 2f * t, overshoot) / 2f,
        };
    }

    private static float In(Ease ease, float t, float overshoot) =>
        ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
            Ease.InElastic => MathF.Pow(2f, 10f * t - 10f) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
            Ease.InBounce => 1f - Bounce(1f - t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };

    /// <summary>A fall and three hops, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (apexTime, apex) = time switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return apex + (time - apexTime) * (time - apexTime);
    }
}
