using System.Text.Json;

namespace Client.RemoteConfigs;

/// <summary>What the loaders of balancing tables share: the three ways to fall back, and reading prices.</summary>
public static class RemoteExtension
{
    internal const string FallbackNotice = "Json file can't be loaded => loaded debug";

    /// <summary>The remote table or, with a warning, the local one. Throws when the local one is needed and unusable.</summary>
    public static TableNode LoadNode(
        TextAsset? localTable,
        string? remoteText,
        bool forceLocal,
        string prefix = ""
    )
    {
        try
        {
            if (forceLocal)
                return ParseLocal(localTable);
            return string.IsNullOrEmpty(remoteText)
                ? throw new JsonException("")
                : TableNode.Parse(remoteText);
        }
        catch (Exception error) when (error is JsonException or FileNotFoundException)
        {
            Log.Warning($"{prefix}{FallbackNotice}: {error}");
            return ParseLocal(localTable);
        }
    }

    /// <summary>The remote table, or the debug one on request. An unreadable table is logged and gives null.</summary>
    public static TableNode? LoadDebugNode(
        TextAsset? debugTable,
        string remoteText,
        bool useDebugTable,
        bool failureIsError = false
    )
    {
        try
        {
            return useDebugTable ? ParseLocal(debugTable) : TableNode.Parse(remoteText);
        }
        catch (Exception error) when (error is JsonException or FileNotFoundException)
        {
            string message = "data loading failed, wrong format: " + error;
            if (failureIsError)
                Log.Error(message);
            else
                Log.Warning(message);
            return null;
        }
    }

    /// <summary>The remote table or, with a warning, the default one.</summary>
    public static TableNode LoadNodeOrDefault(
        TextAsset? defaultTable,
        string? remoteText,
        bool useDefaultTable
    )
    {
        if (useDefaultTable || !string.IsNullOrEmpty(remoteText))
            return LoadNode(defaultTable, remoteText, useDefaultTable);

        Log.Warning(FallbackNotice);
        return ParseLocal(defaultTable);
    }

    /// <summary>Answers a request from a table; if that fails, warns and answers it from the default table.</summary>
    public static T ReadOrDefault<T>(
        this TableNode table,
        TextAsset? defaultTable,
        string tableName,
        Func<TableNode, T> read
    )
    {
        try
        {
            return read(table);
        }
        catch (Exception error)
        {
            Log.Warning($"{tableName} can't be read => loaded debug: {error}");
            return read(ParseLocal(defaultTable));
        }
    }

    /// <summary>The row of each owner in the active scene's sheet, by the owner's name; one without a row is left out.</summary>
    public static IEnumerable<(TableNode row, T owner)> SceneRowsOf<T>(
        this TableNode table,
        IEnumerable<T?> owners
    )
        where T : Component
    {
        var sheet = table[Scenes.Active.Name];
        if (!sheet.HasValue)
            yield break;
        foreach (var owner in owners)
            if (owner != null && sheet.HasKey(owner.Name))
                yield return (sheet[owner.Name], owner);
    }

    /// <summary>The cells above 0 whose column is an element's unique key.</summary>
    public static InventoryCollection GetResourcesFromCollumn(this TableNode row)
    {
        var registry = DiNodeExternal.Get<InventoryRoot>()!;
        var resources = new InventoryCollection();
        foreach (var (key, cell) in row.Members)
            if (cell.AsInt > 0 && registry.FindElement(key, out var element))
                resources.Add(element, cell.AsInt);
        return resources;
    }

    public static int GetIntOrDefault(this TableNode row, string key, int defaultValue) =>
        row.HasKey(key) ? row[key].AsInt : defaultValue;

    /// <summary>Adds a pair; a key that is there already is logged and keeps its value.</summary>
    public static void AddOrIgnore<T>(this Dictionary<string, T> map, string key, T value)
    {
        if (!map.TryAdd(key, value))
            Log.Error($"Duplicate key \"{key}\" is ignored");
    }

    /// <summary>Logs every item that shares its key with another.</summary>
    public static bool HasDuplicates<T>(this T[] items, Func<T, string> getKey)
        where T : Component
    {
        var duplicates = items.GroupBy(getKey).Where(group => group.Count() > 1).ToList();
        foreach (var group in duplicates)
        foreach (var item in group)
            Log.Error($"Duplicate key \"{group.Key}\"", item.SceneObject);
        return duplicates.Count > 0;
    }

    private static TableNode ParseLocal(TextAsset? table) =>
        table == null
            ? throw new FileNotFoundException("The loader has no local table.")
            : TableNode.Parse(table.Text);
}
