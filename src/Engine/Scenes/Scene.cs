namespace Cobbleholm.Engine;

/// <summary>A loaded scene: its root objects in order.</summary>
[Shared]
public sealed class Scene : IMembers<Transform>
{
    private Members<Transform> _roots;

    internal Scene(string name, string path = "", int buildIndex = -1)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public string Path { get; }

    public int BuildIndex { get; }

    public ReadOnlyList<Transform> Roots => new(this);

    /// <summary>Where templates are. It never runs, and does not hold on to its roots.</summary>
    internal static Scene Templates { get; } = new("Templates");

    /// <summary>False while it is being built, when nothing in it is created yet.</summary>
    internal bool IsLive { get; set; }

    internal ref Members<Transform> RootList => ref _roots;

    int IMembers<Transform>.MemberCount => _roots.Count;

    /// <summary>The object, active or not, at a path of names from a root, joined by "/".</summary>
    public SceneObject? Find(string path) => Transform.FindAmong(_roots.AsSpan(), path)?.SceneObject;

    /// <summary>Its components of a class or interface, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in _roots.AsSpan())
        {
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.SceneObject.GetAllInChildren(found, includeInactive);
        }
        return found;
    }

    public override string ToString() => Name;

    Transform IMembers<Transform>.MemberAt(int index) => _roots[index];

    internal void AddRoot(Transform root)
    {
        if (this != Templates)
            _roots.Add(root);
    }

    internal void RemoveRoot(Transform root) => _roots.Remove(root);

    /// <summary>Nothing in it is marked destroyed until every last callback has run.</summary>
    internal void Destroy()
    {
        while (_roots.Count > 0)
        {
            foreach (var root in _roots.AsSpan().ToArray())
                root.SceneObject.TearDown();
            foreach (var root in _roots.AsSpan().ToArray())
                root.SceneObject.DestroyNow();
        }
        IsLive = false;
    }
}
