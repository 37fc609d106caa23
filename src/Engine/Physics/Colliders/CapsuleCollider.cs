namespace Cobbleholm.Engine;

/// <summary>A cylinder with rounded ends, along its object's up axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    [Setting]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Setting]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    private protected override Convex MakeShape(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var halfLength = MathF.Max(0f, Height * scale.Y / 2f - radius);
        return Convex.Capsule(center, halfLength, radius, rotation);
    }
}
