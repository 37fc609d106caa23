/*
 * Turns one upright mesh onto three axes. Convert_ViewVariantId_To_FixedRotation is the single
 * source of the turn, for both the object's angles and the face mask, so the two stay in step.
 */
using Rotation = Client.VoxelFacesExtension.Rotation;

namespace Client;

/// <summary>A block, such as a log, that stands upright (0) or lies along x (1) or z (2).</summary>
public sealed class Rotated3Axis_VVS : ViewVariantService
{
    [Setting]
    internal string _name = "Rotated3Axis_VVS";

    public static Rotation Convert_ViewVariantId_To_FixedRotation(byte viewVariantId) =>
        viewVariantId switch
        {
            1 => Rotation.Z270,
            2 => Rotation.X90,
            _ => Rotation.Zero,
        };

    public override int GetVariantsCount() => 3;

    public override void ApplyViewVariant(SceneObject voxel, byte viewVariantId) =>
        voxel.Transform.EulerAngles = EulerOf(viewVariantId);

    /// <summary>
    /// An upright block stays upright whatever the direction. A lying one keeps only its axis:
    /// Forward and Back give 2, the rest give 1.
    /// </summary>
    public override byte SetRotationXZViewVariant(byte viewVariantId, RotationXZ rotation) =>
        (viewVariantId, rotation) switch
        {
            (0, _) => 0,
            (_, RotationXZ.Forward or RotationXZ.Back) => 2,
            _ => 1,
        };

    /// <summary>
    /// The sign of the direction is lost: a block set to Left becomes variant 1 and reads back as
    /// Right.
    /// </summary>
    public override RotationXZ GetRotationXZViewVariant(byte viewVariantId) =>
        viewVariantId switch
        {
            1 => RotationXZ.Right,
            2 => RotationXZ.Forward,
            _ => RotationXZ.None,
        };

    /// <summary>
    /// The mask is turned before the mesh is looked up, because the mesh is built unturned and
    /// rotated afterwards; an unturned mask would leave out the wrong sides.
    /// </summary>
    public override BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        new(
            voxelType.GetOrNewMesh(
                faces.ApplyRotation(Convert_ViewVariantId_To_FixedRotation(viewVariantId))
            ),
            EulerOf(viewVariantId)
        );

    private static Vector3 EulerOf(byte viewVariantId) =>
        VoxelFacesExtension.Convert_FixedRotation_To_EulerRotation(
            Convert_ViewVariantId_To_FixedRotation(viewVariantId)
        );
}
