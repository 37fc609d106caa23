namespace Client;

/// <summary>Counts the objects of resources that are on their way.</summary>
public sealed class ExpectedResourcesList
{
    private readonly List<SceneObject> _list = [];

    public int Count => _list.Count;

    public void Register(SceneObject obj) => _list.Add(obj);

    public void Unregister(SceneObject obj) => _list.Remove(obj);
}
