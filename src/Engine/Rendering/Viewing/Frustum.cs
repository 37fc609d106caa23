using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

/// <summary>The six planes around what a camera sees, facing inwards: left, right, bottom, top, near, far.</summary>
public readonly struct Frustum
{
    private readonly SixPlanes _planes;

    /// <summary>From a world-to-clip matrix whose depth runs from -1 to 1.</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = Plane.Normalize(new Plane(columns[3] + columns[axis]));
            _planes[axis * 2 + 1] = Plane.Normalize(new Plane(columns[3] - columns[axis]));
        }
    }

    public Plane this[int index] => _planes[index];

    public bool Contains(Vector3 point) => Intersects(point, point);

    public bool Intersects(Bounds bounds) => Intersects(bounds.Min, bounds.Max);

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 min, Vector3 max)
    {
        foreach (var plane in _planes)
            if (Reach(plane, min, max) < 0)
                return false;
        return true;
    }

    /// <summary>The same for all that lies between two boxes: false only when both lie wholly outside one plane.</summary>
    public bool IntersectsBetween(Vector3 min, Vector3 max, Vector3 otherMin, Vector3 otherMax)
    {
        foreach (var plane in _planes)
            if (MathF.Max(Reach(plane, min, max), Reach(plane, otherMin, otherMax)) < 0)
                return false;
        return true;
    }

    /// <summary>How far inside the plane the box reaches.</summary>
    private static float Reach(in Plane plane, Vector3 min, Vector3 max) =>
        Plane.DotCoordinate(plane, (min + max) / 2) + Vector3.Dot(Vector3.Abs(plane.Normal), (max - min) / 2);

    [InlineArray(6)]
    private struct SixPlanes
    {
        private Plane _first;
    }
}
