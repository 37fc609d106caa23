namespace Cobbleholm.Engine;

/// <summary>The run's bodies and colliders, and the step that moves them.</summary>
internal sealed class PhysicsWorld : EngineSystem<PhysicsWorld>
{
    private readonly List<Body> _bodies = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Collider> _near = [];

    /// <summary>How the grid filed each of <see cref="_near"/>, read once for all the colliders of a body.</summary>
    private Filed[] _nearFiled = [];
    private readonly List<Collider> _overlapping = [];
    private readonly Dictionary<Collider, OverlapMemo> _memos = [];
    private readonly Dictionary<Body, Overlapped> _overlapped = [];
    private readonly ContactNotices _notices = new();
    private readonly ContactFinder _finder;
    private readonly PushOut _pushOut;
    private Solver? _solver;

    public PhysicsWorld()
    {
        Queries = new PhysicsQueries(Colliders);
        _finder = new ContactFinder(Colliders, Layers);
        _pushOut = new PushOut(_finder, Queries);
        Colliders.Refiled += Refiled;
    }

    public ColliderGrid Colliders { get; } = new();
    public LayerMatrix Layers { get; } = new();
    public PhysicsQueries Queries { get; }
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public void Add(Body body) => _bodies.Add(body);

    public void Remove(Body body)
    {
        _bodies.Remove(body);
        _overlapped.Remove(body);
        _solver?.Forget(body);
    }

    public void Add(CharacterJoint joint) => (_solver ??= new Solver()).Connect(joint);

    public void Remove(CharacterJoint joint) => _solver?.Disconnect(joint);

    protected internal override void BeforePhysics() => ShowBodies(1f);

    protected internal override void StepPhysics()
    {
        var seconds = Time.PhysicsStep;
        foreach (var body in _bodies)
            body.BeginStep();
        Colliders.CatchUp();

        MoveDynamicBodies(seconds);
        foreach (var contact in _contacts)
        {
            if (contact.TouchesAfter(seconds))
                _notices.AddCollision(contact.Own, contact.AsCollision());
        }

        Colliders.CatchUp();
        foreach (var body in _bodies)
            FindTriggerOverlaps(body);
        _notices.Send();
    }

    protected internal override void AfterPhysics() => ShowBodies(Time.PhysicsFraction);

    protected internal override void Shutdown() => _solver?.Dispose();

    private void ShowBodies(float blend)
    {
        foreach (var body in _bodies)
            body.ShowBlend(blend);
    }

    private void MoveDynamicBodies(float seconds)
    {
        _contacts.Clear();
        foreach (var body in _bodies)
        {
            if (body.IsKinematic)
                continue;

            Accelerate(body, seconds);
            var first = _contacts.Count;
            _finder.AddContacts(body, seconds, _contacts);
            if (_pushOut.Free(body, _contacts, first))
            {
                _contacts.RemoveRange(first, _contacts.Count - first);
                _finder.AddContacts(body, seconds, _contacts);
            }
            (_solver ??= new Solver()).Include(body);
        }
        _solver?.Step(_contacts, seconds);
    }

    private void Accelerate(Body body, float seconds)
    {
        var velocity = body.UsesGravity ? body.Velocity + Gravity * seconds : body.Velocity;
        body.Velocity = velocity * body.Freedom * MathF.Max(0f, 1f - body.Damping * seconds);
        body.AngularVelocity *= body.TurningFreedom * MathF.Max(0f, 1f - body.AngularDamping * seconds);
    }

    private void FindTriggerOverlaps(Body body)
    {
        if (body.Colliders.Count == 0)
            return;
        if (_overlapped.TryGetValue(body, out var known) && known.StillHolds(body, Colliders, Layers))
        {
            foreach (var (own, other) in known.Pairs)
                _notices.AddOverlap(own, other);
            return;
        }

        var isOneSearch = SearchesOnce(body, out var reach, out var layers, out var hasTriggers);
        if (known is null)
            _overlapped[body] = known = new Overlapped();
        known.Begin(body, reach, Layers);
        // Of two colliders that are no triggers, neither hears of the other here.
        if (isOneSearch)
            FindNear(reach, layers, triggersOnly: !hasTriggers);
        foreach (var collider in body.Colliders)
        {
            if (collider is not ConvexCollider own)
                continue;

            var (bounds, met) = (own.Bounds, Layers.Met(own.SceneObject.Layer));
            if (!isOneSearch)
                FindNear(bounds, met, triggersOnly: !own.IsTrigger);
            // Few of those near overlap a trigger, and only their order is kept from one run to the next.
            _overlapping.Clear();
            OverlapMemo? memo = null;
            var isTrigger = own.IsTrigger;
            for (var i = 0; i < _near.Count; i++)
            {
                // As the grid would have picked them for this collider alone.
                ref readonly var filed = ref _nearFiled[i];
                if (
                    !(isTrigger || filed.IsTrigger)
                    || !met.Contains(filed.Layer)
                    || !bounds.Intersects(filed.Bounds)
                )
                    continue;
                var other = _near[i];
                if (other.AttachedBody != body && Overlaps(own, other, ref memo))
                    _overlapping.Add(other);
            }
            if (_overlapping.Count > 1)
                _overlapping.Sort(ColliderGrid.BySerial);
            foreach (var other in _overlapping)
            {
                _notices.AddOverlap(own, other);
                known.Pairs.Add((own, other));
            }
        }
        known.Change = Colliders.Changes;
    }

