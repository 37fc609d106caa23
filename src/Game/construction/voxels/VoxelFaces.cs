namespace Client;

/// <summary>The faces of a voxel that are drawn.</summary>
[Flags]
public enum VoxelFaces : byte
{
    None = 0,
    Left = 1,
    Dowm = 2,
    Back = 4,
    Forward = 8,
    Up = 16,
    Right = 32,
    All = Left | Dowm | Back | Forward | Up | Right,
}
