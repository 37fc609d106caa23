/*
 * Checks how the JSON tables for factories and upgrades reach the running machines, with healthy,
 * odd and damaged input. A test edits the config through a Works before the game starts, or before
 * a restart, then lets the game run and reads piles, capacities, upgrade levels and logged
 * messages. The edit must come before the start it is meant for, since Works applies it just ahead
 * of the first scene.
 */
using System.Text.RegularExpressions;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ProductionTableTests
{
    /// <summary>
    /// Each entry turns a whole table into a broken one. The last swaps whole numbers after a colon
    /// for text, so `"level": 1` becomes `"level": "many"`.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["empty"] = _ => "",
        ["no sheets"] = _ => "{}",
        ["cut off"] = table => table[..(table.Length / 2)],
        ["text for numbers"] = table => Regex.Replace(table, @": \d+", ": \"many\""),
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void BrokenTablesAreReportedAndCostNeitherLevelsNorWhatIsInThePiles(string damage)
    {
        using var works = new Works();
        Works.Upgrades(works.Sawmill).upgrade.LevelUp();
        works.Sawmill.ResourcesCargoOutput.GenerateResources(Items.Planks, 46);

        // Takes effect at the Restart below. The first start had no change to apply, so the level
        // and the 46 planks were gained on intact tables.
        works.Configure = config =>
            (config.factoriesJson, config.upgradeableObjectsJson) = (
                Damages[damage](config.factoriesJson),
                Damages[damage](config.upgradeableObjectsJson)
            );
        works.Restart();
        works.Sawmill.ResourcesCargoInput.GenerateResources(Items.Wood, 2);
        works.Game.Seconds(3);

        // 46 planks kept across the restart plus 2 made afterwards from the 2 wood.
        Assert.Equal(48, works.Sawmill.ResourcesCargoOutput.count);
        var warnings = works
            .Game.Logged.Where(entry => entry.Level == LogLevel.Warning)
            .Select(entry => entry.Message)
            .ToList();
        Assert.Contains(
            warnings,
            text => text.Contains("factories table") || text.StartsWith("data loading failed")
        );
        Assert.Contains(warnings, text => text.Contains("=> loaded debug"));
    }

    /// <summary>
    /// Only the text "FALSE" takes the offer away here; true, an empty text and the number 0 leave
    /// it in place.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\"\"", true)]
    [InlineData("0", true)]
    [InlineData("\"FALSE\"", false)]
    public void AFactoryRowSetsItsValuesAndMayRemoveTheOffer(string enableReward, bool offerStays)
    {
        using var works = new Works(config =>
            config.factoriesJson = $$"""
                { "Meadow": { "Sawmill": {
                    "Input Capacity": 5, "Output Capacity": 70, "Craft per second": 4, "Resource Input Count": 2,
                    "Resource Output Count": 3, "RewardSpeed": 0, "EnableReward": {{enableReward}} } } }
                """
        );
        var mill = works.Sawmill;
        mill.ResourcesCargoInput.GenerateResources(Items.Wood, 9);
        works.Game.Seconds(3);

        // At 2 wood in and 3 planks out, 6 planks are two crafts. That fits an input pile of 5
        // that turned away the rest of the 9 wood; all 9 would have given four crafts and 12
        // planks.
        Assert.Equal(
            (5, 70, 6),
            (mill.Capacity, mill.ResourcesCargoOutput.capacity, mill.ResourcesCargoOutput.count)
        );
        // With the module gone the lookup gives null, and so does the whole expression. Where it
        // stays, the multiplier is 2 although the row's RewardSpeed is 0.
        Assert.Equal(offerStays ? 2f : null, mill.GetInChildren<FactoryBuffModule>()?._speedMultiplier);
    }

    [Fact]
    public void APriceColumnThatNamesNothingIsLeftOutAndABuildingWithoutRowsSellsNothing()
    {
        using var works = new Works(config =>
            config.upgradeableObjectsJson = """
                { "Meadow": { "10.Sawmill": { "level": 1, "upgrade": "capacity", "value": 4.9,
                    "resource_type_1": "", "resource_type_2": "Cheese", "resource_count_2": 1,
                    "resource_type_3": "Iron Bar", "resource_count_3": 2 } } }
                """
        );
        // Exactly one error is allowed, so the empty first column must be skipped silently while
        // the unknown name is reported.
        Assert.Contains("Cheese", Assert.Single(works.Game.TakeErrors()).Message);

        // Two iron bars are the whole price once the first two columns have dropped out.
        works.Backpack.Add(Items.IronBar, 2);
        Works.Upgrades(works.Sawmill)._altarPanel.OnBuyClick();

        Assert.Equal(36, works.Sawmill.Capacity);
        Assert.Null(works.Smelter.GetInChildren<UpgradePanel>());
    }

    [Fact]
    public void ARowThatLacksACellReadsItAsZeroAndTheRestOfTheTableStands()
    {
        using var works = new Works(config =>
            config.upgradeableObjectsJson = """
                { "Meadow": {
                    "1.Sawmill": { "level": 1, "upgrade": "capacity", "value": 7, "resource_type_1": "Iron Bar" },
                    "2.Sawmill": { "level": 2, "upgrade": "speed", "resource_type_1": "Iron Bar", "resource_count_1": 3 } } }
                """
        );

        // The row gaps must not trigger the fallback that the damaged tables above are expected to
        // log.
        Assert.DoesNotContain(works.Game.Logged, entry => entry.Message.Contains("loaded debug"));
        var levels = Works.Upgrades(works.Sawmill).upgrade.UpgradeLevels;
        // Row 1 has no count, so its price reads 0; row 2 has no value, so it adds 0 but still
        // costs 3.
        Assert.Equal(
            [("capacity", 7f, 0), ("speed", 0f, 3)],
            levels.Select(level => (level.upgradeName, level.addValue, level.craftRecipe.GetRecipeCount(0)))
        );
    }
}
