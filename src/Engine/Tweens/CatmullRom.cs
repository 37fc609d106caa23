namespace Cobbleholm.Engine;

/// <summary>The uniform Catmull-Rom curve, which passes through its control points.</summary>
public static class CatmullRom
{
    /// <summary>The point a share <paramref name="t"/> of the way between the middle two of four.</summary>
    public static Vector3 Point(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        0.5f
        * (
            2f * from
            + (to - before) * t
            + (2f * before - 5f * from + 4f * to - after) * (t * t)
            + (3f * from - before - 3f * to + after) * (t * t * t)
        );
}
