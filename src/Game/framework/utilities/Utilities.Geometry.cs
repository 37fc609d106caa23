namespace Core;

public static partial class Utilities
{
    /// <summary>The average of the points; zero when there are none.</summary>
    public static Vector3 CenterOfVectors(IReadOnlyList<Vector3>? vectors)
    {
        if (vectors is null || vectors.Count == 0)
            return Vector3.Zero;

        var sum = Vector3.Zero;
        for (int i = 0; i < vectors.Count; i++)
            sum += vectors[i];
        return sum / vectors.Count;
    }

    public static Vector3 GetRelativePositionToOrigin(
        Vector3 originPosition,
        Quaternion originRotation,
        Vector3 targetWorldPosition
    ) => Quaternion.Inverse(originRotation) * (targetWorldPosition - originPosition);

    public static Vector3 GetWorldPositionToLocalOrigin(
        Vector3 originPosition,
        Quaternion originRotation,
        Vector3 targetLocalPosition
    ) => originPosition + originRotation * targetLocalPosition;

    public static Vector3 NearestPointOnFiniteLine(Vector3 start, Vector3 end, Vector3 pnt)
    {
        var direction = (end - start).Normalized;
        return start
            + direction * Math.Clamp(Vector3.Dot(pnt - start, direction), 0f, Vector3.Distance(start, end));
    }

    /// <summary>A point on the arc between two points that bulges along <paramref name="axis"/>.</summary>
    public static Vector3 ArcLerp(Vector3 arcStart, Vector3 arcEnd, Vector3 axis, float t)
    {
        var centre = (arcStart + arcEnd) / 2f - axis;
        return centre + Vector3.Slerp(arcStart - centre, arcEnd - centre, t);
    }

    /// <summary>A random point inside the horizontal unit circle.</summary>
    public static Vector3 GetRandomCircleXZ()
    {
        var point = Rand.InsideUnitCircle;
        return new Vector3(point.X, 0f, point.Y);
    }

    /// <summary>The point of a horizontal circle at an angle in radians.</summary>
    public static Vector3 GetAroundCircleXZ(float angle, float radius) =>
        new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);

    /// <summary>The point of an upright circle at an angle in radians.</summary>
    public static Vector3 GetAroundCircleXY(float angle, float radius) =>
        new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);

    public static bool IsInFrustum(Vector3 point, Camera cam) => cam.Frustum.Contains(point);

    public static bool IsInLayerMask(int layer, LayerMask layermask) => layermask.Contains(layer);
}
