/*
 * Answers geometric questions about boxes, ranges and vectors. Corner listing and the plane test
 * both scale a box's extents by the same sign table, while frustum tests are passed on to the
 * frustum itself.
 */
namespace Core;

public static partial class Extensions
{
    private static readonly Vector3[] CornerSigns =
    [
        new(-1, -1, -1),
        new(1, 1, 1),
        new(-1, -1, 1),
        new(-1, 1, 1),
        new(1, -1, 1),
        new(-1, 1, -1),
        new(1, 1, -1),
        new(1, -1, -1),
    ];

    public static Vector3[] BoundsCorners(this Bounds bounds) =>
        Array.ConvertAll(CornerSigns, sign => bounds.Center + bounds.Extents * sign);

    /// <summary>Whether the plane cuts through the box.</summary>
    public static bool Inside(this Bounds bounds, Plane plane)
    {
        // A corner exactly on the plane does not count as in front. With the plane y = 0 facing
        // up, a box from y = 0 to 2 has 4 corners in front and is cut, but one from -2 to 0 has
        // none and is not.
        int cornersInFront = 0;
        foreach (var sign in CornerSigns)
            if (Plane.DotCoordinate(plane, bounds.Center + bounds.Extents * sign) > 0f)
                cornersInFront++;

        return cornersInFront > 0 && cornersInFront < CornerSigns.Length;
    }

    public static bool WithinFrustum(this Bounds bounds, in Frustum frustumPlanes) =>
        frustumPlanes.Intersects(bounds);

    public static bool WithinFrustum(this Bounds bounds, Camera camera) => camera.Frustum.Intersects(bounds);

    /// <summary>Whether the value lies between the limits, both included.</summary>
    public static bool WithinRange(this float value, float min, float max) => value >= min && value <= max;

    public static bool isVectorHasNaN(this Vector2 vec) => float.IsNaN(vec.X) || float.IsNaN(vec.Y);

    public static bool isVectorHasNaN(this Vector3 vec) =>
        float.IsNaN(vec.X) || float.IsNaN(vec.Y) || float.IsNaN(vec.Z);
}
