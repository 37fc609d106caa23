namespace Client;

/// <summary>The cells of a voxel box: a type id and a view variant for each. Boxes dig in these very arrays.</summary>
public sealed class VoxelBoxData : DataAsset
{
    [Setting]
    internal byte[] _array = [];

    [Setting]
    internal byte[] _viewVariantArray = [];

    [Setting]
    internal Vector3Int32 _size;

    public Vector3Int32 size => _size;
    public byte[] array => _array;
    public byte[] viewVarinantArray => _viewVariantArray;

    /// <summary>A box of a size whose cells are what a function answers for them; null leaves a cell empty.</summary>
    public static VoxelBoxData Of(Vector3Int32 size, Func<Vector3Int32, VoxelType?> typeAt)
    {
        byte[] ids =
        [
            .. VoxelBox
                .CellsBetween(Vector3Int32.zero, size)
                .Select(cell => typeAt(cell)?.id ?? VoxelType.emptyVoxelId),
        ];
        return new()
        {
            _size = size,
            _array = ids,
            _viewVariantArray = new byte[ids.Length],
        };
    }

    public byte GetVoxelTypeId(int x, int y, int z) => _array[VoxelBox.IndexOfPosition(x, y, z, _size)];

    public byte GetViewVariantId(int x, int y, int z) =>
        _viewVariantArray[VoxelBox.IndexOfPosition(x, y, z, _size)];
}
