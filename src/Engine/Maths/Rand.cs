namespace Cobbleholm.Engine;

/// <summary>The run's seeded random numbers.</summary>
public static class Rand
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
            return new(cos, sin);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            return (OnUnitCircle * MathF.Sqrt(1 - height * height)).OnGround(height);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation => Quaternion.AngleAxis(Range(0f, 360f), OnUnitSphere);

    private static Random Source => Stream.Current.Source;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From the first bound up or down to the second, which is left out; equal bounds give that number.</summary>
    public static int Range(int min, int maxExclusive) =>
        min + (int)((maxExclusive - (double)min) * Source.NextDouble());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private sealed class Stream : EngineSystem<Stream>
    {
        public Random Source { get; } = new(Host.Current.Options.Seed);
    }
}
