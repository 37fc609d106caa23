/*
 * At creation, takes each active building that allows remote prices, asks the loader for its
 * counts by zone name and element key, and lets UpdateData turn each zone's row into an
 * InventoryCollection and apply it. Zones and elements that find no match are passed over, so the
 * table may cover only part of a building.
 */
namespace Client.RemoteConfigs;

/// <summary>Gives the world's buildings their prices, before any zone is created.</summary>
[CreationOrder(-500)]
public sealed class ConstructionZoneRemoteModule : Component
{
    [Setting]
    internal ConstructionZoneRemoteLoader _constructionZoneRemoteLoader = null!;

    protected override void OnCreate()
    {
        // Null means the table is switched off, and the building then keeps its own prices.
        foreach (var building in GetBuildings())
            if (_constructionZoneRemoteLoader.GetValueFromRemote(building.SceneObject.Name) is { } prices)
                UpdateData(prices, building);
    }

    public static BuildingRemouteConfiguration[] GetBuildings() =>
        Array.FindAll(
            BuildingRemouteConfiguration.FindAll(includeInactive: false),
            building => building.useRemote
        );

    /// <summary>An author's check: prices are looked up by name, so no two buildings may share one.</summary>
    public static bool ValidateBuildings(BuildingRemouteConfiguration[] buildings)
    {
        // The set keeps one entry per name: three buildings of which two share a name give 2
        // against a length of 3, so the result is false. Each repeat is logged, not just the
        // first.
        var names = new HashSet<string>();
        foreach (var building in buildings)
            if (!names.Add(building.SceneObject.Name))
                Log.Error(
                    $"{Scenes.Active.Name}. Найдено здание с одинаковым именем {building.SceneObject.Name}. Переименуйте или отключите применение удаленную конфигурацию (useRemote у BuildingRemouteConfiguration)",
                    building
                );
        return names.Count == buildings.Length;
    }

    public static void UpdateData(
        Dictionary<string, Dictionary<string, int>> prices,
        BuildingRemouteConfiguration building
    )
    {
        foreach (var zone in building.zones)
        {
            // A zone with no row keeps the price it has.
            if (!prices.TryGetValue(zone.SceneObject.Name, out var counts))
                continue;

            var price = PriceOf(counts);
            if (building.useDebug)
                Log.Info(
                    $"load remote data to building {building.SceneObject.Name} : {price.GetTotalCount()}"
                );

            // A row that names no element is a mistake in the table, not a free zone.
            if (price.GetSlotsCount() > 0)
                zone.ApplyRemoteConfigs(price);
        }
    }

    /// <summary>
    /// Keys that match no element are dropped without a message: a known key with 5 and an unknown
    /// one with 3 give a price of 5. If none match, the collection is empty and UpdateData does not
    /// apply it.
    /// </summary>
    private static InventoryCollection PriceOf(Dictionary<string, int> counts)
    {
        var elements = DiNodeExternal.Get<InventoryRoot>()!;
        var price = new InventoryCollection();
        foreach (var (key, count) in counts)
            if (elements.FindElement(key, out var element))
                price.Add(element, count);
        return price;
    }
}
