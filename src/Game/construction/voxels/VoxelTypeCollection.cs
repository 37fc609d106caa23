using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>The voxel types by the byte ids that voxel boxes store.</summary>
public sealed class VoxelTypeCollection : DataAsset
{
    [Setting]
    internal VoxelType[] _voxels = [];

    public int Count => _voxels.Length;

    /// <summary>Null for the id of an empty cell.</summary>
    public VoxelType? GetVoxelType(byte id) => id == VoxelType.emptyVoxelId ? null : _voxels[id];

    /// <summary>Reads only the low byte of the id.</summary>
    public VoxelType? GetVoxelType(int id) => GetVoxelType((byte)id);

    public bool FindVoxelTypeWithSaveKey(string? saveKey, [NotNullWhen(true)] out VoxelType? voxelType)
    {
        voxelType = Array.Find(_voxels, type => type.saveKey == saveKey);
        return voxelType is not null;
    }
}
