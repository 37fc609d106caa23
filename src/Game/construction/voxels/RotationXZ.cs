namespace Client;

/// <summary>The horizontal direction that a voxel faces.</summary>
public enum RotationXZ
{
    Forward = 0,
    Right = 1,
    Back = 2,
    Left = 3,
    None = 4,
}
