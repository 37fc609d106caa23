namespace Cobbleholm.Engine;

/// <summary>An object's place in the hierarchy and in space. Left-handed: x right, y up, z forward.</summary>
public partial class Transform : Component
{
    // In one block: each on its own would be padded to eight bytes, and a clone has a transform for every object.
    [Setting]
    private LocalPose _local = new() { Rotation = Quaternion.Identity, Scale = Vector3.One };

    // Its turn in the world is not kept beside its placement: worked out from the turns above it when asked, it
    // spares every transform of a clone 16 bytes.
    private Placement _world;

    // Most transforms have one watcher, their renderer or collider, held here alone; an array of just their number
    // when more come, as a building's voxel has two. A list would be one more object for the young collection to
    // copy out with each voxel, and they seldom change.
    private object? _watchers;

    /// <summary>Its placement in the world is worked out when first asked for.</summary>
    public Transform() => IsStale = true;

    public virtual Vector3 LocalPosition
    {
        get => _local.Position;
        set
        {
            if (_local.Position == value)
                return;
            _local.Position = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _local.Rotation;
        set
        {
            if (_local.Rotation == value)
                return;
            _local.Rotation = value.Normalized;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _local.Scale;
        set
        {
            if (_local.Scale == value)
                return;
            _local.Scale = value;
            Invalidate();
        }
    }

    /// <summary>Degrees, each read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _world.Translation;
        }
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _local.Rotation : Parent.Rotation * _local.Rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalEulerAngles"/>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>Its scale in the world; approximate when turned under an unevenly scaled parent.</summary>
    public Vector3 WorldScale => ScaleTurnedBy(Rotation);

    /// <summary>Its <see cref="WorldScale"/>, from its <see cref="Rotation"/> worked out already.</summary>
    internal Vector3 ScaleTurnedBy(Quaternion rotation)
    {
        var unturned = WorldMatrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return new(unturned.M11, unturned.M22, unturned.M33);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>From local space to the world, for row vectors as in <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return _world.Matrix;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns about its own axes, by degrees.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Along an axis that is scaled to nothing the answer is 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(
            Quaternion.Conjugate(_local.Rotation) * (inParent - LocalPosition),
            _local.Scale,
            Vector3.Zero
        );
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void Watch(ITransformWatcher watcher)
    {
        Refresh();
        _watchers = _watchers switch
        {
            null => watcher,
            ITransformWatcher[] many => (ITransformWatcher[])[.. many, watcher],
            _ => new[] { (ITransformWatcher)_watchers, watcher },
        };
    }

    public void Unwatch(ITransformWatcher watcher)
    {
        if (ReferenceEquals(_watchers, watcher))
            _watchers = null;
        else if (_watchers is ITransformWatcher[] many && Array.IndexOf(many, watcher) is >= 0 and var index)
            _watchers =
                many.Length == 2
                    ? many[1 - index]
                    : (ITransformWatcher[])[.. many[..index], .. many[(index + 1)..]];
    }

    /// <remarks>They are told in the order they came; one that comes or goes meanwhile changes the next telling.</remarks>
    internal void NotifyWatchers()
    {
        if (_watchers is ITransformWatcher[] many)
        {
            foreach (var watcher in many)
                watcher.OnTransformChanged();
        }
        else
            (_watchers as ITransformWatcher)?.OnTransformChanged();
    }

    /// <summary>Marks its world placement, and that of everything below it, as out of date.</summary>
    private protected void Invalidate()
    {
        // A stale transform's descendants are all stale, so invalidating can stop at it.
        if (IsStale)
            return;

        IsStale = true;
        NotifyWatchers();
        foreach (var child in _children.AsSpan())
            child.Invalidate();
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 whereFlat) =>
        new(
            scale.X == 0 ? whereFlat.X : value.X / scale.X,
            scale.Y == 0 ? whereFlat.Y : value.Y / scale.Y,
            scale.Z == 0 ? whereFlat.Z : value.Z / scale.Z
        );

    private void Refresh()
    {
        if (!IsStale)
            return;

        var matrix = Matrix4x4.Compose(LocalPosition, _local.Rotation, _local.Scale);
        if (Parent is not null)
            matrix *= Parent.WorldMatrix;
        _world = new Placement(matrix);
        IsStale = false;
    }

    /// <summary>A matrix that scales, turns and moves, kept without its last column, which is always the same.</summary>
    private readonly struct Placement(Matrix4x4 matrix)
    {
        private readonly Vector3 _x = new(matrix.M11, matrix.M12, matrix.M13);
        private readonly Vector3 _y = new(matrix.M21, matrix.M22, matrix.M23);
        private readonly Vector3 _z = new(matrix.M31, matrix.M32, matrix.M33);
        private readonly Vector3 _at = matrix.Translation;

        /// <summary>Read without the whole matrix: most ask only where it is.</summary>
        public Vector3 Translation => _at;

        public Matrix4x4 Matrix =>
            new(_x.X, _x.Y, _x.Z, 0f, _y.X, _y.Y, _y.Z, 0f, _z.X, _z.Y, _z.Z, 0f, _at.X, _at.Y, _at.Z, 1f);
    }

    private struct LocalPose
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
    }
}
