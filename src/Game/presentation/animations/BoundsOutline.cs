namespace Client;

/// <summary>Draws a rectangle on the ground around a box.</summary>
public sealed class BoundsOutline : Component
{
    [Setting]
    internal LineRenderer _lineRenderer = null!;

    [Setting]
    internal float _boundsOffset = 0.1f;

    [Setting]
    internal float _yOffset = 0.1f;

    /// <summary>Takes the box's corners in the world; the line's points are in the object's own space.</summary>
    public void Generate(Vector3 min, Vector3 max)
    {
        Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var (left, right) = (min.X - _boundsOffset, max.X + _boundsOffset);
        var (near, far) = (min.Z - _boundsOffset, max.Z + _boundsOffset);
        _lineRenderer.SetPoints(
            Corner(left, near),
            Corner(right, near),
            Corner(right, far),
            Corner(left, far),
            Corner(left, near)
        );

        Vector3 Corner(float x, float z) =>
            Transform.InverseTransformPoint(new Vector3(x, min.Y + _yOffset, z));
    }
}
