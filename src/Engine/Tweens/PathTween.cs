namespace Cobbleholm.Engine;

/// <summary>Moves a point along straight stretches, or a Catmull-Rom curve, through its waypoints.</summary>
internal sealed class PathTween(
    Func<Vector3> get,
    Action<Vector3> set,
    Vector3[] waypoints,
    float seconds,
    bool smooth
) : Tween(seconds, Ease.OutQuad)
{
    private const int SamplesPerStretch = 10;

    private Vector3[] _points = [];
    private float[] _distances = [];

    private protected override float Distance => _distances[^1];

    private protected override void ReadStart()
    {
        var start = get();
        var offset = IsRelative ? start : Vector3.Zero;
        Vector3[] corners =
        [
            start,
            .. waypoints.Select(point => point + offset).SkipWhile(point => point == start),
        ];
        _points = smooth ? Smoothed(corners) : corners;
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private protected override void Show(float progress, bool notify)
    {
        var distance = Math.Clamp(progress, 0f, 1f) * Distance;
        var found = Array.BinarySearch(_distances, distance);
        if (found >= 0)
        {
            set(_points[found]);
            return;
        }

        var next = ~found;
        var share = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        set(Vector3.Lerp(_points[next - 1], _points[next], share));
    }

    private static Vector3[] Smoothed(Vector3[] corners)
    {
        var last = corners.Length - 1;
        var points = new Vector3[last * SamplesPerStretch + 1];
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (stretch, sample) = Math.DivRem(i, SamplesPerStretch);
            points[i] = CatmullRom.Point(
                corners[Math.Max(stretch - 1, 0)],
                corners[stretch],
                corners[stretch + 1],
                corners[Math.Min(stretch + 2, last)],
                (float)sample / SamplesPerStretch
            );
        }

        points[^1] = corners[last];
        return points;
    }
}
