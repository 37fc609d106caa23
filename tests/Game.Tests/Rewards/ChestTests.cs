/*
 * Stands the hero at a chest of one armour and five coins and checks how its units fly to his
 * backpack one at a time. Stored counts what the chest's list holds and Held what the backpack
 * has; a unit in flight is in neither, so for a moment the two add up to less than six. The tests
 * cut in at that moment, by saving, restarting, refusing the unit or switching the chest off, and
 * expect the unit to be counted again.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class ChestTests : IDisposable
{
    private static readonly Vector3 BesideTheChest = new(6f, Yard.Ground, -1.5f);

    private readonly NoRoom _noRoom = new();
    private readonly Yard _yard = new(island =>
        Chests.Place(island, "Chest", Site.At(6, 0, level: 1), (Gear.Armours[0], 1), (Items.Coin, 5))
    );

    private StorageItems Chest => Scenes.FindFirst<StorageItems>()!;
    private int Stored => Chest.Items.Sum(entry => entry.count);

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void ItHandsOverItsFirstItemFirstOneUnitAtATimeAndItsPanelAndArrowGoWithTheLast()
    {
        StandAtTheChest(0.3f);
        // After 0.3 seconds the armour has left the chest's list but has not reached the backpack:
        // it is in the air.
        Assert.Equal([(Items.Coin, 5)], Chest.Items.Select(entry => ((DataAsset)Items.Coin, entry.count)));
        Assert.Equal(0, Held(Gear.Armours[0]));
        Assert.Single(Scenes.FindAll<TutorialArrow>());

        _yard.Game.Seconds(3f);
        Assert.Equal((1, 5, 0), (Held(Gear.Armours[0]), Held(Items.Coin), Stored));
        Assert.False(
            Chest.GetInChildren<UIStorageItems>(includeInactive: true)!._canvas.SceneObject.ActiveSelf
        );
        Assert.Empty(Scenes.FindAll<TutorialArrow>());
    }

    [Fact]
    public void ItsArrowGivesWayToTheGuideLine_SoThatOneTrailShowsAtATime()
    {
        StandAtTheChest(0.3f);
        var guide = _yard.Hero.PlayerTutorialArrow;
        var far = new SceneObject("Far").Transform;
        far.Position = new(-15f, Yard.Ground, 15f);
        // He stays at the chest throughout, so the guide's target alone decides which of the two
        // shows; clearing it with null brings the chest's arrow back.
        guide.SetNewTarget(far);
        _yard.Game.Frames(3);
        Assert.Equal((true, 0), (guide.IsShown, Scenes.FindAll<TutorialArrow>().Count));

        guide.SetNewTarget(null);
        _yard.Game.Frames(3);
        Assert.Equal((false, 1), (guide.IsShown, Scenes.FindAll<TutorialArrow>().Count));
    }

    /// <summary>A unit in the air is still the chest's: in its record, and when the backpack turns it away.</summary>
    [Fact]
    public void AUnitInFlightIsNeverLost()
    {
        StandAtTheChest(0.3f);
        Assert.Equal(5, Stored);
        // The list holds five, yet the record holds six: the armour in flight is written back in
        // its first place.
        var record = Assert.IsType<StorageItems.SaveData>(Chest.Save());
        Assert.Equal(
            [("Stone Armour", 1), ("Coin", 5)],
            record.items!.Select(entry => (entry.item, entry.count))
        );

        // The restart happens in mid-flight, so the six can only come from that record.
        _yard.Restart();
        Assert.Equal(6, Stored);

        StandAtTheChest(0.3f);
        Assert.Equal(5, Stored);
        // Added once the armour is on its way, so it is refused on arrival and returns: five in
        // the list and one back make six.
        _yard.Backpack.constraints.Add(_noRoom);
        _yard.Game.Seconds(1f);
        Assert.Equal((0, 6), (Held(Gear.Armours[0]), Stored));
    }

    [Fact]
    public void AUnitInFlightGoesBackOnceWhenTheChestIsSwitchedOff()
    {
        // Kept in a variable because the Chest property finds active objects only.
        var chest = Chest.SceneObject;
        StandAtTheChest(0.3f);
        chest.SetActive(false);
        _yard.Game.Seconds(1f);
        chest.SetActive(true);

        // Read before any more game time runs, so no new unit can have left. Seven would mean that
        // the armour came back twice.
        Assert.Equal((0, 6), (Held(Gear.Armours[0]), Stored));
    }

    [Fact]
    public void WhatIsLeftSurvivesARestart()
    {
        StandAtTheChest(0.5f);
        _yard.Hero.Transform.Position = Vector3.Up * Yard.Ground;
        // Lets a unit still in the air land before the count is taken.
        _yard.Game.Seconds(1f);
        int left = Stored;
        // How many units leave in half a second is not fixed; the range proves only that some went
        // and some stayed, or the restart would show nothing.
        Assert.InRange(left, 1, 5);

        _yard.Restart();
        Assert.Equal(left, Stored);
    }

    [Fact]
    public void NothingIsHandedOverWhileTheBackpackIsOpen()
    {
        _yard.Hero.inventoryUI.OpenBackpack();
        StandAtTheChest(1f);
        Assert.Equal(6, Stored);

        _yard.Hero.inventoryUI.CloseAll();
        _yard.Game.Seconds(0.5f);
        // Half a second after closing, between one and three units have gone.
        Assert.InRange(Stored, 3, 5);
    }

    /// <summary>A block has no model to fly with, so it stays; a removal of more than is left takes what is left.</summary>
    [Fact]
    public void AnItemThatCannotFlyStaysAndTooLargeARemovalTakesWhatIsLeft()
    {
        using var yard = new Yard(island =>
            Chests.Place(island, "Blocks", Site.At(6, 0, level: 1), (Items.Stone, 3))
        );
        var chest = Scenes.FindFirst<StorageItems>()!;
        yard.Hero.Transform.Position = BesideTheChest;
        yard.Game.Seconds(0.5f);
        Assert.Equal((3, 0), (chest.Items.Single().count, yard.Backpack.GetAmount(Items.Stone)));
        Assert.Contains(yard.Game.Logged, entry => entry.Message == "null item prefab!");

        // Five are asked of the three left: the list empties, and the shortfall is logged rather
        // than thrown.
        chest.RemoveItem(Items.Stone, 5);
        Assert.Empty(chest.Items);
        Assert.Contains(yard.Game.Logged, entry => entry.Message == "storage items not has 5 items!");
    }

    private void StandAtTheChest(float seconds)
    {
        _yard.Hero.Transform.Position = BesideTheChest;
        _yard.Game.Seconds(seconds);
    }

    private int Held(IInventoryElement element) => _yard.Backpack.GetAmount(element);

    /// <summary>
    /// Turns every element away, whatever it is, to stand for a full backpack.
    /// </summary>
    private sealed class NoRoom : PlayerInventory.IConstraint
    {
        public bool CanAddElement(PlayerInventory inventory, IInventoryElement element) => false;
    }
}
