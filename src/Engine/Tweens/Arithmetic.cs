/*
 * Bundles the mixing, adding and measuring of each value type into delegates, so that one generic
 * tween class can run over numbers, points, vectors, rotations and colors alike.
 */
namespace Cobbleholm.Engine;

/// <summary>What a tween must be able to do with each type of value. No mix is clamped.</summary>
internal static class Arithmetic
{
    /// <summary>
    /// Mix must take shares past 1, which a back ease and later incremental loops give: from 2 to 6
    /// at 1.5 is 8.
    /// </summary>
    public sealed record Of<T>(Func<T, T, float, T> Mix, Func<T, T, T> Add, Func<T, T, float> Distance);

    public static readonly Of<float> Numbers = new(
        (a, b, t) => a + (b - a) * t,
        (a, b) => a + b,
        (a, b) => MathF.Abs(b - a)
    );

    public static readonly Of<Vector2> Points = new(
        (a, b, t) => a + (b - a) * t,
        Vector2.Add,
        Vector2.Distance
    );

    public static readonly Of<Vector3> Vectors = new(
        (a, b, t) => a + (b - a) * t,
        Vector3.Add,
        Vector3.Distance
    );

    /// <summary>
    /// Adding is a product here, so the order of the operands matters, unlike in the other bundles.
    /// </summary>
    public static readonly Of<Quaternion> Rotations = new(
        (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)),
        (a, b) => a * b,
        (a, b) => Quaternion.Angle(a, b)
    );

    public static readonly Of<Color> Colors = new(
        (a, b, t) => ToColor(Vector4.Lerp(Channels(a), Channels(b), t)),
        (a, b) => ToColor(Channels(a) + Channels(b)),
        (a, b) => Vector4.Distance(Channels(a), Channels(b))
    );

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color ToColor(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);
}
