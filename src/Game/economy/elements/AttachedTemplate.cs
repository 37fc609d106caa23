namespace Client;

/// <summary>A named template of an item: its view, its pick-up, its model.</summary>
public struct AttachedTemplate(string name, SceneObject? reference)
{
    public string name = name;
    public SceneObject? reference = reference;
}
