namespace Cobbleholm.Engine;

/// <summary>A collider of one solid piece: a box, a sphere or a capsule.</summary>
public abstract class ConvexCollider : Collider
{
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
            return ref Own.Shape;
        }
    }

    private ConvexPlacement Own => (ConvexPlacement)Placed;

    private protected abstract Convex MakeShape(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected sealed override Bounds PlaceInWorld()
    {
        // A turn in the world is worked out up the whole line of parents: once serves both.
        var rotation = Transform.Rotation;
        var scale = Vector3.Abs(Transform.ScaleTurnedBy(rotation));
        var own = Own;
        own.Shape = MakeShape(Transform.TransformPoint(Center), rotation, scale);
        return own.Shape.Bounds;
    }

    private protected sealed override Placement MakePlacement() => new ConvexPlacement();

    private protected sealed override void AddPieces(in Bounds near, List<Convex> pieces) =>
        pieces.Add(Own.Shape);

    private protected sealed override Vector3 FindClosestPoint(Vector3 point) =>
        Own.Shape.ClosestPoint(point);

    private protected sealed override bool FindFirstHit(
        in Sweep sweep,
        out float distance,
        out Vector3 normal
    ) => sweep.Hits(Own.Shape, out distance, out normal);

    private sealed class ConvexPlacement : Placement
    {
        public Convex Shape;
    }
}
