/*
 * Loads one table, then walks the collectors under the scene's World and passes each the amounts
 * from the sheet that bears its name. The table is static: the first instance to be created loads
 * it with its own settings, and later instances reuse it whatever theirs are.
 */
namespace Client.RemoteConfigs;

/// <summary>Sets what building gives back: a sheet for each building, a row for each zone, a column for the element.</summary>
[CreationOrder(-400)]
public sealed class BuildingConstructZoneResourcesRemote : Component
{
    private static TableNode? allBuildingsNode;

    [Setting]
    internal TextAsset? _localConfigs;

    [Setting]
    internal bool _forceUseLocal;

    private InventoryRoot _root = null!;

    protected override void OnCreate()
    {
        allBuildingsNode ??= RemoteExtension.LoadNode(
            _localConfigs,
            Corvane.gameConfig.buildingConstuctResourcesCollectJson,
            _forceUseLocal
        );
        _root = DiNodeExternal.Get<InventoryRoot>()!;
        foreach (var collector in GetItems())
            LoadData(collector);
    }

    public static BuildingConstructZoneResourcesCollector[] GetItems() =>
        Scenes.FindFirst<World>()?.GetAllInChildren<BuildingConstructZoneResourcesCollector>() ?? [];

    /// <summary>
    /// Needs OnCreate to have filled the table and _root. A collector with no sheet is left as it
    /// was.
    /// </summary>
    public void LoadData(BuildingConstructZoneResourcesCollector collector)
    {
        if (!allBuildingsNode!.HasKey(collector.Name))
            return;

        // Columns whose key matches no inventory element are skipped, so a row may hold other
        // columns too.
        foreach (var (zoneName, row) in allBuildingsNode[collector.Name].Members)
        foreach (var (key, cell) in row.Members)
            if (_root.FindElement(key, out var element))
                collector.LoadZoneData(zoneName, element, cell.AsInt);
    }
}
