/*
 * Checks what the player starts with, from his saved record and from the configuration tables.
 * Records and tables are put in place by the Yard's builder, while the scene is being built, and
 * the first test instead lets the game write its own record and reads it back through a restart.
 * Backpacks are compared slot by slot, so order counts.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public class PlayerRecordTests
{
    [Fact]
    public void His_backpack_wear_and_place_outlast_a_restart_and_only_missing_tools_return()
    {
        using var yard = new Yard();
        yard.Backpack.Add(Items.Coin, 30);
        yard.Backpack.Add(Gear.Axes[1], 1);
        yard.Backpack.SubtractDurability(Gear.Axes[1]);
        yard.Backpack.Remove(Gear.Pickaxes[0], 1);
        yard.Stick = Vector2.UnitX;
        yard.Game.Seconds(1);
        yard.Stick = Vector2.Zero;
        var position = yard.Position;

        yard.Restart();

        // The better axe had replaced the first one, which does not come back, while the pickaxe
        // taken away is given again, in the last slot.
        Assert.Equal([Items.Coin, Gear.Axes[1], Gear.Pickaxes[0]], Held(yard.Backpack));
        Assert.Equal(Gear.Axes[1].maxDurability - 1, yard.Backpack[1].durability);
        Assert.Equal(30, User.GetData().GetMoneys(getSessionMoneys: false, MoneyType.SoftCurrency));
        Assert.True(yard.Hero.SavePosition.IsNear(position, 0.01f));
    }

    /// <summary>
    /// In turn: text that is no JSON, JSON of the wrong shape, a null list, and a list whose
    /// entries have a key that yields no item, no key at all, or a negative count.
    /// </summary>
    [Theory]
    [InlineData("garbage {")]
    [InlineData("[1, 2]")]
    [InlineData("""{"voxelCollectionSaveItems": null}""")]
    [InlineData(
        """{"voxelCollectionSaveItems": [{"key": "Moon Rock", "count": 3}, {"count": 1}, {"key": "Coin", "count": -4}]}"""
    )]
    public void A_bad_record_starts_him_with_his_first_tools(string record)
    {
        using var yard = new Yard(_ => Preferences.SetString("player", record));

        yard.Game.TakeErrors();
        Assert.Equal([Gear.Axes[0], Gear.Pickaxes[0]], Held(yard.Backpack));
    }

    [Fact]
    public void The_tables_set_his_speed_and_how_long_his_tools_last()
    {
        using var yard = new Yard(_ =>
        {
            Corvane.gameConfig.playerJson =
                """{"Movement": {"Walk Speed": {"Value": 3}, "Enable Stamina": {"Value": "False"}}}""";
            Corvane.gameConfig.toolsDurabilitiJson =
                """{"Main": {"Stone Axe": {"Durability": 7}, "Stone Pickaxe": {"Durability": 0}}}""";
        });

        yard.Stick = Vector2.UnitY;
        yard.Game.Seconds(3);

        // After 3 s of steady walking he would be sprinting if stamina were on, so a speed of
        // exactly 3 proves both settings.
        Assert.Equal(3f, yard.Hero.MovementModule.GetVelocity().Z, 0.05f);
        Assert.Equal(7, yard.Backpack[0].durability);
        // A durability of 0 in the table is not taken over; the pickaxe keeps a larger one.
        Assert.True(yard.Backpack[1].durability > 7);
    }

    private static object[] Held(PlayerInventory backpack) =>
        [.. Enumerable.Range(0, backpack.GetSlotsCount()).Select(i => backpack[i].element)];
}
