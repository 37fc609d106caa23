namespace Cobbleholm.Engine;

/// <summary>A half line. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>False if it runs along the plane or away from it.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Plane.DotNormal(plane, Direction);
        distance = MathF.Abs(approach) < 1e-7f ? -1 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance >= 0;
    }
}
