namespace Cobbleholm.Engine;

/// <summary>The front faces of a mesh, which may be concave and open. It blocks bodies but cannot be one's shape.</summary>
public sealed class MeshCollider : Collider
{
    private readonly TriangleTree _triangles = new();

    /// <summary>After changing the mesh's vertices, set it again.</summary>
    [Setting]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    private protected override Bounds PlaceInWorld()
    {
        if (Mesh is null)
            _triangles.Build([], [], Transform.WorldMatrix);
        else
            _triangles.Build(Mesh.Vertices, Mesh.Triangles, Transform.WorldMatrix);
        return _triangles.Bounds;
    }

    /// <summary>Whether a piece overlaps any of its triangles, which a trigger on the ground asks at every step.</summary>
    internal bool Overlaps(in Convex shape)
    {
        Refresh();
        return _triangles.Overlaps(shape);
    }

    private protected override void AddPieces(in Bounds near, List<Convex> pieces) =>
        _triangles.Collect(near, pieces);

    private protected override Vector3 FindClosestPoint(Vector3 point) => _triangles.ClosestPoint(point);

    private protected override bool FindFirstHit(in Sweep sweep, out float distance, out Vector3 normal) =>
        _triangles.Cast(sweep, out distance, out normal);
}
