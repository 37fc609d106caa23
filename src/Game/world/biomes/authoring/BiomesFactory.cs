namespace Client;

/// <summary>Notes for an author what biomes are made from, and where their pieces go.</summary>
public sealed class BiomesFactory : Component
{
    public SceneObject? biomeTemplate;
    public Transform? itemsParent;
    public Transform? wallsParent;
    public Transform? chunksParent;
}
