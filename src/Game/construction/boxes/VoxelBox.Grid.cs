/*
 * Finds cells in a box's flat byte array and decides which faces of a voxel are drawn. GetFaces
 * tries each drawn side through IsNeedAddSide, which asks IsCellAir first and lets the voxel type
 * decide only for a solid neighbour inside the box. The methods keep no state, so the caller must
 * pass the size that the array was laid out with.
 */
namespace Client;

public sealed partial class VoxelBox
{
    // Undersides are never drawn: the camera looks down.
    private static readonly (Vector3Int32 step, VoxelFaces face)[] DrawnSides =
    [
        (Vector3Int32.left, VoxelFaces.Left),
        (Vector3Int32.back, VoxelFaces.Back),
        (Vector3Int32.forward, VoxelFaces.Forward),
        (Vector3Int32.up, VoxelFaces.Up),
        (Vector3Int32.right, VoxelFaces.Right),
    ];

    /// <summary>
    /// For size (4, 3, 5), cell (1, 2, 3) is 3 + 5 * (2 + 3 * 1) = 28. Nothing is checked here: (0,
    /// 0, 5) gives 5, the index of (0, 1, 0). Array3dUtility uses the same formula, so the two must
    /// change together.
    /// </summary>
    public static int IndexOfPosition(int x, int y, int z, Vector3Int32 size) =>
        z + size.z * (y + size.y * x);

    /// <summary>
    /// The cast turns a negative coordinate into a huge one, -1 into 4294967295, so one comparison
    /// covers both ends.
    /// </summary>
    public static bool IsInside(Vector3Int32 size, Vector3Int32 position) =>
        (uint)position.x < size.x && (uint)position.y < size.y && (uint)position.z < size.z;

    /// <summary>What lies beyond the far x and z sides counts as solid; beyond the others, as air.</summary>
    public static bool IsCellAir(byte[] array, Vector3Int32 size, Vector3Int32 position) =>
        position.z < size.z
        && position.x < size.x
        && (!IsInside(size, position) || array[IndexOf(position, size)] == VoxelType.emptyVoxelId);

    /// <summary>Whether a voxel shows a face towards a neighbouring cell.</summary>
    public static bool IsNeedAddSide(
        byte[] array,
        Vector3Int32 size,
        Vector3Int32 otherVoxelPosition,
        VoxelType selfVoxelType,
        VoxelTypeCollection voxelTypeCollection
    ) =>
        IsCellAir(array, size, otherVoxelPosition)
        || (
            IsInside(size, otherVoxelPosition)
            && !selfVoxelType.CanDoCullingFace(
                voxelTypeCollection.GetVoxelType(array[IndexOf(otherVoxelPosition, size)])!
            )
        );

    public static bool IsCellVisible(
        byte[] array,
        Vector3Int32 size,
        Vector3Int32 position,
        VoxelType selfVoxelType,
        VoxelTypeCollection voxelTypeCollection
    ) => GetFaces(array, size, position, selfVoxelType, voxelTypeCollection) != VoxelFaces.None;

    /// <summary>
    /// The cell at the position itself is not read; the caller names its type. A neighbour at x =
    /// -1 counts as air and its face is drawn, while one at x = size.x is solid and its face is
    /// left out.
    /// </summary>
    public static VoxelFaces GetFaces(
        byte[] array,
        Vector3Int32 size,
        Vector3Int32 position,
        VoxelType voxelType,
        VoxelTypeCollection voxelTypeCollection
    )
    {
        var faces = VoxelFaces.None;
        foreach (var (step, face) in DrawnSides)
            if (IsNeedAddSide(array, size, position + step, voxelType, voxelTypeCollection))
                faces |= face;
        return faces;
    }

    internal static int IndexOf(Vector3Int32 cell, Vector3Int32 size) =>
        IndexOfPosition(cell.x, cell.y, cell.z, size);

    /// <summary>From one corner up to, not including, the other, in the order of the arrays.</summary>
    internal static IEnumerable<Vector3Int32> CellsBetween(Vector3Int32 min, Vector3Int32 max)
    {
        // With z innermost, a walk from zero to the box's size yields cells in index order 0, 1, 2
        // and so on. If max is not above min on some axis, nothing is yielded.
        for (int x = min.x; x < max.x; x++)
        for (int y = min.y; y < max.y; y++)
        for (int z = min.z; z < max.z; z++)
            yield return new(x, y, z);
    }
}
