namespace Client;

/// <summary>An author's settings for carving a voxel box out of noise. Play does not read them.</summary>
public sealed class VoxelBoxGenerator : Component
{
    [Setting]
    internal Vector3 _noiseScale = Vector3.One;

    /// <summary>The noise value that divides solid cells from empty ones.</summary>
    [Setting]
    internal float _cullValue = 0.5f;
}
