/*
 * Pins down how table text becomes values and which source wins when one is unusable. The first
 * tests read single nodes through TableNode, the next compare the RemoteExtension loaders on the
 * same inputs, and the last run loaders inside a game to see how often they parse and which table
 * they keep. Warnings are counted from the game's log, so an extra one fails a test as surely as a
 * wrong value.
 */
using System.Text.Json;

namespace Cobbleholm.Game.Tests;

public sealed class TableReadingTests
{
    private static readonly TextAsset Local = new() { Text = """{"from":"local"}""" };

    /// <summary>
    /// Numbers lose their fraction toward zero, so -12.9 gives -12, and text that is no finite
    /// number gives 0. The flag is false only for "false" in any case or spacing, for empty text
    /// and for null, so even 0 and "Infinity" read as true.
    /// </summary>
    [Theory]
    [InlineData("2.50", "2.5", 2, true)]
    [InlineData("0", "0", 0, true)]
    [InlineData("\" -12.9 \"", " -12.9 ", -12, true)]
    [InlineData("\"1e2\"", "1e2", 100, true)]
    [InlineData("\"1,5\"", "1,5", 0, true)]
    [InlineData("\"Infinity\"", "Infinity", 0, true)]
    [InlineData("\" FALSE \"", " FALSE ", 0, false)]
    [InlineData("true", "true", 0, true)]
    [InlineData("\"\"", "", 0, false)]
    [InlineData("null", null, 0, false)]
    public void ACellReadsAsTextNumberAndFlag(string json, string? text, int number, bool flag)
    {
        var cell = TableNode.Parse($$"""{"cell":{{json}}}""")["cell"];

        Assert.Equal((text, number, flag), (cell.AsText, cell.AsInt, cell.AsBool));
        // Null has no value, while empty text has one and is also reported as empty.
        Assert.Equal((text is not null, text is ""), (cell.HasValue, cell.IsEmptyText));
    }

    [Fact]
    public void WhatIsAbsentReadsAsNothingButACellHasNoRows()
    {
        var table = TableNode.Parse("""{"Zinc":{"Value":1},"Alum":2}""");
        Assert.Equal(["Zinc", "Alum"], table.Keys);
        // An integer index goes by position in the document, so 1 is "Alum" and its value 2.
        Assert.Equal(2, table[1].AsInt);

        // Each step into something absent gives another absent node, so a long path needs no
        // checks on the way.
        var absent = table["Main"]["Status"]["Value"];
        Assert.Equal((false, false, 0), (absent.HasValue, absent.IsEmptyText, absent.AsInt));
        Assert.Empty(table["Main"].Members);

        var sheetOfEmptyText = TableNode.Parse("")["Main"];
        Assert.False(sheetOfEmptyText.HasValue);
        // Parsing empty text makes "Main" an empty cell and not an absent node, and asking a cell
        // for a row throws.
        Assert.Throws<InvalidOperationException>(() => sheetOfEmptyText["Status"]);
    }

    /// <summary>
    /// The warning count is the sum over the three loaders: unreadable JSON makes each of them
    /// warn, while empty text makes only two warn.
    /// </summary>
    [Theory]
    [InlineData("""{"from":"remote"}""", false, "remote", "remote", 0)]
    [InlineData("""{"from":"remote"}""", true, "local", "local", 0)]
    [InlineData("", false, "local", null, 2)]
    [InlineData("{broken", false, "local", null, 3)]
    public void EachRuleFallsBackInItsOwnWay(
        string remote,
        bool forceLocal,
        string withFallback,
        string? debugOnly,
        int warnings
    )
    {
        using var game = new TestGame();

        Assert.Equal(withFallback, Source(RemoteExtension.LoadNode(Local, remote, forceLocal)));
        Assert.Equal(withFallback, Source(RemoteExtension.LoadNodeOrDefault(Local, remote, forceLocal)));
        // The one loader that gives null for a bad remote table, though it still reads the local
        // one when forced to.
        Assert.Equal(debugOnly, Source(RemoteExtension.LoadDebugNode(Local, remote, forceLocal)));
        Assert.Equal(warnings, game.Logged.Count(entry => entry.Level == LogLevel.Warning));

        // Gives null both for a missing table and for one without a "from" value, so the cases can
        // compare plain strings.
        static string? Source(TableNode? table) =>
            table?["from"] is { HasValue: true } cell ? cell.AsText : null;
    }

    [Fact]
    public void AnUnusableLocalTableStopsTheLoaderWhileAMisshapenRemoteOneDoesNot()
    {
        using var game = new TestGame();

        Assert.Throws<FileNotFoundException>(() => RemoteExtension.LoadNode(null, "", false));
        // The remote text is fine but is skipped because local is forced. ThrowsAny is needed
        // since the parser may throw a type derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => RemoteExtension.LoadNode(new() { Text = "{" }, "{}", true));
        // 7 is valid JSON but has no rows, so the reader fails on it and is run again on the local
        // table.
        Assert.Equal(
            "local",
            TableNode.Parse("7").ReadOrDefault(Local, "Prices", table => table["from"].AsText)
        );
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AGlobalLoaderParsesOnceARun(bool isGlobal, int parses)
    {
        var parsed = 0;
        using var game = new TestGame(_ =>
            new SceneObject("Loader").Add(new Loader(isGlobal, () => parsed++))
        );
        // Loads the scene a second time within one run, which builds a second Loader. The count is
        // held outside the scene so that it covers both.
        Scenes.Load(0);
        game.Frames(2);

        Assert.Equal(parses, parsed);
    }

    /// <summary>
    /// With empty remote text the default is used and each of the two requests warns, giving 2. In
    /// the other case the first table stays, so Stone is still returned after the config has
    /// changed to Coin.
    /// </summary>
    [Theory]
    [InlineData("", "", "Wood", 2)]
    [InlineData("""{"Hut":{"A":{"Stone":3}}}""", """{"Hut":{"A":{"Coin":9}}}""", "Stone", 0)]
    public void TheZonePriceLoaderKeepsItsFirstTableAndReportsAnEmptyOneAtEveryRequest(
        string remote,
        string later,
        string element,
        int warnings
    )
    {
        using var game = new TestGame();
        Corvane.gameConfig.buildingPriceConstructionZonesJson = remote;
        var prices = new SceneObject("Prices").Add(
            new ConstructionZoneRemoteLoader
            {
                _defaultJson = new() { Text = """{"Hut":{"A":{"Wood":2}}}""" },
            }
        );

        var first = prices.GetValueFromRemote("Hut")!["A"];
        Corvane.gameConfig.buildingPriceConstructionZonesJson = later;
        var second = prices.GetValueFromRemote("Hut")!["A"];

        Assert.Equal(first, second);
        Assert.Equal(element, Assert.Single(first).Key);
        Assert.Equal(warnings, game.Logged.Count(entry => entry.Level == LogLevel.Warning));
    }

    /// <summary>
    /// Reports each parse to the test through the delegate, and lets the case choose whether the
    /// loader is global.
    /// </summary>
    private sealed class Loader(bool isGlobal, Action parse) : RemoteBase
    {
        protected override bool IsGlobalConfig() => isGlobal;

        protected override void Parse() => parse();
    }
}
