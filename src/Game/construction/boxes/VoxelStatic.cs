namespace Client;

/// <summary>A cell of a voxel box that stays where it is.</summary>
public sealed class VoxelStatic : Component
{
    public VoxelType voxelType { get; private set; } = null!;

    /// <param name="useRenderer">False where the box's chunks draw it.</param>
    public void Init(VoxelType type, Material material, Mesh mesh, bool useRenderer)
    {
        voxelType = type;
        if (useRenderer)
            SceneObject.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = material,
                    CastShadows = false,
                }
            );
    }
}
