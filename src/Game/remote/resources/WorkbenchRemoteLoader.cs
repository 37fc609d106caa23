/*
 * Turns the workbench JSON into lists of item rows with their cells as text, leaving the parsing
 * of numbers to the caller. LoadNode chooses between the remote text and the local asset,
 * GetCraftDataForConfig picks the sheet named after each configuration, and ItemsOf collects its
 * rows through GetCraftData. Nothing is cached: each request parses the table again.
 */
using System.Text.Json;

namespace Client.RemoteConfigs;

/// <summary>Reads the workbench table for the module beside it: a sheet per configuration, a row per item.</summary>
public sealed class WorkbenchRemoteLoader : Component
{
    private const string FailureNotice = "Workbench remote loader cant load data!";

    [Setting]
    internal bool _isLocal;

    [Setting]
    internal TextAsset _localJson = null!;

    /// <summary>
    /// A null from ReadRemote means "use the local asset". That one is parsed outside any catch, so
    /// malformed local JSON throws to the caller.
    /// </summary>
    public TableNode LoadNode() => (_isLocal ? null : ReadRemote()) ?? TableNode.Parse(_localJson.Text);

    /// <summary>An entry for each configuration, in their order.</summary>
    public List<ConfigCraftRemoteData> GetCraftDataForConfig(List<WorkbenchConfig> configs)
    {
        var table = LoadNode();
        // One entry per configuration, even when it has no items, so that a caller may pair the
        // two lists by position.
        return configs.ConvertAll(config => new ConfigCraftRemoteData(
            config.Name,
            ItemsOf(table[config.Name])
        ));
    }

    /// <summary>The row's cells as text; null when the item has no row.</summary>
    public static Dictionary<string, string>? GetCraftData(TableNode sheet, string itemName) =>
        sheet[itemName] is { HasValue: true, IsEmptyText: false } row
            ? row
                .Members.Where(cell => cell.Value.HasValue)
                .ToDictionary(cell => cell.Key, cell => cell.Value.AsText ?? "")
            : null;

    private static List<ConfigCraftRemoteData.Item> ItemsOf(TableNode sheet)
    {
        List<ConfigCraftRemoteData.Item> items = [];
        // Keeps the table's order, and drops rows with an empty name or without content.
        foreach (string name in sheet.Keys)
            if (name.Length > 0 && GetCraftData(sheet, name) is { } cells)
                items.Add(new(name, cells));
        return items;
    }

    private static TableNode? ReadRemote()
    {
        string text = Corvane.gameConfig.workbenchCraftJson;
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning(FailureNotice);
            return null;
        }

        try
        {
            // Only malformed JSON falls back to the local asset; a well-formed table lacking a
            // sheet is still used as it is.
            return TableNode.Parse(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"{FailureNotice}: {error}");
            return null;
        }
    }

    public readonly record struct ConfigCraftRemoteData(
        string configName,
        List<ConfigCraftRemoteData.Item> itemsData
    )
    {
        public readonly record struct Item(string itemName, Dictionary<string, string> itemParams);
    }
}
