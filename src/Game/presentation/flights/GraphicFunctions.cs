namespace Core;

/// <summary>Points on the curves that flights follow.</summary>
public static class GraphicFunctions
{
    /// <summary>The quadratic Bezier point from <paramref name="p0"/> to <paramref name="p1"/>; t is not clamped.</summary>
    public static Vector3 GetQuadraticCoordinates(Vector3 p0, Vector3 c0, Vector3 p1, float t) =>
        (1f - t) * (1f - t) * p0 + 2f * t * (1f - t) * c0 + t * t * p1;

    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        CatmullRom.Point(p0, p1, p2, p3, t);
}
