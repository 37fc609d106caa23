namespace Client.DebugNs;

/// <summary>Lays out one pick-up of every voxel type below its object: rows of twenty, two units apart.</summary>
public sealed class DebugSpawnAllResources : Component
{
    public const int RowLength = 20;
    public const float Spacing = 2f;

    [Setting]
    internal VoxelTypeCollection _voxelTypeCollection = null!;

    [Setting]
    internal PickUpResource _pickUpResource = null!;

    protected override void OnStart()
    {
        for (int id = 0; id < _voxelTypeCollection.Count; id++)
        {
            // A type that has no model to show has no pick-up either.
            if (_voxelTypeCollection.GetVoxelType(id) is not { _voxelView: not null } type)
                continue;
            var pickUp = _pickUpResource.Clone(Transform);
            pickUp.Transform.LocalPosition = new Vector3(
                Spacing * (id / RowLength),
                0f,
                Spacing * (id % RowLength)
            );
            pickUp.Transform.LocalScale = Vector3.One;
            pickUp.SetResourceType(type, 1f);
        }
    }
}
