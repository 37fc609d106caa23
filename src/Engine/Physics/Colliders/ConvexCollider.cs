namespace Cobbleholm.Engine;

/// <summary>A collider of one solid piece: a box, a sphere or a capsule.</summary>
public abstract class ConvexCollider : Collider
{
    private Convex _shape;

    /// <summary>The middle of the shape, in the object's own space.</summary>
    [Setting]
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    internal ref readonly Convex Shape
    {
        get
        {
            Refresh();
            return ref _shape;
        }
    }

    private protected abstract Convex MakeShape(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected sealed override Bounds PlaceInWorld()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        _shape = MakeShape(Transform.TransformPoint(Center), Transform.Rotation, scale);
        return _shape.Bounds;
    }

    private protected sealed override void AddPieces(in Bounds near, List<Convex> pieces) =>
        pieces.Add(_shape);

    private protected sealed override Vector3 FindClosestPoint(Vector3 point) => _shape.ClosestPoint(point);

    private protected sealed override bool FindFirstHit(
        in Sweep sweep,
        out float distance,
        out Vector3 normal
    ) => sweep.Hits(_shape, out distance, out normal);
}
