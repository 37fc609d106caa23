/*
 * Takes the price setters under the world that allow remote prices and matches each sheet to one
 * by its scene object's name. Each row is then matched to an entry of that setter, turned into a
 * price and applied. Whatever finds no match is skipped and keeps its price.
 */
using static Client.PlaceableItemsPricesSetter;

namespace Client.RemoteConfigs;

/// <summary>Gives decorations their prices: a sheet per price list, a row per entry, a column per element.</summary>
[CreationOrder(-100)]
public sealed class PlaceableRemoteLoader : DebugTableRemote
{
    [Setting]
    internal InventoryRoot _inventoryCollection = null!;

    protected override void OnCreate()
    {
        var setters = GetItems();
        var table = LoadTable(Corvane.gameConfig.placeableBuildingDecorationsJson);
        // The table can be null, in which case nothing is changed.
        foreach (var (name, sheet) in table?.Members ?? [])
            if (setters.Find(setter => setter.SceneObject.Name == name) is { } setter)
                LoadToPlaceableSetter(setter, sheet);
    }

    public static List<PlaceableItemsPricesSetter> GetItems() =>
        [
            .. (Scenes.FindFirst<World>()?.GetAllInChildren<PlaceableItemsPricesSetter>() ?? []).Where(
                setter => setter.UseRemote
            ),
        ];

    public void LoadToPlaceableSetter(PlaceableItemsPricesSetter setter, TableNode sheet)
    {
        foreach (var (name, row) in sheet.Members)
            if (
                setter.GetAllData().Find(data => data.UniqueName == name) is { } entry
                && ReadPrice(row) is [_, ..] price
            )
                Apply(setter, entry, price);
    }

    /// <summary>
    /// Keeps elements with a count of 0, so that a free entry differs from a row that names no
    /// element, whose empty list leaves the entry alone.
    /// </summary>
    private List<PlaceableItemData.ResourceData> ReadPrice(TableNode row)
    {
        List<PlaceableItemData.ResourceData> price = [];
        foreach (var (key, cell) in row.Members)
            if (_inventoryCollection.FindElement(key, out var element))
                price.Add(new((DataAsset)element, cell.AsInt));
        return price;
    }

    private static void Apply(
        PlaceableItemsPricesSetter setter,
        PlaceableItemData entry,
        List<PlaceableItemData.ResourceData> price
    )
    {
        // Caught per entry, so one failure does not stop the rest; assignments made before it
        // stay.
        try
        {
            entry.resourceDatas = price;
            entry.SetNewRecipe(price.Count);
            entry.Update();
            // Coin 0 and Wood 0 sum to 0, so the entry is marked placed; Coin 0 and Wood 3 do not.
            if (price.Sum(resource => resource.needed) == 0)
                entry.SetItemInstancePlaced();
        }
        catch (Exception error)
        {
            Log.Error(
                $"Не удалось загрузить ресурсы для декора: {setter.SceneObject.Name}/{entry.UniqueName} / {error.Message}"
            );
        }
    }
}
