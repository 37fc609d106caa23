/*
 * Reduces four directions to two, and borrows its angles from the placed pane's GetWorldRotation
 * so that baked and placed glass are turned alike.
 */
namespace Client;

/// <summary>A pane that faces forward (0) or sideways (1).</summary>
public sealed class WindowGlass_ViewVariantService : ViewVariantService
{
    [Setting]
    internal string _name = "window-glass-vvs";

    public override int GetVariantsCount() => 2;

    public override Vector3 GetRotation(byte viewVariantId) =>
        WindowGlass_BuildingVoxel.GetWorldRotation(viewVariantId);

    /// <summary>
    /// Right and Left both become 1, so Left reads back as Right.
    /// </summary>
    public override byte SetRotationXZViewVariant(byte viewVariantId, RotationXZ rotation) =>
        rotation is RotationXZ.Right or RotationXZ.Left ? (byte)1 : (byte)0;

    public override RotationXZ GetRotationXZViewVariant(byte viewVariantId) =>
        viewVariantId == 1 ? RotationXZ.Right : RotationXZ.Forward;

    /// <summary>
    /// The mask is ignored here, so the whole pane is baked.
    /// </summary>
    public override BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        new(voxelType.mesh, GetRotation(viewVariantId));
}
