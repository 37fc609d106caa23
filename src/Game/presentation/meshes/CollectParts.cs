namespace Client.Helpers;

/// <summary>Regroups a model: the children of each named object move to a new parent, staying where they are.</summary>
public sealed class CollectParts : Component
{
    [Setting]
    internal SerializedDictionary<string, Transform> _parent = [];

    public void Collect()
    {
        var all = SceneObject.GetAllInChildren<Transform>();
        foreach (var (name, newParent) in _parent)
        {
            var moved = all.Where(part => part.SceneObject.Name == name)
                .SelectMany(part => part.Children)
                .ToList();
            foreach (var child in moved)
                child.SetParent(newParent);
        }
    }
}
