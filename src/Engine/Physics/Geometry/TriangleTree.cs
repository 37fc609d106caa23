/*
 * Turns a mesh into world-space triangles and searches them by their bounds. Build must run before
 * the queries, and again when the mesh or its placement changes; Measure then fills in the bounds
 * from the leaves up. Collect, Overlaps and Cast walk down from the root and drop a node's whole
 * range once its bounds are missed, while ClosestPoint goes through the full list. Only bounds are
 * stored: a Node is worked out from its index and range during the walk.
 */
namespace Cobbleholm.Engine;

/// <summary>A mesh's triangles in world space, under nested bounds.</summary>
/// <remarks>
/// It halves the triangles in the order given and never sorts, so that building takes no noticeable time:
/// meshes made block by block already list neighbours together.
/// </remarks>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;

    private readonly List<Convex> _triangles = [];
    /// <summary>
    /// Node n has its halves at 2n and 2n + 1; the root is 1 and slot 0 is unused.
    /// </summary>
    private Bounds[] _nodes = new Bounds[2];

    public Bounds Bounds => _nodes[1];

    private Node Root => new(1, 0, _triangles.Count);

    public void Build(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, in Matrix4x4 toWorld)
    {
        _triangles.Clear();
        _triangles.EnsureCapacity(indices.Length / 3);
        // A mirroring matrix reverses the winding, so two corners are swapped below to keep the
        // front faces in front.
        var mirrored = toWorld.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[indices[i]], toWorld);
            var b = Vector3.Transform(vertices[indices[i + 1]], toWorld);
            var c = Vector3.Transform(vertices[indices[i + 2]], toWorld);
            // Leaves out triangles with almost no area, which have no dependable normal.
            if (Vector3.Cross(b - a, c - a).LengthSquared() > 1e-12f)
                _triangles.Add(mirrored ? Convex.Triangle(a, c, b) : Convex.Triangle(a, b, c));
        }

        // Leaves room for the highest index: 65 triangles split down to a last leaf at 31 and get
        // 4 * (8 + 1) = 36 slots. A longer array is kept, since walks reach only freshly measured
        // slots.
        var nodeCount = 4 * (_triangles.Count / LeafSize + 1);
        if (_nodes.Length < nodeCount)
            _nodes = new Bounds[nodeCount];
        // Measure reads a node's first triangle, so an empty mesh gets a box of no size at the
        // object's place instead.
        _nodes[1] = _triangles.Count == 0 ? new Bounds(toWorld.Translation, Vector3.Zero) : Measure(Root);
    }

    public void Collect(in Bounds near, List<Convex> found) => Collect(Root, near, found);

    /// <summary>Whether a piece overlaps any triangle: as the triangles that <see cref="Collect"/> finds for its bounds, tested in that order, without gathering them first.</summary>
    public bool Overlaps(in Convex shape)
    {
        var near = shape.Bounds;
        return Overlaps(Root, shape, near);
    }

    public bool Cast(in Sweep sweep, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, default);
        Cast(Root, sweep, ref distance, ref normal);
        // A hit is never longer than the sweep's capped length, so infinity here means that
        // nothing was hit.
        return float.IsFinite(distance);
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        // With no triangles, the middle of the bounds is the answer.
        var (closest, least) = (Bounds.Center, float.PositiveInfinity);
        foreach (var triangle in _triangles)
        {
            var candidate = triangle.ClosestOnCore(point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < least)
                (closest, least) = (candidate, distance);
        }
        return closest;
    }

    private Bounds Measure(Node node)
    {
        if (!node.IsLeaf)
            return _nodes[node.Index] = Measure(node.Left).Including(Measure(node.Right));

        var bounds = _triangles[node.Start].Bounds;
        for (var i = node.Start + 1; i < node.End; i++)
            bounds = bounds.Including(_triangles[i].Bounds);
        return _nodes[node.Index] = bounds;
    }

    /// <summary>
    /// Adds to the list without clearing it. Bounds that meet do not prove that the triangle itself
    /// does.
    /// </summary>
    private void Collect(Node node, in Bounds near, List<Convex> found)
    {
        if (!near.Intersects(_nodes[node.Index]))
            return;

        if (!node.IsLeaf)
        {
            Collect(node.Left, near, found);
            Collect(node.Right, near, found);
            return;
        }

        for (var i = node.Start; i < node.End; i++)
        {
            if (near.Intersects(_triangles[i].Bounds))
                found.Add(_triangles[i]);
        }
    }

    private bool Overlaps(Node node, in Convex shape, in Bounds near)
    {
        if (!near.Intersects(_nodes[node.Index]))
            return false;

        if (!node.IsLeaf)
            return Overlaps(node.Left, shape, near) || Overlaps(node.Right, shape, near);

        for (var i = node.Start; i < node.End; i++)
        {
            if (near.Intersects(_triangles[i].Bounds) && Gap.Overlap(shape, _triangles[i]))
                return true;
        }
        return false;
    }

    private void Cast(Node node, in Sweep sweep, ref float nearest, ref Vector3 nearestNormal)
    {
        if (!sweep.Meets(_nodes[node.Index]))
            return;

        if (!node.IsLeaf)
        {
            // Both halves are searched, since the order of the list does not tell which lies
            // nearer along the sweep.
            Cast(node.Left, sweep, ref nearest, ref nearestNormal);
            Cast(node.Right, sweep, ref nearest, ref nearestNormal);
            return;
        }

        for (var i = node.Start; i < node.End; i++)
        {
            if (sweep.Hits(_triangles[i], out var distance, out var normal) && distance < nearest)
                (nearest, nearestNormal) = (distance, normal);
        }
    }

    private readonly record struct Node(int Index, int Start, int End)
    {
        /// <summary>
        /// Splitting stops here: 20 triangles become 10 and 10, then four leaves of 5 at indices 4
        /// to 7.
        /// </summary>
        public bool IsLeaf => End - Start <= LeafSize;
        public Node Left => new(Index * 2, Start, (Start + End) / 2);
        public Node Right => new(Index * 2 + 1, (Start + End) / 2, End);
    }
}
