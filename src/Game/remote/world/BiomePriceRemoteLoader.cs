namespace Client.RemoteConfigs;

/// <summary>Answers what a biome of the active scene costs: a sheet per scene, a row per biome.</summary>
public sealed class BiomePriceRemoteLoader : DefaultTableRemote
{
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

        var table = LoadTable(Corvane.gameConfig.biomesPriceJson);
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
