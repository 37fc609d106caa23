namespace Cobbleholm.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : ConvexCollider
{
    [Setting]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Convex MakeShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Convex.Box(center, Vector3.Abs(Size) * scale / 2f, rotation);
}
