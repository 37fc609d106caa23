/*
 * Packs shape and direction into one byte, with the direction in the low two bits, and leaves the
 * choice of meshes to the config. Directions have their own meshes, so the object itself is not
 * rotated.
 */
namespace Client;

/// <summary>Stairs with a mesh for every shape and direction: the variant is four times the shape plus the direction.</summary>
public sealed class Stairs2_VVS : ViewVariantService
{
    private const int DirectionBits = 0b11;

    [Setting]
    internal Stairs2_VVS_Config _config = null!;

    public Stairs2_VVS_Config config => _config;

    public override int GetVariantsCount() => 24;

    public override void ApplyViewVariant(SceneObject voxel, byte viewVariantId)
    {
        // Draws and collides by the same id; a voxel lacking either component just skips that
        // step.
        if (voxel.TryGet(out MeshRenderer? renderer))
            renderer.Mesh = GetMesh(viewVariantId);
        if (voxel.TryGet(out MeshCollider? collider))
            collider.Mesh = _config.GetMeshCollider(viewVariantId);
        voxel.Transform.LocalEulerAngles = Vector3.Zero;
    }

    public Mesh GetMesh(byte viewVariantId) => _config.GetMesh(viewVariantId);

    public override Mesh GetMesh(VoxelType voxelType, byte viewVariantId) => GetMesh(viewVariantId);

    /// <summary>
    /// Keeps the shape and replaces the direction: 14 (shape 3, direction 2) turned to direction 1
    /// gives 12 + 1 = 13. A rotation outside 0 to 3 would spill into the shape.
    /// </summary>
    public override byte SetRotationXZViewVariant(byte viewVariantId, RotationXZ rotation) =>
        (byte)((viewVariantId & ~DirectionBits) + (int)rotation);

    public override RotationXZ GetRotationXZViewVariant(byte viewVariantId) =>
        (RotationXZ)(viewVariantId & DirectionBits);

    public override BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        new(GetMesh(viewVariantId), Vector3.Zero);
}
