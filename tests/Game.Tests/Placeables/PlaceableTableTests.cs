/*
 * Checks how JSON tables in the game configuration set the price, experience and visibility of
 * placeable items. The crate tests build a small world, assign a table to Corvane.gameConfig
 * inside the WithCore callback, and read the outcome from the crate's recipe through PriceOf. The
 * table must be assigned there, since the assertions follow with no later step to apply it. The
 * last test builds the real scenes instead and compares their items with the shipped tables.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class PlaceableTableTests
{
    /// <summary>
    /// A crate's own price is Wood 5 and its experience 7, so those values show what a row left
    /// alone. A count of -1 drops the element, while 0 keeps it in the recipe at no cost. An
    /// unknown element raises one error but Stone 3 still applies; the count 1.5 also raises one
    /// error, yet leaves the whole price at Wood 5.
    /// </summary>
    [Theory]
    [InlineData("""{ "Exp": 12, "Stone": 3, "Earth": -1, "Boards": 0 }""", "Stone 3, Wood 0", 12, 0)]
    [InlineData("""{ "Exp": "many" }""", "Wood 5", 7, 0)]
    [InlineData("""{ "Stone": 3, "Unobtainium": 2 }""", "Stone 3", 7, 1)]
    [InlineData("""{ "Stone": 3, "Wood": 1.5 }""", "Wood 5", 7, 1)]
    public void A_row_of_the_world_prices_an_item_or_leaves_it_payable(
        string row,
        string price,
        int experience,
        int errors
    )
    {
        using var game = InAWorld(row, out var crate);

        Assert.Equal((price, experience, false), (PriceOf(crate), crate.addExpForPlace, crate.IsPlaced));
        Assert.Equal(errors, game.TakeErrors().Length);
    }

    [Fact]
    public void A_row_of_the_world_can_hide_an_item_and_make_it_free()
    {
        using var game = InAWorld("""{ "IsActive": "False", "Wood": 0 }""", out var crate);
        Assert.False(crate.SceneObject.ActiveSelf);

        // The one element left in the price costs zero, so showing the crate places it without a
        // payment.
        crate.ShowItem();
        Assert.True(crate.IsPlaced);
    }

    [Fact]
    public void Decorations_are_priced_by_their_place_in_their_list()
    {
        PlaceableItem[] crates = [];
        using var game = TestGame.WithCore(_ =>
        {
            var shed = new SceneObject("Island").Add(new World()).SceneObject.Child("Shed");
            crates = [.. Enumerable.Range(5, 3).Select(z => PlaceableItemTests.Crate(shed, z))];
            shed.Add(new PlaceableItemsPricesSetter()).FindPlaceableItems();
            // A row matches on position and name together. Crate 7 is third in the list, so its
            // row starting with 0 misses it and the price stays at Wood 5.
            Corvane.gameConfig.placeableBuildingDecorationsJson = """
                { "Barn": {}, "Shed": {
                    "0. Crate 5": { "Stone": 2, "Note": 9, "Earth": 1 }, "1. Crate 6": { "Wood": 0 }, "0. Crate 7": { "Stone": 1 } } }
                """;
        });

        Assert.Equal(["Stone 2, Earth 1", "Wood 0", "Wood 5"], crates.Select(PriceOf));
        Assert.Equal([false, true, false], crates.Select(crate => crate.IsPlaced));
    }

    [Fact]
    public void Every_shipped_row_names_an_item_and_every_price_names_each_element_once()
    {
        using var game = new TestGame(() => GameContent.Define());
        var scenes = Enumerable.Range(0, Scenes.Count).Select(Scenes.BuildOnly).ToList();
        var items = scenes
            .SelectMany(scene =>
                scene.FindAll<PlaceableItem>(includeInactive: true).Select(item => (scene, item))
            )
            .ToList();
        var decorations = scenes
            .SelectMany(scene => scene.FindAll<PlaceableItemsPricesSetter>(includeInactive: true))
            .SelectMany(list => list.GetAllData().Select(entry => $"{list.Name}/{entry.UniqueName}"));

        // Except leaves just the rows that match no item, so a failure lists the wrong keys. An
        // item without a row passes.
        Assert.Empty(
            Rows(Corvane.gameConfig.worldPlaceableJson)
                .Except(items.Select(found => $"{found.scene.Name}/{found.item.Name}"))
        );
        Assert.Empty(Rows(Corvane.gameConfig.placeableBuildingDecorationsJson).Except(decorations));
        foreach (var recipe in items.Select(found => found.item.craftable.recipe))
            Assert.Distinct(Enumerable.Range(0, recipe.GetRecipeListCount()).Select(recipe.GetRecipeObj));

        static IEnumerable<string> Rows(string table) =>
            TableNode
                .Parse(table)
                .Members.SelectMany(sheet => sheet.Value.Keys.Select(row => $"{sheet.Key}/{row}"));
    }

    private static TestGame InAWorld(string row, out PlaceableItem crate)
    {
        // A lambda cannot capture an out parameter, so the crate leaves the callback through this
        // local.
        PlaceableItem built = null!;
        var game = TestGame.WithCore(scene =>
        {
            built = PlaceableItemTests.Crate(new SceneObject("Island").Add(new World()).SceneObject, z: 5);
            // With two dollar signs only double braces insert a value, and single ones stay as
            // JSON.
            Corvane.gameConfig.worldPlaceableJson =
                $$"""{ "{{scene.Scene.Name}}": { "Crate 5": {{row}} } }""";
        });
        crate = built;
        return game;
    }

    private static string PriceOf(PlaceableItem item) =>
        string.Join(
            ", ",
            Enumerable
                .Range(0, item.craftable.recipe.GetRecipeListCount())
                .Select(i =>
                    $"{item.craftable.recipe.GetRecipeObj(i).Name} {item.craftable.recipe.GetRecipeCount(i)}"
                )
        );
}
