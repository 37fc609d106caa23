namespace Cobbleholm.Engine;

/// <summary>A shape that blocks bodies or, as a trigger, notices them; rays and searches find it.</summary>
[CreationOrder(EarlyCreation)]
public abstract class Collider : Component, ITransformWatcher
{
    /// <summary>Before any of the game's components, whose own creation may already ask what is where.</summary>
    internal const int EarlyCreation = -100_000;

    /// <summary>Made when it is first placed: a collider never switched on or asked about carries none.</summary>
    private Placement? _placement;
    private bool _isStale = true;
    private PhysicsWorld? _world;

    /// <summary>Whether it reports what overlaps it instead of blocking it.</summary>
    [Setting]
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public FrictionMaterial? Material { get; set; }

    /// <summary>The nearest body on its object or above, which it moves with.</summary>
    public Body? AttachedBody
    {
        get
        {
            Refresh();
            return _placement!.Body;
        }
    }

    /// <summary>The world-aligned box around it.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _placement!.Bounds;
        }
    }

    /// <summary>Its place in the order in which colliders were first enabled, which orders every result.</summary>
    internal int Serial { get; set; }

    /// <summary>Counts its enablings, so that a collider switched off and on again enters triggers anew.</summary>
    internal int Life { get; private set; }

    /// <summary>Grows with every change of its shape or place.</summary>
    internal int Revision { get; private set; }

    internal bool IsInWorld => _world is not null;
    internal bool IsQueued { get; set; }

    /// <summary>Where the grid of the world has it filed.</summary>
    internal ref ColliderGrid.Entry GridEntry => ref Placed.GridEntry;

    private protected Placement Placed => _placement ??= MakePlacement();

    /// <summary>The point of the shape nearest to a point; the point itself when that is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return FindClosestPoint(point);
    }

    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool CastRay(Ray ray, out RayHit hit, float distance = float.PositiveInfinity) =>
        Cast(new Sweep(ray.Origin, ray.Direction, 0f, distance), out hit);

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        Life++;
        Transform.Watch(this);
        Reattach();
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        Invalidate();
        _world = null;
    }

    void ITransformWatcher.OnTransformChanged() => Invalidate();

    /// <summary>A body on or above it came or went: it looks for the one it moves with again.</summary>
    internal void Reattach()
    {
        if (_placement is { } placement)
            placement.BodyTree = 0;
        Invalidate();
    }

    internal void Invalidate()
    {
        _isStale = true;
        Revision++;
        _world?.Colliders.Queue(this);
    }

    internal bool Cast(in Sweep sweep, out RayHit hit)
    {
        Refresh();
        var found = FindFirstHit(sweep, out var distance, out var normal);
        hit = found
            ? new RayHit(this, sweep.At(distance) - normal * sweep.Radius, normal, distance)
            : default;
        return found;
    }

    /// <summary>Replaces the list's content with the convex pieces of this collider that may reach into a box.</summary>
    internal void GetPieces(in Bounds near, List<Convex> pieces)
    {
        Refresh();
        pieces.Clear();
        AddPieces(near, pieces);
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Invalidate();
    }

    private protected void Refresh()
    {
        // A switched-off collider is not told when it moves, so it can never trust what it worked out before.
        if (!_isStale && IsInWorld)
            return;

        _isStale = false;
        var placement = Placed;
        // The body above changes only with the tree or as a body comes or goes, which tells it; most refreshes are moves.
        var tree = SceneObject.TreeRevision;
        if (placement.BodyTree != tree || !IsInWorld)
            (placement.Body, placement.BodyTree) = (Body.Above(Transform), IsInWorld ? tree : 0);
        placement.Bounds = PlaceInWorld();
    }

    private protected virtual Placement MakePlacement() => new();

    /// <summary>Works out the shape in world space and gives its bounds.</summary>
    private protected abstract Bounds PlaceInWorld();

    private protected abstract void AddPieces(in Bounds near, List<Convex> pieces);

    private protected abstract Vector3 FindClosestPoint(Vector3 point);

    private protected abstract bool FindFirstHit(in Sweep sweep, out float distance, out Vector3 normal);

    /// <summary>
    /// What it works out from its place in the world, apart from its settings: the units of a pile, whose
    /// colliders stay off for as long as they lie there, are made by the dozen a minute.
    /// </summary>
    private protected class Placement
    {
        public Body? Body;

        /// <summary>The tree's revision when <see cref="Body"/> was looked for; 0 when it must be looked for again.</summary>
        public long BodyTree;
        public Bounds Bounds;
        public ColliderGrid.Entry GridEntry;
    }
}
