namespace Client;

/// <summary>Reads zone prices: a sheet for each building, a row for each zone, a column for each element.</summary>
[CreationOrder(-5)]
public sealed class ConstructionZoneRemoteLoader : DefaultTableRemote
{
    private TableNode? _cacheNode;

    /// <summary>Counts by zone name and element key; null when the table is switched off.</summary>
    public Dictionary<string, Dictionary<string, int>>? GetValueFromRemote(string buildingName)
    {
        if (!_loadFromRemote)
            return null;

        // The first table read answers every request, but an empty remote text is still reported each time.
        var text = Corvane.gameConfig.buildingPriceConstructionZonesJson;
        if (_cacheNode is null)
            _cacheNode = LoadTable(text);
        else if (!_debugRemote && string.IsNullOrEmpty(text))
            Log.Warning(RemoteExtension.FallbackNotice);

        return _cacheNode.ReadOrDefault(
            _defaultJson,
            "The zone price table",
            table => RemoteResourcesData(table, buildingName)
        );
    }

    private static Dictionary<string, Dictionary<string, int>> RemoteResourcesData(
        TableNode table,
        string buildingName
    ) =>
        table[buildingName]
            .Members.ToDictionary(
                row => row.Key,
                row => row.Value.Members.ToDictionary(cell => cell.Key, cell => cell.Value.AsInt)
            );
}
