namespace Client;

/// <summary>An authoring box of one voxel type, from its position to its position plus its size.</summary>
public sealed class EditorVoxelBoxFiller : Component
{
    [Setting]
    internal SceneObject? _attachedObj;

    [Setting]
    internal VoxelType? _voxelType;

    [Setting]
    internal Vector3Int32 _size;

    public Bounds Outline => Bounds.FromMinMax(Transform.Position, Transform.Position + _size.ToVector3());
}
