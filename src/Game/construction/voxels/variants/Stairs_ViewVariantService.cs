namespace Client;

/// <summary>One stairs mesh in four directions (0 to 3), and tipped forward in the same four (4 to 7).</summary>
public sealed class Stairs_ViewVariantService : ViewVariantService
{
    [Setting]
    internal string _name = "stairs";

    public override int GetVariantsCount() => 8;

    public override void ApplyViewVariant(SceneObject voxel, byte viewVariantId) =>
        voxel.Transform.EulerAngles = GetRotation(viewVariantId);

    public override Vector3 GetRotation(byte viewVariantId) =>
        viewVariantId < GetVariantsCount()
            ? new Vector3(viewVariantId / 4, viewVariantId % 4, 0f) * 90f
            : Vector3.Zero;

    public override BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        new(voxelType.mesh, GetRotation(viewVariantId));
}
