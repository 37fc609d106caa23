/*
 * Describes flat shapes as functions of a point, so shapes combine by wrapping functions and
 * nothing is measured until Distance is called. Grown and Rim change the distance that comes out,
 * through Reshaped; Moved, Turned and Mirrored change the point that goes in, through Warped.
 * Stroke and Polygon share DistanceToLine, which takes its segments from Edge.
 */
namespace Cobbleholm.Content;

/// <summary>A flat shape, known by each point's distance from its edge: negative inside. y is up.</summary>
internal readonly record struct Figure(Func<Vector2, float> Distance)
{
    public static Figure Disc(float x, float y, float radius) =>
        new(point => Vector2.Distance(point, new Vector2(x, y)) - radius);

    /// <summary>A box about its centre.</summary>
    public static Figure Box(float x, float y, float width, float height, float radius = 0f) =>
        new(point =>
        {
            // How far the point lies past each side of the box shrunk by radius. For a 4 by 2 box
            // at the origin, (3, 0) gives (1, -1) and distance 1, while the centre gives (-2, -1)
            // and distance -1. The radius should not exceed half the shorter side.
            var beyond =
                Vector2.Abs(point - new Vector2(x, y))
                - new Vector2(width, height) / 2f
                + new Vector2(radius);
            return Vector2.Max(beyond, Vector2.Zero).Length()
                + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f)
                - radius;
        });

    /// <summary>A line through the points, with round ends.</summary>
    public static Figure Stroke(float width, params (float X, float Y)[] points) =>
        new(point => DistanceToLine(point, points, closed: false) - width / 2f);

    /// <summary>
    /// The line gives only the size of the distance; Encloses gives its sign. Corners may run
    /// either way round.
    /// </summary>
    public static Figure Polygon(params (float X, float Y)[] corners) =>
        new(point => DistanceToLine(point, corners, closed: true) * (Encloses(corners, point) ? -1f : 1f));

    public static Figure operator +(Figure a, Figure b) =>
        new(point => MathF.Min(a.Distance(point), b.Distance(point)));

    /// <summary>
    /// Negating b swaps its inside and outside, so the result is negative only inside a and outside
    /// b.
    /// </summary>
    public static Figure operator -(Figure a, Figure b) =>
        new(point => MathF.Max(a.Distance(point), -b.Distance(point)));

    public static Figure operator &(Figure a, Figure b) =>
        new(point => MathF.Max(a.Distance(point), b.Distance(point)));

    /// <summary>Larger all round, which also rounds its corners.</summary>
    public Figure Grown(float by) => Reshaped(distance => distance - by);

    /// <summary>Only a band along its edge.</summary>
    public Figure Rim(float width) => Reshaped(distance => MathF.Abs(distance) - width / 2f);

    /// <summary>
    /// The point moves the opposite way, which asks the unmoved shape about the place it came from.
    /// Turned does the same with its angle.
    /// </summary>
    public Figure Moved(float x, float y) => Warped(point => point - new Vector2(x, y));

    /// <summary>Anticlockwise about the origin.</summary>
    public Figure Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees));
        return Warped(point => Vector2.Transform(point, back));
    }

    /// <summary>Its right half, on both sides.</summary>
    public Figure Mirrored() => Warped(point => point with { X = MathF.Abs(point.X) });

    /// <summary>
    /// Each index names the end of a segment. A closed line starts at 0 to include the edge from
    /// last to first; an open one starts at 1. With no segment the result stays float.MaxValue.
    /// </summary>
    private static float DistanceToLine(Vector2 point, (float X, float Y)[] points, bool closed)
    {
        float nearest = float.MaxValue;
        for (int index = closed ? 0 : 1; index < points.Length; index++)
        {
            var (start, end) = Edge(points, index);
            // The fraction of the way along the segment, clamped below to its ends: from (0, 0) to
            // (4, 0), the point (6, 0) gives 1.5, then 1, and distance 2. Neighbouring points must
            // differ, since their squared distance is the divisor.
            float along = Vector2.Dot(point - start, end - start) / Vector2.DistanceSquared(start, end);
            nearest = MathF.Min(
                nearest,
                Vector2.Distance(point, Vector2.Lerp(start, end, Maths.Clamp01(along)))
            );
        }
        return nearest;
    }

    private static bool Encloses((float X, float Y)[] corners, Vector2 point)
    {
        bool inside = false;
        for (int index = 0; index < corners.Length; index++)
        {
            var (start, end) = Edge(corners, index);
            // Counts edges crossed to the right of the point; an odd count means inside. The
            // strict test on both ends counts a shared corner once and skips level edges, so the
            // division never meets zero.
            if (start.Y > point.Y != end.Y > point.Y)
                inside ^= point.X < float.Lerp(start.X, end.X, (point.Y - start.Y) / (end.Y - start.Y));
        }
        return inside;
    }

    private static (Vector2 Start, Vector2 End) Edge((float X, float Y)[] points, int endIndex)
    {
        // Wraps round for the first point: index 0 of 4 starts at (0 + 3) % 4 = 3.
        var (start, end) = (points[(endIndex + points.Length - 1) % points.Length], points[endIndex]);
        return (new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
    }

    private Figure Reshaped(Func<float, float> change)
    {
        // A lambda in a struct cannot capture this, so the function is copied to a local first.
        var distance = Distance;
        return new(point => change(distance(point)));
    }

    private Figure Warped(Func<Vector2, Vector2> change)
    {
        var distance = Distance;
        return new(point => distance(change(point)));
    }
}
