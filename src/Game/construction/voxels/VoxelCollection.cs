/*
 * Keeps one list entry per type, so a type's id is its position and holds until Clear. Lookups by
 * type compare references, and writes go through GetOrNewTypeId, which appends a missing type with
 * a count of 0. Add and Remove store the new count before they raise their event; Set raises none.
 */
using System.Diagnostics.CodeAnalysis;

namespace Client;

/// <summary>Voxel types with counts, in order of first use. Counts are not clamped.</summary>
public sealed class VoxelCollection
{
    private readonly List<Item> _list = [];

    public event Action<VoxelType>? onAddVoxel;

    public event Action<VoxelType>? onRemoveVoxel;

    public int GetTypesCount() => _list.Count;

    public Item GetTypeItem(int id) => _list[id];

    public bool GetTypeId(VoxelType voxelType, out int id)
    {
        id = _list.FindIndex(item => ReferenceEquals(item.voxelType, voxelType));
        return id >= 0;
    }

    public int GetOrNewTypeId(VoxelType voxelType)
    {
        if (GetTypeId(voxelType, out int id))
            return id;

        _list.Add(new Item(voxelType, 0));
        return _list.Count - 1;
    }

    public bool GetTypeBySaveKey(string saveKey, [NotNullWhen(true)] out VoxelType? voxelType)
    {
        // On a miss Find returns a default Item, whose voxelType is null, and that becomes the
        // false result.
        voxelType = _list.Find(item => item.voxelType.saveKey == saveKey).voxelType;
        return voxelType is not null;
    }

    /// <summary>
    /// An absent type fails even for a count of 0, which a type listed with 0 passes.
    /// </summary>
    public bool Has(VoxelType voxelType, int count) =>
        GetTypeId(voxelType, out int id) && _list[id].count >= count;

    public int GetVoxelTypeCount(VoxelType voxelType) =>
        GetTypeId(voxelType, out int id) ? _list[id].count : 0;

    /// <summary>The type's count. An absent type is listed from now on; <see cref="GetVoxelTypeCount"/> only reads.</summary>
    public int Get(VoxelType voxelType) => _list[GetOrNewTypeId(voxelType)].count;

    public void Set(VoxelType voxelType, int value) =>
        _list[GetOrNewTypeId(voxelType)] = new Item(voxelType, value);

    public void Add(VoxelType voxelType, int value)
    {
        Set(voxelType, Get(voxelType) + value);
        onAddVoxel?.Invoke(voxelType);
    }

    public void Remove(VoxelType voxelType, int value)
    {
        Set(voxelType, Get(voxelType) - value);
        onRemoveVoxel?.Invoke(voxelType);
    }

    public void Clear()
    {
        // Remove leaves the entry in place with a count of 0, so the indices hold while listeners
        // hear of each type. The list is emptied only afterwards.
        for (int i = 0; i < _list.Count; i++)
            Remove(_list[i].voxelType, _list[i].count);
        _list.Clear();
    }

    public record struct Item(VoxelType voxelType, int count);
}
