namespace Client;

/// <summary>The price list of the placeable items below it. Its object's name is its sheet in the decorations' table.</summary>
public sealed class PlaceableItemsPricesSetter : Component
{
    public bool UseRemote = true;

    [Setting]
    internal List<PlaceableItemData> _placeableItemDatas = [];

    public List<PlaceableItemData> GetAllData() => _placeableItemDatas;

    /// <summary>For whoever builds the scene: hands the listed prices to the items, then lists the items anew.</summary>
    public void FindItems()
    {
        Log.Info("Auto find items on save", this);
        SaveAll();
        FindPlaceableItems();
    }

    public void SaveAll() => _placeableItemDatas.ForEach(data => data.Update());

    /// <summary>Row keys hold the item's place in the list, so reordering the items changes them.</summary>
    public void FindPlaceableItems() =>
        _placeableItemDatas = [
            .. GetAllInChildren<PlaceableItem>()
                .Where(item => !item._instancPlace)
                .Select(
                    (item, index) =>
                        new PlaceableItemData
                        {
                            UniqueName = $"{index}. {item.SceneObject.Name}",
                            placeableItem = item,
                            resourceDatas = PriceOf(item.craftable.recipe),
                        }
                ),
        ];

    private static List<PlaceableItemData.ResourceData> PriceOf(CraftRecipe recipe) =>
        [
            .. Enumerable
                .Range(0, recipe.GetRecipeListCount())
                .Select(i => new PlaceableItemData.ResourceData(
                    recipe.GetRecipeObj(i),
                    recipe.GetRecipeCount(i)
                )),
        ];

    /// <summary>One item and its price.</summary>
    public sealed class PlaceableItemData
    {
        public string UniqueName = "";
        public PlaceableItem placeableItem = null!;
        public List<ResourceData> resourceDatas = [];

        public void SetNewRecipe(int capacity) =>
            placeableItem.craftable.SetRecipe(new CraftRecipe(capacity));

        /// <summary>Writes the price into the item's recipe, which must have the room.</summary>
        public void Update()
        {
            for (int i = 0; i < resourceDatas.Count; i++)
                placeableItem.craftable.recipe.UpdateRecipe(
                    i,
                    resourceDatas[i].resource,
                    resourceDatas[i].needed
                );
        }

        public void SetItemInstancePlaced() => placeableItem._instancPlace = true;

        public readonly record struct ResourceData(DataAsset resource, int needed);
    }
}
