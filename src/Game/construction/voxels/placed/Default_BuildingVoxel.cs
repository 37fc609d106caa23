/*
 * Starts with the variant's full mesh from Init, then, on landing and on each neighbour update,
 * swaps in the mesh and rotation for the faces left exposed.
 */
namespace Client;

/// <summary>A placed cube. If its type generates meshes, it draws only the faces that can be seen.</summary>
public sealed class Default_BuildingVoxel : BuildingVoxel
{
    [Setting]
    internal BoxCollider _collider = null!;

    public override void EnterToConstructionZone(VoxelFaces voxelFaces, bool withSaves)
    {
        _collider.Enabled = true;
        ApplyFaces(voxelFaces);
    }

    public override void OnUpdatedNeighbour(VoxelFaces voxelFaces) => ApplyFaces(voxelFaces);

    public override void SetColliderState(bool state) => _collider.Enabled = state;

    protected override void ShowVariant()
    {
        _meshRendrer.Mesh = voxelType.GetMesh(ViewVariantId);
        Transform.EulerAngles = voxelType.GetBakeMeshInfo(VoxelFaces.All, ViewVariantId).rotation;
    }

    private void ApplyFaces(VoxelFaces faces)
    {
        // Without mesh generation the mask is ignored and the full mesh stays. With an empty mask
        // the renderer goes off and the previous mesh is kept.
        if (voxelType.useMeshGenerate && ShowIfAny(faces))
            (_meshRendrer.Mesh, Transform.EulerAngles) = voxelType.GetBakeMeshInfo(faces, ViewVariantId);
    }
}
