/*
 * Narrows casts and searches in two stages: the grid gathers colliders of the wanted layers near
 * the shape or sweep, then exact tests on them decide. Casts try the memo first and give hits by
 * distance, while searches give colliders by serial. Pair tests skip the grid. The scratch lists
 * are shared, so one query must end before another begins.
 */
namespace Cobbleholm.Engine;

/// <summary>Answers casts and searches. A list that it returns is reused by the next query.</summary>
internal sealed class PhysicsQueries(ColliderGrid grid)
{
    private static readonly LayerMask Unmasked = ~LayerMask.Of(Layers.IgnoreRaycast);

    private readonly List<Collider> _near = [];
    private readonly List<Collider> _found = [];
    private readonly List<Convex> _pieces = [];
    private readonly List<RayHit> _hits = [];
    private readonly CastMemo _casts = new();

    public List<RayHit> Cast(in Sweep sweep, LayerMask? layers, bool triggers)
    {
        _hits.Clear();
        // CastLine between two equal points gives a zero direction, which ends here with no hits.
        if (sweep.Direction == Vector3.Zero)
            return _hits;

        var mask = layers ?? Unmasked;
        if (_casts.Recalls(sweep, mask, triggers, grid.LastChangeOn(mask), _hits))
            return _hits;
        grid.Find(sweep, mask, _near);
        foreach (var collider in _near)
        {
            if ((triggers || !collider.IsTrigger) && collider.Cast(sweep, out var hit))
                _hits.Add(hit);
        }
        _hits.Sort(NearestFirst);
        // An empty list is remembered too, so a repeated miss skips the grid as well.
        _casts.Remember(sweep, mask, triggers, grid.Changes, _hits);
        return _hits;
    }

    public bool Any(in Convex shape, LayerMask? layers, bool triggers)
    {
        grid.Find(shape.Bounds, layers ?? Unmasked, _near);
        foreach (var collider in _near)
        {
            if ((triggers || !collider.IsTrigger) && Overlaps(shape, collider))
                return true;
        }
        return false;
    }

    public List<Collider> Find(in Convex shape, int limit, LayerMask? layers, bool triggers)
    {
        _found.Clear();
        grid.Find(shape.Bounds, layers ?? Unmasked, _near);
        foreach (var collider in _near)
        {
            if ((triggers || !collider.IsTrigger) && Overlaps(shape, collider))
                _found.Add(collider);
        }

        // With room for 4 and 6 found, the 4 nearest stay and are then put in serial order; a
        // limit of int.MaxValue never trims.
        if (_found.Count > limit)
            KeepNearest(shape.Center, limit);
        _found.Sort(ColliderGrid.BySerial);
        return _found;
    }

    public bool Overlaps(in Convex shape, Collider collider)
    {
        if (collider is MeshCollider mesh)
            return mesh.Overlaps(shape);
        collider.GetPieces(shape.Bounds, _pieces);
        foreach (var piece in _pieces)
        {
            if (Gap.Overlap(shape, piece))
                return true;
        }
        return false;
    }

    public Gap NarrowestGap(Collider first, Collider second)
    {
        if (first is ConvexCollider convex)
            return NarrowestGap(convex.Shape, second);
        // Two non-convex colliders give a width of 0, which Penetrates reads as no overlap.
        if (second is not ConvexCollider other)
            return default;

        var gap = NarrowestGap(other.Shape, first);
        // Measured from the second's side, so the normal is turned to point the way that frees the
        // first.
        return gap with { Normal = -gap.Normal };
    }

    public Gap NarrowestGap(in Convex shape, Collider collider)
    {
        var narrowest = new Gap { Width = float.PositiveInfinity };
        collider.GetPieces(shape.Bounds, _pieces);
        foreach (var piece in _pieces)
        {
            var gap = Gap.Between(shape, piece);
            if (gap.Width < narrowest.Width)
                narrowest = gap;
        }
        return narrowest;
    }

    /// <summary>
    /// Borrows _hits to sort by distance, which overwrites the last cast's list; count must not
    /// exceed the number found, as Find ensures.
    /// </summary>
    private void KeepNearest(Vector3 center, int count)
    {
        _hits.Clear();
        foreach (var collider in _found)
        {
            var point = collider.ClosestPointOnBounds(center);
            _hits.Add(new RayHit(collider, point, default, Vector3.Distance(point, center)));
        }
        _hits.Sort(NearestFirst);

        _found.Clear();
        for (var i = 0; i < count; i++)
            _found.Add(_hits[i].Collider);
    }

    /// <summary>
    /// List.Sort is unstable, so equal distances fall back on the serial to keep the order
    /// repeatable.
    /// </summary>
    private static int NearestFirst(RayHit a, RayHit b) =>
        a.Distance == b.Distance
            ? ColliderGrid.BySerial(a.Collider, b.Collider)
            : a.Distance.CompareTo(b.Distance);
}
