/*
 * Feeds JSON tables for the workbench and the altars into the game's config and checks what can be
 * made afterwards. Start puts the text in place while the core's scene is built, and the tests
 * then read the tiers through Workbenches.Tools or BootsAltar. A faulty table has to be reported
 * in the log and still leave something to craft; a good one replaces items, costs and stats.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class StationTableTests
{
    /// <summary>
    /// Written as the test joins it: a bar between tiers and a comma between the grades of one
    /// tier.
    /// </summary>
    private const string BuiltIn =
        "Stone Axe, Iron Axe, Gold Axe | Stone Pickaxe, Iron Pickaxe, Gold Pickaxe";

    private static AltarConfig BootsAltar => SoRuntime<AltarConfig>.GetOrCreate(Altars.Boots);

    /// <summary>
    /// An empty or cut text gives a warning and the built-in tiers. A whole text with no usable
    /// line gives an error and the same tiers. In the last case Wand and the axe made of moon dust
    /// drop out, and slots 0 and 5 become the first and second tier, with no empty ones between.
    /// </summary>
    [Theory]
    [InlineData("", BuiltIn, LogLevel.Warning)]
    [InlineData("""{ "Tool Bench": { "Stone""", BuiltIn, LogLevel.Warning)]
    [InlineData(
        """{ "Tool Bench": { "Gold Axe": {}, "Iron Axe": { "TimeCraft": "soon" } } }""",
        BuiltIn,
        LogLevel.Error
    )]
    [InlineData(
        """
            { "Tool Bench": {
                "Iron Sword": { "SlotNumber": 5 }, "Wand": { "SlotNumber": 0 }, "Stone Axe": { "SlotNumber": 0 },
                "Iron Axe": { "SlotNumber": 0, "Resource1": "Moon dust", "ResourceCount1": 1 }, "Gold Axe": { "SlotNumber": 0 } } }
            """,
        "Stone Axe, Gold Axe | Iron Sword",
        LogLevel.Error
    )]
    public void AFaultyWorkbenchTableIsReportedAndLeavesWhatCanBeMade(
        string table,
        string tiers,
        LogLevel report
    )
    {
        using var game = Start(config => config.workbenchCraftJson = table);

        // Faults are expected here, so the errors are taken out and the report is looked for by
        // level in the full log.
        game.TakeErrors();
        Assert.Contains(game.Logged, entry => entry.Level == report);
        Assert.Equal(
            tiers,
            string.Join(
                " | ",
                Workbenches
                    .Tools.GetActualCollection()
                    .Select(tier =>
                        string.Join(", ", tier.craftElementInfos.Select(grade => grade.craftTarget.Name))
                    )
            )
        );
    }

    [Theory]
    [InlineData("", LogLevel.Warning)]
    [InlineData("""{ "Boots": { "1": { "Wo""", LogLevel.Warning)]
    [InlineData("""{ "Boots": {} }""", LogLevel.Error)]
    [InlineData("""{ "Boots": { "1": { "Wood": "lots" } } }""", LogLevel.Error)]
    public void AFaultyAltarTableIsReportedAndLeavesItsTiers(string table, LogLevel report)
    {
        using var game = Start(config => config.altarJson = table);

        game.TakeErrors();
        Assert.Contains(game.Logged, entry => entry.Level == report);
        // The built-in boots have three tiers, and the first resource of the first one costs 8.
        Assert.Equal(
            (3, 8),
            (BootsAltar.tiersCount, BootsAltar.GetTierInfo(0).craftRecipe.GetRecipeCount(0))
        );
    }

    [Fact]
    public void TheAltarTableSetsLinesStatsAndTiersInThatOrder()
    {
        using var game = Start(config =>
            config.altarJson = """
                { "Armor": { "a": { "unlock_level": 7, "Coin": 3, "Stone": 0 }, "b": {}, "c": {}, "d": {} },
                  "RefTypes": { "anything": {} },
                  "ItemsSetup": { "Armour Altar": { "item": "Boots" }, "Boots Altar": { "item": "Armor" } },
                  "ItemsConfig": { "Iron Axe": { "ExtractedBonus": 9 }, "Iron Armour": { "MoveSpeedBonus": 1, "HealthBonus": 12 } } }
                """
        );

        var first = BootsAltar.GetTierInfo(0);
        // ItemsSetup gives the boots' altar the Armor line, although it comes after that table in
        // the text. Four rows are listed but three tiers result, and the first unlocks at level 7
        // as its row says.
        Assert.Equal(
            (Gear.Armours[0], 3, 7),
            (BootsAltar.craftElement, BootsAltar.tiersCount, first.unlockLevelNumber)
        );
        // The Stone row has a count of 0 and is dropped, so the coins are the only cost.
        Assert.Equal(Items.Coin, Assert.Single(first.craftRecipe.requiredResources).element);
        Assert.Equal((9f, 12f), (Gear.Axes[1].ExtractedPerHit, Gear.Armours[1].UniqueValue));
    }

    private static TestGame Start(Action<CorvaneGameConfig> configure) =>
        TestGame.WithCore(_ => configure(Corvane.gameConfig));
}
