namespace Client;

/// <summary>Turning voxels.</summary>
public static class VoxelUtility
{
    /// <summary>A quarter turn to the right; no direction counts as forward.</summary>
    public static RotationXZ RotateXZRight(RotationXZ rotation) => (RotationXZ)(((int)rotation + 1) % 4);
}
