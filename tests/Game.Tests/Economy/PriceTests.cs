/*
 * Covers what things cost and how payments are kept: plain collections, conversion of crafted
 * blocks into their materials, recipes, capped prices and table rows. Every test gets a fresh game
 * and a registry of four elements, by whose keys saved data and table rows are resolved. Many
 * results are compared as text, which fixes the order of the slots along with the amounts.
 */
namespace Cobbleholm.Game.Tests;

public sealed class PriceTests : IDisposable
{
    /// <summary>
    /// Made before the constructor body runs, and it has to be: starting a game resets the static
    /// state, which would undo a registry added earlier.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly VoxelType _wood = new() { Name = "Wood", saveKey = "wood" };
    private readonly VoxelType _planks = new() { Name = "Planks", saveKey = "planks" };
    private readonly VoxelType _stone = new() { Name = "Stone", saveKey = "stone" };
    private readonly DefaultItem _coin = new() { Name = "Coin", _uniqueKey = "coin" };

    public PriceTests() =>
        DiNodeExternal.Add(new InventoryRoot { _elements = [_wood, _planks, _stone, _coin] }, "");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACollectionReportsTotalsAndSavesOnlyWhatIsHeld()
    {
        var collection = new InventoryCollection { { _wood, 3 } };
        var totals = new List<int>();
        collection.onItemAdded += item => totals.Add(item.count);
        collection.Add(_wood, 2);
        // Removing what is not held leaves a debt of -1. Get below makes an empty slot for stone,
        // while GetElementsCount makes none for planks.
        collection.Remove(_coin, 1);
        collection.Get(_stone);
        collection.GetElementsCount(_planks);

        // The event carries the new total of 5, not the 2 that were added.
        Assert.Equal([5], totals);
        Assert.Equal("Wood:5, Coin:-1, Stone:0, ", collection.ToString());
        Assert.Equal("""[{"key":"wood","count":5}]""", RecordJson.Write(collection.GetSaveArray()));

        // Clears the stone at 0 but keeps the coin at -1.
        collection.RemoveEmptySlots();
        // An unknown key and an entry without one are skipped. Wood is set to the saved 2, not
        // added to the 5 held, and the coin, which the save lacks, stays.
        collection.SetSaveArray(
            RecordJson.Read<InventoryCollectionExtension.SaveItem[]>(
                """[{"key":"gone","count":1},{},{"key":"wood","count":2}]"""
            )
        );
        Assert.Equal("Wood:2, Coin:-1, ", collection.ToString());
    }

    [Fact]
    public void CraftedBlocksAndSecondTiersAreAskedForAsWhatTheyAreMadeOf()
    {
        // In each row the first item is the material and those after it are made of it. Planks
        // stand in both rows, and the first decides: 3 planks become 3 wood, which join the 2
        // already asked for.
        var crafter = new CrafterVoxelsCollection
        {
            itemCrafts = [new(_wood, _planks), new(_stone, _planks)],
        };
        var tiers = new ItemsTiersCollection { tiers = [new(_stone, _planks)] };
        var price = new InventoryCollection
        {
            { _planks, 3 },
            { _coin, 5 },
            { _wood, 2 },
        };

        // Each in the place of its block, so that every list of one site's price reads in the same order.
        Assert.Equal("Wood:5, Coin:5, ", price.Clone().ApplyCrafter(crafter).ToString());
        // The tiers turn planks into stone, so here the wood stays a separate entry.
        Assert.Equal("Stone:3, Coin:5, Wood:2, ", price.Clone().ApplyTiersCollection(tiers).ToString());

        // An empty table is not the same as null: it leaves no rows, so the lookup gives null and
        // logs an error, which must be claimed. Null brings the rows of itemCrafts back.
        crafter.LoadCrafterData([]);
        Assert.Null(crafter.GetMainResource(_planks));
        Assert.EndsWith(" planks", Assert.Single(_game.TakeErrors()).Message);
        crafter.LoadCrafterData(null);
        Assert.Same(_wood, crafter.GetRequiredVoxelForCraft("Planks"));
    }

