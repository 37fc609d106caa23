namespace Client;

/// <summary>The saved form of a <see cref="VoxelCollection"/>.</summary>
public static class VoxelCollectionExtension
{
    /// <summary>The types whose count is above 0.</summary>
    public static SaveItem[] GetSaveArray(this VoxelCollection collection) =>
        [
            .. Enumerable
                .Range(0, collection.GetTypesCount())
                .Select(collection.GetTypeItem)
                .Where(item => item.count > 0)
                .Select(item => new SaveItem(item.voxelType.saveKey, item.count)),
        ];

    /// <summary>Sets the saved counts, leaving others alone. Keys that name no type are skipped.</summary>
    public static void SetSaveArray(
        this VoxelCollection collection,
        VoxelTypeCollection types,
        SaveItem[] saveItems
    )
    {
        foreach (var item in saveItems)
            if (types.FindVoxelTypeWithSaveKey(item.typeKey, out var voxelType))
                collection.Set(voxelType, item.count);
    }

    public struct SaveItem(string typeKey, int count)
    {
        public string typeKey = typeKey;
        public int count = count;
    }
}
