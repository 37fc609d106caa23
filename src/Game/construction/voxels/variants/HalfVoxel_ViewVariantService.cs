/*
 * Maps the variant byte to one of two ready-made meshes, so neither half needs a rotation, and the
 * placed slab sizes its collider by the same constants.
 */
namespace Client;

/// <summary>A slab that fills the upper or the lower half of its cell.</summary>
public sealed class HalfVoxel_ViewVariantService : ViewVariantService
{
    public const byte Upper = 0;
    public const byte Lower = 1;

    [Setting]
    internal string _name = "half-voxel";

    [Setting]
    internal Mesh _upVoxelMesh = null!;

    [Setting]
    internal Mesh _downVoxelMesh = null!;

    public override int GetVariantsCount() => 2;

    /// <summary>
    /// Null for ids from 2 up.
    /// </summary>
    public Mesh? GetMesh(byte viewVariantId) =>
        viewVariantId switch
        {
            Upper => _upVoxelMesh,
            Lower => _downVoxelMesh,
            _ => null,
        };

    /// <summary>
    /// The face mask is ignored: the whole slab is baked even where neighbours cover it.
    /// </summary>
    public override BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        new(GetMesh(viewVariantId), Vector3.Zero);
}
