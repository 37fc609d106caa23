namespace Client;

/// <summary>Flat arrays of cells laid out as a voxel box's: z fastest, then y, then x.</summary>
public static class Array3dUtility
{
    public static int IndexOfPosition(int x, int y, int z, Vector3Int32 size) =>
        z + size.z * (y + size.y * x);

    public static Vector3Int32 GetPositionWithIndex(int index, Vector3Int32 size) =>
        new(index / (size.y * size.z), index / size.z % size.y, index % size.z);

    /// <summary>
    /// The cells copied into an array of the new size, each moved by the offset; an array that does not match the
    /// old size gives only defaults. The caller keeps the moved cells inside the new size.
    /// </summary>
    public static T[] Resize<T>(
        T[] array,
        Vector3Int32 newSize,
        Vector3Int32 oldSize,
        Vector3Int32 offset,
        T defaultValue
    )
    {
        var resized = new T[newSize.x * newSize.y * newSize.z];
        Array.Fill(resized, defaultValue);
        if (array.Length != oldSize.x * oldSize.y * oldSize.z)
            return resized;
        if (newSize == oldSize)
            return array;
        var common = Vector3Int32.Min(newSize, oldSize);
        for (int x = 0; x < common.x; x++)
        for (int y = 0; y < common.y; y++)
        for (int z = 0; z < common.z; z++)
            resized[IndexOfPosition(x + offset.x, y + offset.y, z + offset.z, newSize)] = array[
                IndexOfPosition(x, y, z, oldSize)
            ];
        return resized;
    }
}