    private void FindNear(in Bounds box, LayerMask layers, bool triggersOnly)
    {
        Colliders.Find(box, layers, _near, triggersOnly);
        if (_nearFiled.Length < _near.Count)
            _nearFiled = new Filed[Math.Max(_near.Count, _nearFiled.Length * 2)];
        for (var i = 0; i < _near.Count; i++)
        {
            var other = _near[i];
            ref readonly var entry = ref other.GridEntry;
            _nearFiled[i] = new Filed(entry.Bounds, entry.Layer, other.IsTrigger);
        }
    }

    /// <summary>The exact test, or its answer at the step before where neither shape has changed since.</summary>
    private bool Overlaps(ConvexCollider own, Collider other, ref OverlapMemo? memo)
    {
        if (memo is null)
        {
            if (!_memos.TryGetValue(own, out memo))
                _memos[own] = memo = new OverlapMemo();
            memo.Begin(own.Revision);
        }
        if (memo.Recalls(other, out var overlaps))
            return overlaps;
        overlaps = Queries.Overlaps(own.Shape, other);
        memo.Remember(other, overlaps);
        return overlaps;
    }

    /// <summary>
    /// Whether a body's colliders search the grid once, together: a hero carries many sensors of different sizes
    /// about one spot. Colliders spread further apart than the largest of them is long search one by one, so that
    /// the box searched never holds much more than any one of them would have found.
    /// </summary>
    private bool SearchesOnce(Body body, out Bounds reach, out LayerMask layers, out bool hasTriggers)
    {
        (reach, layers, hasTriggers) = (default, LayerMask.None, false);
        var (count, longest) = (0, 0f);
        foreach (var collider in body.Colliders)
        {
            if (collider is not ConvexCollider own)
                continue;
            var bounds = own.Bounds;
            reach = count++ == 0 ? bounds : reach.Including(bounds);
            layers |= Layers.Met(own.SceneObject.Layer);
            hasTriggers |= own.IsTrigger;
            longest = MathF.Max(longest, MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)));
        }
        var size = reach.Size;
        return count > 1 && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= 2f * longest;
    }

    private void Refiled(Collider collider, ColliderGrid.Entry before, ColliderGrid.Entry now)
    {
        if (now.Cell is null && _memos.Remove(collider, out var memo))
            memo.Clear();
        Reattach(collider, before, now);
    }

    /// <summary>
    /// What a body's colliders overlapped when it last searched, and what that hung on: a hero who stands still
    /// among what stands still overlaps the same, pair for pair, in the same order, and need not search again.
    /// </summary>
    private sealed class Overlapped
    {
        private readonly List<(Collider Collider, int Revision)> _own = [];
        private Bounds _reach;
        private int _layers;

        /// <summary>The grid's count of changes once it had searched.</summary>
        public long Change;

        public List<(ConvexCollider Own, Collider Other)> Pairs { get; } = [];

        public void Begin(Body body, in Bounds reach, LayerMatrix layers)
        {
            _own.Clear();
            foreach (var collider in body.Colliders)
                _own.Add((collider, collider.Revision));
            // Until its search is over, it holds for nothing.
            (_reach, _layers, Change) = (reach, layers.Revision, -1);
            Pairs.Clear();
        }

        /// <summary>
        /// Whether its colliders are those it had, each as it was, the layers meet as they did, and nothing has been
        /// filed, moved or taken out where it searched since.
        /// </summary>
        public bool StillHolds(Body body, ColliderGrid grid, LayerMatrix layers)
        {
            var colliders = body.Colliders;
            if (colliders.Count != _own.Count || layers.Revision != _layers)
                return false;
            for (var i = 0; i < colliders.Count; i++)
            {
                var (collider, revision) = _own[i];
                if (!ReferenceEquals(colliders[i], collider) || collider.Revision != revision)
                    return false;
            }
            return grid.LastChangeIn(_reach) <= Change;
        }
    }

    private readonly record struct Filed(Bounds Bounds, int Layer, bool IsTrigger);

    private static void Reattach(Collider collider, ColliderGrid.Entry before, ColliderGrid.Entry now)
    {
        if (ReferenceEquals(before.Body, now.Body))
            return;

        before.Body?.Colliders.Remove(collider);
        now.Body?.Colliders.Add(collider);
    }
}