    [Fact]
    public void TheFirstRowThatNamesABlockSaysWhatItIsMadeOf()
    {
        var (glass, beams) = (new VoxelType { Name = "Glass" }, new VoxelType { Name = "Beams" });
        var crafter = new CrafterVoxelsCollection
        {
            itemCrafts = [new(_wood, _planks, beams), new(_stone, glass, _planks)],
        };
        var price = new InventoryCollection
        {
            { _planks, 3 },
            { _coin, 5 },
            { _wood, 2 },
            { beams, 4 },
        };

        // A block that is itself a material gives itself.
        Assert.Equal(
            (_wood, _stone, _wood),
            (crafter.GetMainResource(_planks), crafter.GetMainResource(glass), crafter.GetMainResource(_wood))
        );
        // 3 planks, 2 wood and 4 beams all come down to wood, 9 in all.
        Assert.Equal("Wood:9, Coin:5, ", price.Clone().ApplyCrafter(crafter).ToString());
        Assert.Equal(
            "Stone:1, Wood:3, ",
            new InventoryCollection { { glass, 1 }, { _planks, 3 } }
                .ApplyCrafter(crafter)
                .ToString()
        );
        // The list runs row by row, material first, and keeps repeats: planks appear twice.
        Assert.Equal(
            ["Wood", "Planks", "Beams", "Stone", "Glass", "Planks"],
            crafter.GetAllVoxelTypes().Select(type => type.Name)
        );
    }

    [Fact]
    public void ARecipeReportsEveryPaymentAndItsCompletionOnce()
    {
        var recipe = Cabin();
        var heard = new List<string>();
        recipe.onResourcesAdded += info => heard.Add($"{info.resource.name} {info.neededCount}");
        recipe.onRecipeComplete += () => heard.Add("done");
        var open = new List<CraftRecipe.RequiredResourceInfo>();

        // The recipe does not ask for coins, so this payment changes nothing and is not reported.
        recipe.AddResource(_coin, 9);
        recipe.AddResource(_wood, 7);
        recipe.AddResource(_stone, 1);
        // Only the stone is still open, with 4 needed and 1 paid; the overpaid wood is left out.
        Assert.Equal(1, recipe.GetRequiredResourcesNonAlloc(open));
        Assert.Equal([new(_stone, 4, 1)], open);
        Assert.Equal("Wood:-2, Stone:4, ", recipe.remainedResources.ToString());
        // Overpayment counts towards progress: 7 wood and 1 stone make 8 of 10.
        Assert.Equal(0.8f, recipe.GetRecipeProgress());

        recipe.AddResource(_stone, 4);
        recipe.AddResource(_stone, 1);
        // Completion is reported after the payment that causes it, and not again when a further
        // stone is paid.
        Assert.Equal(["Wood -2", "Stone 4", "Stone 0", "done", "Stone -1"], heard);
        // The result counts what is still open, not the entries written: it is 0 although the list
        // now holds both paid resources. A recipe without resources gives -1 and leaves the list
        // as it was.
        Assert.Equal(0, recipe.GetRequiredResourcesNonAlloc(open, includeComplete: true));
        Assert.Equal(-1, new CraftRecipe().GetRequiredResourcesNonAlloc(open));
        Assert.Equal(2, open.Count);
    }

    [Fact]
    public void SavedProgressIsPaidBackIntoAFreshRecipe()
    {
        var (played, restored) = (Cabin(), Cabin());
        played.AddResource(_wood, 5);
        var json = RecordJson.Write(played.GetSaveData());
        // The save holds what has been paid, not what remains, and keeps resources with nothing
        // paid.
        Assert.Equal("""[{"uniqueKey":"wood","count":5},{"uniqueKey":"stone","count":0}]""", json);

        restored.SetSaveData(RecordJson.Read<CraftRecipleExtension.SaveRange[]>(json));
        Assert.False(restored.IsRecipeComplete());
        restored.AddResource(_stone, 5);
        Assert.True(restored.IsRecipeComplete());
    }

