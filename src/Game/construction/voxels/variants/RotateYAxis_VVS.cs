/*
 * Uses the variant byte as a count of quarter turns about the vertical axis, so the same number
 * serves as direction and, times 90, as angle.
 */
namespace Client;

/// <summary>A block that faces one of four horizontal directions.</summary>
public sealed class RotateYAxis_VVS : ViewVariantService
{
    [Setting]
    internal bool _useMeshGeneration;

    public override int GetVariantsCount() => 4;

    public override void ApplyViewVariant(SceneObject voxel, byte viewVariantId) =>
        voxel.Transform.EulerAngles = EulerOf(viewVariantId);

    /// <summary>
    /// The old variant does not matter; any direction other than these three gives 0.
    /// </summary>
    public override byte SetRotationXZViewVariant(byte viewVariantId, RotationXZ rotation) =>
        rotation is RotationXZ.Right or RotationXZ.Back or RotationXZ.Left ? (byte)rotation : (byte)0;

    public override RotationXZ GetRotationXZViewVariant(byte viewVariantId) =>
        viewVariantId < 4 ? (RotationXZ)viewVariantId : RotationXZ.None;

    /// <summary>
    /// Throws when mesh generation is set; otherwise the mask is ignored and the type's whole mesh
    /// is turned.
    /// </summary>
    public override BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        _useMeshGeneration
            ? throw new NotSupportedException(
                $"{voxelType.Name} turns about the vertical axis and cannot have generated meshes."
            )
            : new(voxelType.mesh, EulerOf(viewVariantId));

    /// <summary>
    /// Variant 3 gives 270 degrees; ids from 4 up are not turned.
    /// </summary>
    private static Vector3 EulerOf(byte viewVariantId) =>
        viewVariantId < 4 ? new Vector3(0f, 90f * viewVariantId, 0f) : Vector3.Zero;
}
