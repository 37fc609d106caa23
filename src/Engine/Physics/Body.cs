namespace Cobbleholm.Engine;

/// <summary>Moves its object by velocity, and lets the colliders on and under it be stopped and set off triggers.</summary>
/// <remarks>
/// Between physics steps the transform shows a blend of the last two poses, while <see cref="Position"/> and
/// <see cref="Rotation"/> give the latest. Setting either these or the transform's teleports the body.
/// </remarks>
[CreationOrder(Collider.EarlyCreation)]
public sealed class Body : Component, ITransformWatcher
{
    private Pose _pose;
    private Pose _previous;
    private Pose _shown;
    private Vector3? _nextPosition;

    /// <summary>
    /// Whether <see cref="_shown"/> is what the transform holds: read while nothing had it out of date, and nothing
    /// has moved it or a parent since, as it would have told. A body follows its transform many times a step, and
    /// its turn in the world is worked out up the whole line of parents.
    /// </summary>
    private bool _isShownKnown;

    /// <summary>Whether its transform tells it of every move, as it does while the body is on.</summary>
    private bool _isWatching;

    /// <summary>Movements along and turns about the world's axes that physics may not make.</summary>
    [Flags]
    public enum Axes
    {
        None = 0,
        PositionX = 1,
        PositionY = 2,
        PositionZ = 4,
        RotationX = 8,
        RotationY = 16,
        RotationZ = 32,
        Position = PositionX | PositionY | PositionZ,
        Rotation = RotationX | RotationY | RotationZ,
    }

    /// <summary>A kinematic body is moved by code alone: it has no velocity and nothing pushes it.</summary>
    [Setting]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = AngularVelocity = Vector3.Zero;
        }
    }

    [Setting]
    public bool UsesGravity { get; set; } = true;

    [Setting]
    public float Mass { get; set; } = 1f;

    [Setting]
    public Axes Frozen { get; set; }

    /// <summary>The share of its speed that it loses per second.</summary>
    [Setting]
    public float Damping { get; set; }

    [Setting]
    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>After a step, what contacts have left of it.</summary>
    public Vector3 Velocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : value;
    }

    /// <summary>In radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : value;
    }

    public Vector3 Position
    {
        get
        {
            FollowTransform();
            return _pose.Position;
        }
        set
        {
            Transform.Position = _pose.Position = _previous.Position = value;
            _shown.Position = Transform.Position;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            FollowTransform();
            return _pose.Rotation;
        }
        set
        {
            Transform.Rotation = _pose.Rotation = _previous.Rotation = value;
            _shown.Rotation = Transform.Rotation;
        }
    }

    /// <summary>Its enabled colliders.</summary>
    internal List<Collider> Colliders { get; } = [];

    /// <summary>1 on each axis along which it may move, else 0.</summary>
    internal Vector3 Freedom => new(Free(Axes.PositionX), Free(Axes.PositionY), Free(Axes.PositionZ));

    internal Vector3 TurningFreedom => new(Free(Axes.RotationX), Free(Axes.RotationY), Free(Axes.RotationZ));

    /// <summary>Goes there at the next physics step, smoothly on screen. The last call before the step wins.</summary>
    public void MovePosition(Vector3 position) => _nextPosition = position;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Pushes it away from a blast for one step, with a force that fades to nothing at the radius.</summary>
    public void AddBlast(float force, Vector3 center, float radius)
    {
        var away = Position - center;
        var share = radius > 0f ? MathF.Max(0f, 1f - away.Length() / radius) : 1f;
        AddImpulse(away.Normalized * (force * share * Time.PhysicsStep));
    }

    protected override void OnEnable()
    {
        Transform.Watch(this);
        _isWatching = true;
        _pose = _previous = _shown = new Pose(Transform.Position, Transform.Rotation);
        _isShownKnown = true;
        PhysicsWorld.Current.Add(this);
        Reattach(Transform);
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        _isWatching = _isShownKnown = false;
        _nextPosition = null;
        PhysicsWorld.Current.Remove(this);
        Reattach(Transform);
    }

    void ITransformWatcher.OnTransformChanged() => _isShownKnown = false;

    internal static Body? Above(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.TryGet(out Body? body) && (body.SceneObject.IsRunning ? body.IsOn : body.Enabled))
                return body;
        }
        return null;
    }

    internal void BeginStep()
    {
        FollowTransform();
        _previous = _pose;
        _pose = new Pose(_nextPosition ?? _pose.Position, _pose.Rotation);
        ShowFollowed(_pose);
        _nextPosition = null;
    }

    internal void MoveTo(Vector3 position, Quaternion rotation)
    {
        _pose = new Pose(position, rotation);
        Show(_pose);
    }

    /// <summary>Puts the transform a share of the way from the pose before the last step to the pose after it.</summary>
    internal void ShowBlend(float share)
    {
        FollowTransform();
        var blend = _pose;
        if (share < 1f && _previous.Position != _pose.Position)
            blend.Position = Vector3.Lerp(_previous.Position, _pose.Position, share);
        if (share < 1f && _previous.Rotation != _pose.Rotation)
            blend.Rotation = Quaternion.Slerp(_previous.Rotation, _pose.Rotation, share);
        ShowFollowed(blend);
    }

    private void Show(in Pose pose)
    {
        if (pose.Position != _shown.Position)
            Transform.Position = pose.Position;
        if (pose.Rotation != _shown.Rotation)
            Transform.Rotation = pose.Rotation;
        _shown = new Pose(Transform.Position, Transform.Rotation);
        _isShownKnown = _isWatching;
    }

    /// <summary>
    /// As <see cref="Show"/>, just after <see cref="FollowTransform"/>, when what is shown is what the transform
    /// holds: a turn that was not set is not read back, as a transform's turn does not hang on its place.
    /// </summary>
    private void ShowFollowed(in Pose pose)
    {
        var (moves, turns) = (pose.Position != _shown.Position, pose.Rotation != _shown.Rotation);
        if (moves)
            Transform.Position = pose.Position;
        if (turns)
            Transform.Rotation = pose.Rotation;
        if (!moves && !turns)
            return;
        // Read again, its place brings the transform up to date, so that it tells of the next move.
        _shown = new Pose(Transform.Position, turns ? Transform.Rotation : _shown.Rotation);
        _isShownKnown = _isWatching;
    }

    private void FollowTransform()
    {
        if (_isShownKnown)
            return;
        // Its place first: reading it brings the transform up to date, so that it tells of the next move.
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        if (position != _shown.Position)
            _pose.Position = _previous.Position = _shown.Position = position;
        if (rotation != _shown.Rotation)
            _pose.Rotation = _previous.Rotation = _shown.Rotation = rotation;
        _isShownKnown = _isWatching;
    }

    private static void Reattach(Transform transform)
    {
        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            (components[i] as Collider)?.Reattach();
        for (var i = 0; i < transform.Children.Count; i++)
            Reattach(transform.Children[i]);
    }

    private float Free(Axes axis) => (Frozen & axis) == 0 ? 1f : 0f;

    private record struct Pose(Vector3 Position, Quaternion Rotation);
}