    [Fact]
    public void MergingSumsPricesWithoutTouchingTheSources()
    {
        var (cabin, gate, merged) = (Cabin(), new CraftRecipe(2), new CraftRecipe());
        // The gate has two slots and only the first is filled; the merged price shows nothing for
        // the other.
        gate.UpdateRecipe(0, _wood, 3);
        cabin.AddResource(_wood, 2);

        merged.MergeRecipes([cabin, gate]);

        // Full prices are summed, 5 + 3 wood, without taking off the 2 already paid into the
        // cabin.
        Assert.Equal("Wood:8, Stone:5, ", merged.remainedResources.ToString());
        Assert.Equal("Wood:3, Stone:5, ", cabin.remainedResources.ToString());
    }

    [Fact]
    public void ACappedPriceNeverCountsBeyondItsSlotsNorRestoresBeyondThem()
    {
        var price = new CraftRequiredResources();
        price.SetRequiredResources(new() { { _wood, 6 }, { _stone, 4 } });
        int changes = 0;
        price.onChanged += () => changes++;
        price.AddResource(_wood, 2);
        price.AddResource(_wood, 10);
        price.AddResource(_coin, 1);
        // All three payments raise the event, even the coin, which has no slot. Wood stops at its
        // 6, so 6 of 10 are filled.
        Assert.Equal((3, 0.6f, "Stone:4, "), (changes, price.filledPercent, Remained(price)));

        // There is no lower cap: taking 3 from an unpaid stone slot raises what remains from 4 to
        // 7.
        price.AddResource(_stone, -3);
        Assert.Equal("Stone:7, ", Remained(price));

        var json = RecordJson.Write(price.GetSaveData());
        var restored = new CraftRequiredResources();
        // The wood slot is smaller than the 6 saved for it, so the restore must stop at 3, while
        // the stone debt comes back whole.
        restored.SetRequiredResources(new() { { _wood, 3 }, { _stone, 4 } });
        restored.onChanged += () => changes++;
        restored.SetSaveData(RecordJson.Read<CraftRequiredResources.SaveStruct>(json));
        Assert.Equal((4, "Stone:7, "), (changes, Remained(restored)));

        static string Remained(CraftRequiredResources price) => price.GetRemainedResources().ToString();
    }

    /// <summary>
    /// Counts may be text or numbers. Zero, empty text and a key missing from the registry add no
    /// slot.
    /// </summary>
    [Fact]
    public void ATableRowBecomesAPriceOfTheElementsItNames() =>
        Assert.Equal(
            "Wood:5, ",
            TableNode
                .Parse("""{"wood":"5","stone":0,"coin":"","ruby":3}""")
                .GetResourcesFromCollumn()
                .ToString()
        );

    [Fact]
    public void AVoxelCollectionSavesOnlyWhatIsHeld()
    {
        var (played, restored) = (new VoxelCollection(), new VoxelCollection());
        played.Add(_wood, 4);
        // Leaves stone at -1, which is not saved, so the restore must leave the other collection's
        // 2 stone alone.
        played.Remove(_stone, 1);
        restored.Set(_stone, 2);

        restored.SetSaveArray(new VoxelTypeCollection { _voxels = [_stone, _wood] }, played.GetSaveArray());

        Assert.Equal((4, 2), (restored.Get(_wood), restored.Get(_stone)));
    }

    /// <summary>
    /// Each call makes a new recipe, so payments into one do not reach another; the full price is
    /// 10.
    /// </summary>
    private CraftRecipe Cabin() => new([new(_wood, 5), new(_stone, 5)]);
}
