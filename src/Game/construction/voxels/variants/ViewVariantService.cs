namespace Client;

/// <summary>Says what the variant byte of a placed voxel means for its type. In this base it means nothing.</summary>
/// <remarks>Rotations are Euler angles in degrees.</remarks>
public class ViewVariantService
{
    public virtual int GetVariantsCount() => 0;

    /// <summary>Shows a variant on a placed voxel.</summary>
    public virtual void ApplyViewVariant(SceneObject voxel, byte viewVariantId) { }

    public virtual Vector3 GetRotation(byte viewVariantId) => Vector3.Zero;

    public virtual Mesh GetMesh(VoxelType voxelType, byte viewVariantId) => voxelType.mesh;

    /// <summary>The variant turned to face a direction.</summary>
    public virtual byte SetRotationXZViewVariant(byte viewVariantId, RotationXZ rotation) => viewVariantId;

    public virtual RotationXZ GetRotationXZViewVariant(byte viewVariantId) => RotationXZ.Forward;

    public virtual BakeMeshInfo GetBakeMeshInfo(VoxelType voxelType, VoxelFaces faces, byte viewVariantId) =>
        new(voxelType.GetOrNewMesh(faces), Vector3.Zero);

    /// <summary>What a voxel adds to a combined mesh: this mesh, if any, turned about the voxel's centre.</summary>
    public readonly record struct BakeMeshInfo(Mesh? mesh, Vector3 rotation)
    {
        public Matrix4x4 PlacementAt(Vector3 centre) =>
            Matrix4x4.CreateFromQuaternion(Quaternion.Euler(rotation)) with
            {
                Translation = centre,
            };
    }
}
