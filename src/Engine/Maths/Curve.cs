namespace Cobbleholm.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A function of time through keys, cubic between them and level outside them. It never changes.</summary>
[Shared]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>Straight from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                    new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))
            )
        );

    /// <summary>Through the points without corners: each slope is the mean of the lines to its neighbours.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            Linear(points)
                ._keys.Select(
                    (key, i) =>
                    {
                        var slope = (key.InSlope + key.OutSlope) / (i == 0 || i == points.Length - 1 ? 1 : 2);
                        return key with { InSlope = slope, OutSlope = slope };
                    }
                )
        );

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        if (!(time > _keys[0].Time))
            return _keys[0].Value;

        var next = 1;
        while (_keys[next].Time <= time)
            next++;
        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Maths.SmoothStep(from.Value, to.Value, t)
            + span * t * (1 - t) * ((1 - t) * from.OutSlope - t * to.InSlope);
    }

    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[from].Time == points[to].Time
            ? 0
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
