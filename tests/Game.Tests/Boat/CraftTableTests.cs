/*
 * Tests the craft table that sells the boat: a sale happens once, is paid once and outlasts a
 * restart, while an unreadable record puts the table back on sale. The table itself has a price,
 * so each test first calls PlaceTheTable, which pays it and waits for the upgrade panel. The
 * purchase then goes through that panel, and the outcome is read from the table, the boat's active
 * flag and the backpack.
 */
using Client.Vehicle;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>A craft table beside the player that, once its single plank of price is paid, sells a boat lying offshore.</summary>
public sealed class CraftTableTests : IDisposable
{
    /// <summary>
    /// The boat is placed first because the table is handed the one it sells.
    /// </summary>
    private readonly Yard _yard = new(island =>
    {
        var boat = Boats.Place(island, Site.At(0, 22.2), new(new(0f, 0f, 40f), new(30f, 4f, 40f)));
        Boats.PlaceTable(island, Site.At(1.3, 1.8), boat, new() { { Items.Wood, 1 } });
    });

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// The boat stays inactive until it is bought, so a search among active objects alone would not
    /// find it.
    /// </summary>
    private static CraftTable Table => Scenes.FindFirst<CraftTable>(includeInactive: true)!;
    private static SceneObject BoatObject => Scenes.FindFirst<Boat>(includeInactive: true)!.SceneObject;

    [Fact]
    public void It_sells_the_boat_once_and_puts_its_panel_away_then_and_after_a_restart()
    {
        int crafted = 0;
        Assert.False(BoatObject.ActiveSelf);
        PlaceTheTable();
        // The handler belongs to this table object, and the count is read before the restart.
        Table.onCraft += () => crafted++;
        Assert.Equal(
            (true, true),
            (Table._craftItemGraphic.SceneObject.ActiveSelf, Table._upgradePanel.SceneObject.ActiveSelf)
        );

        _yard.Backpack.Add(Items.Wood, 32);
        _yard.Backpack.Add(Items.Stone, 16);
        // The second click must do nothing. The backpack holds enough for exactly two purchases,
        // so a second one would not be stopped by want of items.
        Table._upgradePanel.OnBuyClick();
        Table._upgradePanel.OnBuyClick();
        _yard.Game.Seconds(1f);

        Assert.Equal(
            (1, true, true, false, false),
            (
                crafted,
                Table.HasInteractedOnce,
                BoatObject.ActiveSelf,
                Table._craftItemGraphic.SceneObject.ActiveSelf,
                Table._upgradePanel.SceneObject.ActiveSelf
            )
        );
        // One sale takes 16 wood and 8 stone, leaving 16 and 8. Paying twice would leave nothing
        // of either.
        Assert.Equal((16, 8), (_yard.Backpack.GetAmount(Items.Wood), _yard.Backpack.GetAmount(Items.Stone)));
        Assert.Equal(
            (1, true),
            (Table.GetContentInfo().levelIndex, Table.GetContentInfo().isMaxUpgradeLevel)
        );

        _yard.Restart();
        _yard.Game.Seconds(1f);
        Assert.Equal((true, true), (Table.HasInteractedOnce, BoatObject.ActiveSelf));
        Assert.Equal(
            (false, false),
            (Table._craftItemGraphic.SceneObject.ActiveSelf, Table._upgradePanel.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void A_broken_record_is_reported_and_the_table_sells_again()
    {
        PlaceTheTable();
        var saves = DiNodeExternal.Get<SaveService>()!;
        // A proper record is stored under the key first and then overwritten with one whose flag
        // is text instead of a boolean, so that reading it fails.
        saves.SetSaveData(Table._saveKey, new CraftTable.SaveStruct { isCrafted = true });
        saves.currentSave.Put(Table._saveKey, """{"isCrafted": "yes"}""");
        Preferences.SetString("default", RecordJson.Write(saves.currentSave));

        Scenes.Load(Scenes.Active.Name);
        _yard.Game.Seconds(1f);

        Assert.Contains(_yard.Game.TakeErrors(), error => error.Message.Contains("craft_table_boat"));
        // The record is not half believed: the table counts as unused, and the boat is hidden as
        // before a sale.
        Assert.Equal((false, false), (Table.HasInteractedOnce, BoatObject.ActiveSelf));
        _yard.Game.Logged.Clear();
    }

    private void PlaceTheTable()
    {
        // This one plank is the table's whole price, so it is spent before the panel appears and
        // does not upset later counts of wood.
        _yard.Backpack.Add(Items.Wood, 1);
        _yard.Game.Until(() => Table._upgradePanel.SceneObject.ActiveSelf, within: 4);
        _yard.Game.Seconds(0.5f);
    }
}
