namespace Cobbleholm.Engine;

/// <summary>Gathers the colliders that a navigation mesh is built from.</summary>
/// <remarks>
/// Those of bodies, agents and obstacles never count. A trigger counts only when a markup on its own object gives
/// it an area: its top is then ground, as the surface of water is, and it blocks nothing.
/// </remarks>
public sealed class NavSourceCollector
{
    private readonly List<Collider> _colliders = [];
    private readonly Dictionary<Transform, NavMarkup> _markups = [];
    private readonly Dictionary<Transform, NavMarkup> _inherited = [];

    /// <summary>Replaces the list's content with the sources that reach into a box.</summary>
    public void Collect(
        Bounds bounds,
        LayerMask layers,
        int defaultArea,
        List<NavMarkup> markups,
        List<NavSource> sources
    )
    {
        PhysicsWorld.Current.Colliders.Find(bounds, layers, _colliders);
        Sift(layers, defaultArea, markups, sources);
    }

    /// <summary>Replaces the list's content with the sources on and under an object.</summary>
    public void Collect(
        Transform root,
        LayerMask layers,
        int defaultArea,
        List<NavMarkup> markups,
        List<NavSource> sources
    )
    {
        _colliders.Clear();
        root.SceneObject.GetAllInChildren(_colliders);
        Sift(layers, defaultArea, markups, sources);
    }

    private void Sift(LayerMask layers, int defaultArea, List<NavMarkup> markups, List<NavSource> sources)
    {
        Index(markups);
        sources.Clear();
        foreach (var collider in _colliders)
        {
            if (
                !collider.IsInWorld
                || !layers.Contains(collider.SceneObject.Layer)
                || collider.AttachedBody is not null
            )
                continue;
            if (collider.IsTrigger && _markups.GetValueOrDefault(collider.Transform).Area is null)
                continue;

            var markup = Resolve(collider.Transform);
            if (!markup.IsIgnored)
                sources.Add(new NavSource(collider, markup.Area ?? defaultArea));
        }
        _colliders.Clear();
    }

    private void Index(List<NavMarkup> markups)
    {
        _markups.Clear();
        _inherited.Clear();
        foreach (var markup in markups)
            _markups[markup.Root] = markup;
        foreach (var root in NavWorld.Current.NeverGround)
            _markups[root] = new NavMarkup(root, null, IsIgnored: true);
    }

    private NavMarkup Resolve(Transform transform)
    {
        var above = default(NavMarkup);
        // Thousands of voxels share a parent, so parents are worked out once.
        if (transform.Parent is { } parent && !_inherited.TryGetValue(parent, out above))
            _inherited[parent] = above = Resolve(parent);

        var own = _markups.GetValueOrDefault(transform);
        return new NavMarkup(transform, own.Area ?? above.Area, own.IsIgnored || above.IsIgnored);
    }
}
