namespace Cobbleholm.Engine;

/// <summary>A loaded scene: its root objects in order.</summary>
[Shared]
public sealed class Scene
{
    internal Scene(string name, string path = "", int buildIndex = -1)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public string Path { get; }

    public int BuildIndex { get; }

    public ReadOnlyList<Transform> Roots => new(RootList);

    /// <summary>Where templates are. It never runs, and does not hold on to its roots.</summary>
    internal static Scene Templates { get; } = new("Templates");

    /// <summary>False while it is being built, when nothing in it is created yet.</summary>
    internal bool IsLive { get; set; }

    internal List<Transform> RootList { get; } = [];

    /// <summary>The object, active or not, at a path of names from a root, joined by "/".</summary>
    public SceneObject? Find(string path) => Transform.FindAmong(RootList, path)?.SceneObject;

    /// <summary>Its components of a class or interface, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.SceneObject.GetAllInChildren(found, includeInactive);
        }
        return found;
    }

    public override string ToString() => Name;

    internal void AddRoot(Transform root)
    {
        if (this != Templates)
            RootList.Add(root);
    }

    internal void RemoveRoot(Transform root) => RootList.Remove(root);

    /// <summary>Nothing in it is marked destroyed until every last callback has run.</summary>
    internal void Destroy()
    {
        while (RootList.Count > 0)
        {
            foreach (var root in RootList.ToArray())
                root.SceneObject.TearDown();
            foreach (var root in RootList.ToArray())
                root.SceneObject.DestroyNow();
        }
        IsLive = false;
    }
}
