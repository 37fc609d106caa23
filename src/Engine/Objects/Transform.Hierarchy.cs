namespace Cobbleholm.Engine;

public partial class Transform : IMembers<Transform>
{
    /// <summary>Its room is made with the first child: most objects have none, and a clone makes many of them.</summary>
    private Members<Transform> _children;

    public Transform? Parent { get; private set; }

    public ReadOnlyList<Transform> Children => new(this);

    int IMembers<Transform>.MemberCount => _children.Count;

    /// <summary>Its children as they stand, for the engine's walks of a tree that do not change it.</summary>
    internal ReadOnlySpan<Transform> ChildSpan => _children.AsSpan();

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Its place among its parent's children, or its scene's roots. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            ref var siblings = ref Siblings;
            if (!siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.ChildrenChanged();
        }
    }

    private ref Members<Transform> Siblings =>
        ref Parent is { } parent ? ref parent._children : ref SceneObject.Scene.RootList;

    /// <summary>True for the transform itself too.</summary>
    public bool IsUnder(Transform ancestor) =>
        ReferenceEquals(this, ancestor) || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first descendant, active or not, at a name or a path of names joined by "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path) => FindAmong(_children.AsSpan(), path);

    /// <summary>Makes it the last child of a parent, or with null a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        parent = parent.OrNull();
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{Name} cannot be put under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        var scene = parent?.SceneObject.Scene ?? SceneObject.Scene;
        Unlink();
        Link(parent, scene);
        if (keepWorldPlacement)
        {
            SetPose(position, rotation);
            var inherited = Unscale(WorldScale, _local.Scale, parent?.WorldScale ?? Vector3.One);
            LocalScale = Unscale(scale, inherited, _local.Scale);
        }

        SceneObject.Settle(scene);
        ParentChanged();
        oldParent?.ChildrenChanged();
        parent?.ChildrenChanged();
    }

    /// <summary>Switches every child off at once, so that they leave this frame's layout and picture, and destroys them at its end.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.AsSpan())
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
    }

    internal static Transform? FindAmong(ReadOnlySpan<Transform> candidates, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var candidate in candidates)
        {
            if (
                name.SequenceEqual(candidate.Name)
                && (slash < 0 ? candidate : candidate.Find(path[(slash + 1)..])) is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>Brings a new tree into its scene, which creates its components if that scene is running.</summary>
    internal void AttachNew(Transform? parent, (Vector3 Position, Quaternion Rotation)? worldPose = null)
    {
        parent = parent.OrNull();
        var scene = parent?.SceneObject.Scene ?? SceneSystem.Current.Receiving;
        Link(parent, scene);
        if (worldPose is var (position, rotation))
            SetPose(position, rotation);
        SceneObject.Settle(scene);
        parent?.ChildrenChanged();
    }

    internal void Detach()
    {
        Unlink();
        Parent?.ChildrenChanged();
    }

    /// <summary>Makes room for as many children as are known to come.</summary>
    internal void ExpectChildren(int count) => _children.Expect(count);

    Transform IMembers<Transform>.MemberAt(int index) => _children[index];

    internal void Link(Transform? parent, Scene scene)
    {
        SceneObject.ReshapeTree();
        Parent = parent;
        if (parent is null)
            scene.AddRoot(this);
        else
            parent._children.Add(this);
        Invalidate();
        OnLinked();
    }

    /// <summary>It has a new parent; its local placement is still the old one.</summary>
    private protected virtual void OnLinked() { }

    private void Unlink()
    {
        // Searched from the end, as what comes and goes in play was added last.
        var index = Siblings.LastIndexOf(this);
        if (index >= 0)
            Siblings.RemoveAt(index);
        SceneObject.ReshapeTree();
    }

    private void ChildrenChanged() => SceneObject.Raise(Callback.ChildrenChanged);

    private void ParentChanged()
    {
        SceneObject.Raise(Callback.ParentChanged);
        for (var i = 0; i < _children.Count; i++)
            _children[i].ParentChanged();
    }
}
