namespace Cobbleholm.Engine;

/// <summary>A sphere that grows with its object's largest scale.</summary>
public sealed class SphereCollider : ConvexCollider
{
    [Setting]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Convex MakeShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Convex.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
