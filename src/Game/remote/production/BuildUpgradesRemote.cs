namespace Client.RemoteConfigs;

/// <summary>Gives buildings their upgrade levels. A row's key is a running number and the building's name: "2.Sawmill".</summary>
[CreationOrder(-2)]
public sealed class BuildUpgradesRemote : LocalTableRemote
{
    private const int PriceColumns = 3;

    [Setting]
    internal InventoryRoot _inventoryRoot = null!;

    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    protected override void OnCreate()
    {
        var levels = LoadTable(Corvane.gameConfig.upgradeableObjectsJson, $"{Name} ")
            .ReadOrDefault(_localData, nameof(CorvaneGameConfig.upgradeableObjectsJson), ReadLevels);

        foreach (var behaviour in Scenes.FindAll<FactoryUpgradeBehaviour>(includeInactive: true))
            if (levels.TryGetValue(behaviour.Transform.Parent!.Name, out var data))
                Copy(data, behaviour.UpgradeLevels);
        foreach (var behaviour in Scenes.FindAll<WarehouseUpgradeBehaviour>(includeInactive: true))
            if (levels.TryGetValue(behaviour.Transform.Parent!.Name, out var data))
                Copy(data, behaviour.UpgradeLevels);
    }

    /// <summary>The building that a row is about.</summary>
    public static string NameIn(string rowKey) =>
        (rowKey.Length > 1 ? rowKey.AsSpan().TrimStart("0123456789").ToString() : rowKey).Replace(".", "");

    private static void Copy(BuildUpgradeData from, BuildUpgradeData to)
    {
        to.ResetPrice();
        foreach (var (index, level) in from.UpgradeLevels.Index())
            to.SetValues(index + 1, level.craftRecipe, level.addValue, level.upgradeName);
    }

    /// <summary>Throws on a table that cannot be meant: a building without its levels would shrink its saved piles.</summary>
    /// <remarks>A cell that is absent or not a number reads as 0, as everywhere in the tables; a level 0 throws.</remarks>
    private Dictionary<string, BuildUpgradeData> ReadLevels(TableNode table)
    {
        var sheet = table[Scenes.Active.Name];
        if (!sheet.HasValue)
            throw new FormatException($"There is no sheet {Scenes.Active.Name}.");

        var levels = new Dictionary<string, BuildUpgradeData>();
        foreach (var (key, row) in sheet.Members)
        {
            levels.TryAdd(NameIn(key), new BuildUpgradeData());
            levels[NameIn(key)]
                .SetValues(
                    row["level"].AsInt,
                    ReadPrice(row),
                    row["value"].AsFloat,
                    row["upgrade"].AsText ?? ""
                );
        }
        return levels;
    }

    private CraftRecipe ReadPrice(TableNode row)
    {
        var price = new List<CraftRecipe.RequiredResource>();
        for (int column = 1; column <= PriceColumns; column++)
        {
            if (row[$"resource_type_{column}"].AsText is not { Length: > 0 } name)
                continue;

            if (FindResource(name) is { } resource)
                price.Add(new(resource, row[$"resource_count_{column}"].AsInt));
            else
                Log.Error($"An upgrade's price names no resource: '{name}'", this);
        }
        return new CraftRecipe([.. price]);
    }

    private DataAsset? FindResource(string name) =>
        _crafter.GetRequiredVoxelForCraft(name)
        ?? (_inventoryRoot.FindElement(name, out var element) ? element as DataAsset : null);
}
