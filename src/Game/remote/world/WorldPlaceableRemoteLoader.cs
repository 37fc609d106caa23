using System.Globalization;

namespace Client.RemoteConfigs;

/// <summary>Gives the placeable items of the open world their prices and experience: a sheet per scene, a row per item.</summary>
[CreationOrder(-10)]
public sealed class WorldPlaceableRemoteLoader : LocalTableRemote
{
    private const string IsActiveColumn = "IsActive";
    private const string ExpColumn = "Exp";

    [Setting]
    internal CrafterVoxelsCollection _crafterCollection = null!;

    [Setting]
    internal InventoryRoot _root = null!;

    [Setting]
    internal List<PlaceableItem> _items = [];

    protected override void OnCreate()
    {
        var sheet = LoadTable(Corvane.gameConfig.worldPlaceableJson, "World Placeable ")[Scenes.Active.Name];
        foreach (var item in _items.Where(item => item != null))
            ApplyColumnsValues(item, GetValueFromRemote(sheet[item.SceneObject.Name]));
    }

    /// <summary>For whoever builds the scene: the world's items for sale that belong to no building, by name.</summary>
    public static List<PlaceableItem> FindItems(World? world) =>
        [
            .. (world?.GetAllInChildren<PlaceableItem>(includeInactive: true) ?? [])
                .Where(item =>
                    item.GetPlaceableItemType == PlaceableItem.PlaceableItemType.Craft
                    && item.SceneObject.GetInParents<VoxelStructure>() == null
                )
                .OrderBy(item => item.SceneObject.Name, StringComparer.Ordinal),
        ];

    /// <summary>A row's cells as text; a negative number stands for a cell that is not in use.</summary>
    private static OrderedDictionary<string, string> GetValueFromRemote(TableNode row) =>
        new(
            row.Members.Where(cell => cell.Value.AsInt >= 0)
                .Select(cell => KeyValuePair.Create(cell.Key, cell.Value.AsText ?? ""))
        );

    private void ApplyColumnsValues(PlaceableItem item, OrderedDictionary<string, string> cells)
    {
        if (cells.Remove(IsActiveColumn, out var flag) && bool.TryParse(flag, out bool isActive) && !isActive)
            item.HideItem();
        if (
            cells.Remove(ExpColumn, out var exp)
            && int.TryParse(exp, CultureInfo.InvariantCulture, out int points)
        )
            item.addExpForPlace = points;

        // Read whole before the recipe is touched, so that a bad cell leaves the item its old price.
        var price = ReadPrice(item, cells);
        if (price.Count == 0)
            return;

        if (price.TrueForAll(entry => entry.count == 0))
        {
            price.Clear();
            item._instancPlace = true;
        }
        item.craftable.recipe.SetRequiredLenght(price.Count);
        foreach (var (i, (resource, count)) in price.Index())
            item.craftable.recipe.UpdateRecipe(i, resource, count);
    }

    private List<(DataAsset resource, int count)> ReadPrice(
        PlaceableItem item,
        OrderedDictionary<string, string> cells
    )
    {
        List<(DataAsset, int)> price = [];
        foreach (var (column, text) in cells)
        {
            int count = int.Parse(text, CultureInfo.InvariantCulture);
            if (
                (_crafterCollection.GetRequiredVoxelForCraft(column) ?? _root.GetItem(column)) is { } resource
            )
                price.Add((resource, count));
            else
                Log.Error($"The price of {item.SceneObject.Name} names no resource: {column}", item);
        }
        return price;
    }
}
