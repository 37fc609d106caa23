namespace Client;

/// <summary>Placed stairs; their type needs a <see cref="Stairs2_VVS"/>.</summary>
public sealed class Stairs_BuildingVoxel : BuildingVoxel
{
    [Setting]
    internal MeshCollider _meshCollider = null!;

    public override void EnterToConstructionZone(VoxelFaces voxelFaces, bool withSaves) =>
        _meshCollider.Enabled = true;

    /// <summary>Stairs stay solid whatever is asked.</summary>
    public override void SetColliderState(bool state) { }

    protected override void ShowVariant()
    {
        _meshRendrer.Mesh = voxelType.GetMesh(ViewVariantId);
        _meshCollider.Mesh = ((Stairs2_VVS)voxelType.GetViewVariantService()).config.GetMeshCollider(
            ViewVariantId
        );
    }
}
