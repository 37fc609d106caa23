/*
 * Starts the game over damaged stored records and checks that it still plays, reports the damage,
 * keeps the damaged text under another key and loses only the bad entries. The backpack tests
 * plant their record through StartWithBackpack, while the counter test writes its record into a
 * running game and loads the scene again. Both then compare the single report, the copy set aside
 * and the live objects.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class DamagedRecordStartTests
{
    private const string Backpack = "player";

    [Theory]
    [InlineData("garbage {")]
    [InlineData("""{"voxelCollectionSaveItems": [{"key": "Moon Rock", "count": 3}]}""")]
    public void TheGameStillOpensMeadowWithHisFirstTools(string record)
    {
        using var game = StartWithBackpack(record);
        // Takes away the errors caused by the damaged record; this test judges only the state the
        // player ends up in, with the first axe and pickaxe in hand.
        game.TakeErrors();

        var hero = DiNodeExternal.Get<Player>()!;
        Assert.Equal(Player.State.Movement, hero.GetState());
        Assert.Equal(
            [Gear.Axes[0], Gear.Pickaxes[0]],
            Enumerable.Range(0, hero.inventory.GetSlotsCount()).Select(i => hero.inventory[i].element)
        );
    }

    /// <summary>Beside seven wood, an entry that cannot be taken: it is told of and left out, the wood kept.</summary>
    [Theory]
    [InlineData(
        """{"key": "Moon Rock", "count": 3}""",
        "names an item 'Moon Rock' that the game does not know"
    )]
    [InlineData("""{"count": 3}""", "has an item without a name")]
    [InlineData("""{"key": "Stone", "count": -4}""", "holds -4 of 'Stone', below nothing")]
    public void ABackpackEntryThatNamesNoItemOrHoldsBelowNothingIsToldOfAndLeftOut_TheRestKept(
        string entry,
        string told
    )
    {
        // The bad entry stands before the wood, so seven wood can only arrive if reading goes on
        // past the entry that was refused.
        var record = $$"""{"voxelCollectionSaveItems": [{{entry}}, {"key": "Wood", "count": 7}]}""";
        using var game = StartWithBackpack(record);

        // One report has to carry both the reason and the key of the copy, so a second error for
        // the same record would fail here.
        var report = Assert.Single(game.TakeErrors());
        Assert.Contains($"'{Backpack}' {told}", report.Message);
        Assert.Contains($"kept as '{Backpack}_unreadable_1'", report.Message);
        // The copy must equal the planted text exactly, including the entry that was left out of
        // the backpack.
        Assert.Equal(record, Preferences.GetString($"{Backpack}_unreadable_1"));
        var hero = DiNodeExternal.Get<Player>()!;
        // Tools are filtered out because the hero carries them beside the stored resources. A slot
        // with a null element would pass the filter and throw in the projection, so the slots
        // counted here must be filled ones.
        Assert.Equal(
            [("Wood", 7)],
            Enumerable
                .Range(0, hero.inventory.GetSlotsCount())
                .Select(i => hero.inventory[i])
                .Where(slot => slot.element is not EquipmentItem)
                .Select(slot => (((IInventoryElement)slot.element!).uniqueKey, slot.amount))
        );

        // Saved without it, the record is read again with nothing more to tell.
        User.GetData().SaveData();
        var items = RecordJson
            .Read<Player.SaveStruct>(Preferences.GetString(Backpack))
            .voxelCollectionSaveItems!;
        Assert.Equal(7, items.Single(item => item.key == "Wood").count);
        Assert.DoesNotContain(items, item => item.key is null or "Moon Rock" or "Stone" || item.count < 0);
        // Loading the same scene again makes the game read the record just saved; an empty error
        // list then shows that the damage was not written back.
        Scenes.Load(Scenes.Active.Name);
        game.Until(() => Scenes.Active.Name == MeadowScene.Name, within: 5);
        game.Seconds(1);
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void ATotalThatNamesNoItemOrIsBelowNothingIsToldOfAndLeftOut_TheOtherTotalsKept()
    {
        using var meadow = new Meadow();
        // Each counter's data is JSON held as a string inside the outer JSON, hence the escaped
        // quotes. Three bad values are spread over two counters, with five stone as the one good
        // total.
        const string record = """
            {"items":[{"name":"InventoryCounter","data":"{\"addedResources\":[{\"key\":\"Moon Rock\",\"count\":2},{\"key\":\"Wood\",\"count\":-3},{\"key\":\"Stone\",\"count\":5}]}"},{"name":"EnemyCounter","data":"{\"killCount\":-2}"}]}
            """;
        Preferences.SetString(CounterService.saveKey, record);
        // Read again without leaving, which would save over the record.
        Scenes.Load(Scenes.Active.Name);
        meadow.AwaitWorld();

        // All three bad values must be gathered in one report, each with its counter and field,
        // together with the key of the copy.
        var report = Assert.Single(meadow.Game.TakeErrors()).Message;
        Assert.All(
            [
                $"'{CounterService.saveKey}' names an item 'Moon Rock' that the game does not know in InventoryCounter's addedResources",
                "holds -3 of 'Wood', below nothing in InventoryCounter's addedResources",
                "holds -2 fallen enemies, below nothing in EnemyCounter's killCount",
                $"kept as '{CounterService.saveKey}_unreadable_1'",
            ],
            told => Assert.Contains(told, report)
        );
        Assert.Equal(record, Preferences.GetString($"{CounterService.saveKey}_unreadable_1"));
        var counters = DiNodeExternal.Get<CounterService>()!;
        var added = counters.GetCounter<InventoryCounter>()!.addedResources;
        // The refused -3 wood reads as 0, neither negative nor turned into 3, while the stone
        // after it is still counted.
        Assert.Equal((5, 0), (added.GetElementsCount(Items.Stone), added.GetElementsCount(Items.Wood)));
        Assert.Equal(0, counters.GetCounter<EnemyCounter>()!.killCount);
    }

    private static TestGame StartWithBackpack(string record)
    {
        // The record is written by a step appended to AfterFirstScene, so it is in the preferences
        // before the meadow is opened and the backpack read.
        var game = new TestGame(() =>
        {
            var definition = GameContent.Define();
            definition.AfterFirstScene.Add(() => Preferences.SetString(Backpack, record));
            return definition;
        });
        // Waits at most five seconds for the meadow, then one more second so the hero has settled
        // before a test reads his state and slots.
        game.Until(() => Scenes.Active.Name == MeadowScene.Name, within: 5);
        game.Seconds(1);
        return game;
    }
}
