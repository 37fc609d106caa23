using System.Globalization;

namespace Client.RemoteConfigs;

/// <summary>Gives the world's trees and rocks their yield, toughness and regrowth from the table.</summary>
[CreationOrder(-100)]
public sealed class ResourceRemoteLoader : LocalTableRemote
{
    private static readonly string[] NumberColumns =
    [
        "Drop",
        "PickupAmount",
        "RefreshTime",
        "Durability",
        "GoldStateChance",
        "GoldStateMultiplier",
    ];

    private Dictionary<string, Data>? _cacheDict;

    protected override void OnCreate() => Export();

    /// <summary>Applies every row to the resources of its key. Those without a row keep their own values.</summary>
    public void Export()
    {
        var resources =
            Scenes.FindFirst<World>()?.GetAllInChildren<MineResource>(includeInactive: true) ?? [];
        foreach (var (key, row) in GetDict())
        foreach (var resource in resources)
        {
            if (row.prefabKey == "")
                Log.Error("Remote resource prefabKey = empty, " + resource.ElementName);
            else if (resource.uniqueKey == key)
                Apply(row, resource);
        }
    }

    public void ApplyRemote(MineResource resource)
    {
        if (GetDict().TryGetValue(resource.uniqueKey, out var row))
            Apply(row, resource);
        else
        {
            Log.Error("not found remote " + resource.uniqueKey, resource);
            Log.Info($"resource rows: {string.Join(", ", GetDict().Keys)}", this);
        }
    }

    public Dictionary<string, Data> GetDict() =>
        _cacheDict ??= LoadTable(Corvane.gameConfig.resourcesDropJson)["Main"]
            .Members.Where(row => IsReadable(row.Key, row.Value))
            .ToDictionary(row => row.Key, row => Read(row.Value));

    /// <summary>A word in place of a number would read as 0: no drops, or a tree that never grows back.</summary>
    private static bool IsReadable(string key, TableNode row)
    {
        var word = NumberColumns.FirstOrDefault(column =>
            row[column].AsText is { Length: > 0 } text
            && !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
        );
        if (word != null)
            Log.Warning($"The resource row {key} is left out: '{row[word].AsText}' in {word} is no number");
        return word == null;
    }

    private static Data Read(TableNode row) =>
        new(
            row["PrefabKey"].AsText,
            row["Drop"].AsInt,
            row["PickupAmount"].AsInt,
            row["RefreshTime"].AsInt,
            row["Durability"].AsFloat,
            row["GoldStateChance"].AsFloat,
            row["GoldStateMultiplier"].AsFloat
        );

    private static void Apply(Data row, MineResource resource)
    {
        resource.SetDropCount(row.voxelCount);
        resource.SetPickUpAmount(row.resourceCount);
        resource.SetFelledStateDuration(row.refreshTime);
        // Every hit is divided by it, so a cell that is empty or not above 0 keeps the scene's.
        if (row.durability > 0f)
            resource.SetDurability(row.durability);
        resource.goldStateChance = row.golStateChance;
        resource.goldStateMultiplier = row.golStateMultiplier;
    }

    /// <summary>One row of the table.</summary>
    public readonly record struct Data(
        string? prefabKey,
        int voxelCount,
        int resourceCount,
        int refreshTime,
        float durability,
        float golStateChance,
        float golStateMultiplier
    );
}
