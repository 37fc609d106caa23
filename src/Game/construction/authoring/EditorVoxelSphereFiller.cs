namespace Client;

/// <summary>An authoring ball of one voxel type around its position.</summary>
public sealed class EditorVoxelSphereFiller : Component
{
    [Setting]
    internal SceneObject? _attachedObj;

    [Setting]
    internal VoxelType? _voxelType;

    [Setting]
    internal float _radius;

    public float Outline => _radius;
}
