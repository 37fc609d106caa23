/*
 * Finds where a moving sphere or a ray first touches a convex piece. Meets is the cheap test
 * against bounds, with which TriangleTree skips whole groups; Hits then gives the exact distance
 * and normal. It advances step by step when either side has a radius, and solves directly when
 * neither has. The distance and normal count only when it returns true.
 */
namespace Cobbleholm.Engine;

/// <summary>A sphere moving along a line; a ray when its radius is 0. It misses whatever it starts inside.</summary>
internal readonly struct Sweep(Vector3 origin, Vector3 direction, float radius, float length)
    : ColliderGrid.IRegion
{
    private const float Longest = 100_000f;
    private const float Tolerance = 1e-4f;

    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;
    public float Radius { get; } = radius;
    /// <summary>
    /// The cap keeps positions finite: an endless length times a direction part of 0 would be NaN.
    /// </summary>
    public float Length { get; } = MathF.Min(length, Longest);

    public Bounds Bounds =>
        new(At(Length / 2f), Vector3.Abs(Direction) * Length + new Vector3((Radius + Tolerance) * 2f));

    public Vector3 At(float distance) => Origin + Direction * distance;

    public bool Meets(in Bounds box)
    {
        // Growing the box by the radius leaves its corners square, so a near miss may pass here;
        // Hits decides.
        var halfSize = box.Size / 2f + new Vector3(Radius + Tolerance);
        return CrossesBox(Origin - box.Center, Direction, halfSize, out var enter, out _) && enter <= Length;
    }

    public bool Hits(in Convex piece, out float distance, out Vector3 normal)
    {
        var hits =
            Radius + piece.Radius > 0f ? HitsRounded(piece, out distance, out normal)
            : piece.IsTriangle ? HitsTriangle(piece, out distance, out normal)
            : HitsBox(piece, out distance, out normal);
        // A triangle is hit only from its front, even where a sphere touches its edge.
        return hits
            && distance <= Length
            && (!piece.IsTriangle || Vector3.Dot(normal, piece.FaceNormal) >= 0f);
    }

    /// <summary>Advances to the plane through the nearest point, which a convex piece never reaches beyond.</summary>
    private bool HitsRounded(in Convex piece, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, default);
        for (var attempt = 0; attempt < 32 && distance <= Length; attempt++)
        {
            var position = At(distance);
            var away = position - piece.ClosestOnCore(position);
            var gap = away.Length() - Radius - piece.Radius;
            normal = away.Normalized;
            var approach = -Vector3.Dot(normal, Direction);
            if (approach <= 0f || (attempt == 0 && gap < -Tolerance))
                return false;
            if (gap <= Tolerance)
                return true;
            // The gap closes only as fast as the approach: 2.5 left at 45 degrees (0.71) takes a
            // step of 3.5.
            distance += gap / approach;
        }
        return false;
    }

    private bool HitsTriangle(in Convex triangle, out float distance, out Vector3 normal)
    {
        normal = triangle.FaceNormal;
        var approach = -Vector3.Dot(normal, Direction);
        distance = Vector3.Dot(Origin - triangle.Center, normal) / approach;
        // A ray parallel to the plane has divided by 0 above; testing the approach turns that
        // infinity or NaN away.
        if (approach <= 0f || distance < 0f)
            return false;

        var point = At(distance);
        // The allowance grows with distance, as rounding does: 0.0001 at the start, 0.0002 at 100.
        return Vector3.Distance(point, triangle.ClosestOnCore(point)) <= Tolerance * (1f + distance / 100f);
    }

    private bool HitsBox(in Convex box, out float distance, out Vector3 normal)
    {
        var heading = box.ToLocal(Direction);
        var crosses = CrossesBox(
            box.ToLocal(Origin - box.Center),
            heading,
            box.HalfSize,
            out distance,
            out var axis
        );
        // The axis entered last is that of the face struck, whose normal points against the
        // heading.
        var face = Vector3.Zero;
        face[axis] = heading[axis] > 0f ? -1f : 1f;
        normal = box.FromLocal(face);
        return crosses && distance >= 0f;
    }

    private static bool CrossesBox(
        Vector3 start,
        Vector3 heading,
        Vector3 halfSize,
        out float enter,
        out int axis
    )
    {
        (enter, axis) = (float.NegativeInfinity, 0);
        var leave = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(heading[i]) < 1e-9f)
            {
                if (MathF.Abs(start[i]) > halfSize[i])
                    return false;
                continue;
            }

            // The line is between this axis's two faces from middle - half to middle + half, and
            // in the box from the last entry to the first exit. From -3 with heading 1 and half
            // size 1, that is 2 to 4.
            var middle = -start[i] / heading[i];
            var half = halfSize[i] / MathF.Abs(heading[i]);
            if (middle - half > enter)
                (enter, axis) = (middle - half, i);
            leave = MathF.Min(leave, middle + half);
        }
        return enter <= leave && leave >= 0f;
    }
}
