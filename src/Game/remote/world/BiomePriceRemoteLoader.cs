namespace Client.RemoteConfigs;

/// <summary>Answers what a biome of the active scene costs: a sheet per scene, a row per biome.</summary>
public sealed class BiomePriceRemoteLoader : Component
{
    [Setting]
    internal bool _debugRemote;

    [Setting]
    internal TextAsset _defaultJson = null!;

    [Setting]
    internal bool _loadFromRemote = true;

    /// <summary>The table's columns.</summary>
    public enum RemoteValue
    {
        Price = 0,
        ResourceType = 1,
    }

    /// <summary>The cell's text; empty when there is none.</summary>
    public string GetValueFromRemote(string key, RemoteValue column)
    {
        if (!_loadFromRemote)
            return "";

        var table = RemoteExtension.LoadNodeOrDefault(
            _defaultJson,
            Corvane.gameConfig.biomesPriceJson,
            _debugRemote
        );
        try
        {
            return Read(table);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning("Biomes data loading failed, wrong format: " + error);
            return Read(TableNode.Parse(_defaultJson.Text));
        }

        string Read(TableNode prices) => prices[Scenes.Active.Name][key][column.ToString()].AsText ?? "";
    }
}
