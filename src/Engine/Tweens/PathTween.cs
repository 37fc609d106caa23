namespace Cobbleholm.Engine;

/// <summary>Moves a point along straight stretches, or a Catmull-Rom curve, through its waypoints.</summary>
/// <remarks>
/// The point is a transform's position, moved without a closure or delegates, or else whatever its reader and
/// writer give: a customer walks every path from his boat to the stall this way.
/// </remarks>
internal sealed class PathTween(
    Transform? owner,
    Func<Vector3>? get,
    Action<Vector3>? set,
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
        var start = owner?.Position ?? get!();
        var offset = IsRelative ? start : Vector3.Zero;
        // Waypoints where it already stands are left out, so that no stretch has no length.
        var skipped = 0;
        while (skipped < waypoints.Length && waypoints[skipped] + offset == start)
            skipped++;
        var corners = new Vector3[waypoints.Length - skipped + 1];
        corners[0] = start;
        for (var i = skipped; i < waypoints.Length; i++)
            corners[i - skipped + 1] = waypoints[i] + offset;
        _points = smooth ? Smoothed(corners) : corners;
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private protected override void Show(float progress, bool notify)
    {
        var distance = Math.Clamp(progress, 0f, 1f) * Distance;
        var next = FirstPointAtOrPast(distance);
        if (_distances[next] == distance)
        {
            Set(_points[next]);
            return;
        }

        var share = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        Set(Vector3.Lerp(_points[next - 1], _points[next], share));
    }

    /// <remarks>
    /// Searched here rather than by the framework's search, whose code over numbers is compiled at its first call,
    /// inside the frame of the first path walked.
    /// </remarks>
    private int FirstPointAtOrPast(float distance)
    {
        int low = 0,
            high = _distances.Length - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_distances[middle] < distance)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private void Set(Vector3 point)
    {
        if (owner is null)
            set!(point);
        else
            owner.Position = point;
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
