/*
 * When switched on, OnCreate turns the "Main" sheet into rows of block types and hands them to the
 * shared _crafter collection; OnDestroy passes null to withdraw them. RowsOf and TypeOf filter out
 * names that the voxel collection does not know.
 */
namespace Client.RemoteConfigs;

/// <summary>Replaces the crafter table for as long as it lives: a row for each resource, its cells the blocks made of it.</summary>
[CreationOrder(-1000)]
public sealed class CrafterVoxelsRemoteLoader : DebugTableRemote
{
    [Setting]
    internal bool _loadFromRemote;

    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    [Setting]
    internal VoxelTypeCollection _voxelCollection = null!;

    protected override void OnCreate()
    {
        if (!_loadFromRemote)
            return;

        try
        {
            var table = LoadTable(Corvane.gameConfig.voxelsCrafterJson);
            // An empty result is not handed over, so a sheet with no usable row does not replace
            // the crafter table.
            if (table is not null && RowsOf(table["Main"]) is { Count: > 0 } rows)
                _crafter.LoadCrafterData(rows);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning("Voxels crafter load failed: " + error);
        }
    }

    protected override void OnDestroy() => _crafter.LoadCrafterData(null);

    /// <summary>
    /// An unknown key drops its whole row, while an unknown cell drops only itself: cells known,
    /// unknown, known leave two types.
    /// </summary>
    private List<CrafterVoxelsCollection.TableItem> RowsOf(TableNode sheet)
    {
        var rows = new List<CrafterVoxelsCollection.TableItem>();
        foreach (var (key, row) in sheet.Members)
            if (TypeOf(key) is { } main)
                rows.Add(new(main, [.. row.Values.Select(cell => TypeOf(cell.AsText)).OfType<VoxelType>()]));
        return rows;
    }

    private VoxelType? TypeOf(string? saveKey) =>
        _voxelCollection.FindVoxelTypeWithSaveKey(saveKey, out var type) ? type : null;
}
