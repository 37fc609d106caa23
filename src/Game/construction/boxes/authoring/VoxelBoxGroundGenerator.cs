namespace Client;

/// <summary>An author's settings for choosing the types of a voxel box's cells by noise. Play does not read them.</summary>
public sealed class VoxelBoxGroundGenerator : Component
{
    [Setting]
    internal Vector3 _noiseScale = Vector3.One;

    [Setting]
    internal Curve _noiseValueToVoxelIdCurve = null!;

    [Setting]
    internal VoxelTypeCollection _voxelTypeCollection = null!;
}
