using static Client.VoxelFaces;

namespace Client;

/// <summary>Face masks of voxels that lie on their side.</summary>
public static class VoxelFacesExtension
{
    public enum Rotation
    {
        Zero = 0,
        X90 = 1,
        Z270 = 2,
    }

    public static Vector3 Convert_FixedRotation_To_EulerRotation(Rotation rotation) =>
        rotation switch
        {
            Rotation.X90 => new Vector3(90f, 0f, 0f),
            Rotation.Z270 => new Vector3(0f, 0f, 270f),
            _ => Vector3.Zero,
        };

    /// <summary>The faces that a turned voxel's own mesh needs, to show <paramref name="faces"/> in the world.</summary>
    public static VoxelFaces ApplyRotation(this VoxelFaces faces, Rotation rotation) =>
        rotation switch
        {
            Rotation.X90 => faces.Cycle(Dowm, Forward, Up, Back),
            Rotation.Z270 => faces.Cycle(Left, Dowm, Right, Up),
            _ => faces,
        };

    /// <summary>Moves each of the faces in a ring to the next, and the last to the first.</summary>
    internal static VoxelFaces Cycle(this VoxelFaces faces, params ReadOnlySpan<VoxelFaces> ring)
    {
        var turned = faces;
        for (int i = 0; i < ring.Length; i++)
        {
            var next = ring[(i + 1) % ring.Length];
            turned = (faces & ring[i]) != 0 ? turned | next : turned & ~next;
        }
        return turned;
    }
}
