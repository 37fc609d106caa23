/*
 * Plays two sword altars that sell the same line, so that a purchase or a part payment at one must
 * show at the other. The constructor places both and waits a second; the tests then buy through
 * the panel or pay through AddResource, and read the backpack, the popup and the panels. The
 * hero's position matters too, because an altar far from him is switched off.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class AltarTests : IDisposable
{
    private readonly Yard _yard = new(island =>
    {
        Altars.Place(island.Child("West"), Altars.Sword, new Site(new(-4f, Yard.Ground, 3f)));
        Altars.Place(island.Child("East"), Altars.Sword, new Site(new(4f, Yard.Ground, 3f)));
    });

    public AltarTests()
    {
        foreach (var altar in Scenes.FindAll<Altar>())
            altar._placeableItem.PlaceItem();
        Game.Seconds(1f);
    }

    /// <summary>
    /// Inactive ones are included because an altar out of the hero's sight is switched off and
    /// would otherwise be missed. The indices rely on West being placed first.
    /// </summary>
    private static Altar West => Scenes.Active.FindAll<Altar>(includeInactive: true)[0];
    private static Altar East => Scenes.Active.FindAll<Altar>(includeInactive: true)[1];
    private static AltarWeaponUpgradePopup Popup => DiNodeExternal.Get<AltarWeaponUpgradePopup>()!;
    private static PlayerLevelService Levels => DiNodeExternal.Get<PlayerLevelService>()!;
    private TestGame Game => _yard.Game;
    private PlayerInventory Backpack => _yard.Backpack;

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void ItSellsEachTierOnceAtItsLevelAndItsTwinFollows()
    {
        foreach (
            var resource in new object[]
            {
                Items.Wood,
                Items.Stone,
                Items.Planks,
                Items.IronBar,
                Items.GoldOre,
            }
        )
            Backpack.Add(resource, 100);

        ClickTwice();
        Assert.True(Backpack.Has(Gear.Swords[0], 1));
        // The first sword costs 8 wood, taken once in spite of two clicks: 100 - 8 = 92. Planks
        // belong to a later tier and stay untouched.
        Assert.Equal((92, 100), (Backpack.GetAmount(Items.Wood), Backpack.GetAmount(Items.Planks)));
        // The twin shows the next tier as locked, since the hero's level does not reach it yet.
        Assert.True(East._altarPanel._lockStateArray[0].ActiveSelf);
        Assert.Equal("Sword crafted!", Popup._upgradeLabel.Text);
        Assert.False(Popup._descriptionParent!.ActiveSelf);
        Game.Click("Popups/Upgrade");

        Levels.ForceSetLevel(3);
        ClickTwice();
        Assert.Equal(
            ("6", "<color=#79EB1C>8"),
            (Popup._upgradeDescriptionLeft.Text, Popup._upgradeDescriptionRight.Text)
        );
        Game.Click("Popups/Upgrade");

        Levels.ForceSetLevel(5);
        ClickTwice();
        // Each new sword takes the place of the one before, so after three purchases the last is
        // the only one held.
        Assert.Equal([Gear.Swords[2]], Gear.Swords.Where(sword => Backpack.Has(sword, 1)));
        Assert.Equal(88, Backpack.GetAmount(Items.GoldOre));
        Assert.All([West, East], altar => Assert.True(altar._altarPanel._maxLevelStateArray[0].ActiveSelf));
    }

    [Fact]
    public void OutOfSightItIsStillSavedAndStillNoticesALevel()
    {
        Backpack.Add(Gear.Swords[0], 1);
        _yard.Hero.Transform.Position = new(18f, Yard.Ground, -18f);
        Game.Until(() => !West.IsActiveAndEnabled, within: 5);
        // The level rises while the altar is switched off, so it has to catch up when it comes
        // back: its panel must then show the tier for sale and no longer locked.
        Levels.ForceSetLevel(3);
        _yard.Hero.Transform.Position = Vector3.Up;
        Game.Until(() => West.IsActiveAndEnabled, within: 5);
        Assert.True(West._altarPanel._defaultStateArray[0].ActiveSelf);

        _yard.Hero.Transform.Position = new(18f, Yard.Ground, -18f);
        Game.Until(() => !West.IsActiveAndEnabled, within: 5);
        // Restarted while the altar is off, to show that being placed is saved in that state as
        // well.
        _yard.Restart();
        Assert.True(West._placeableItem.IsPlaced);
    }

    [Fact]
    public void WhatIsPaidInPartsIsSharedAndKept()
    {
        // This is all the wood of the first tier. After a restart the 10 stone paid at the twin
        // complete it, which works only if the payment was both stored and shared.
        West.AddResource(Items.Wood, 8);
        _yard.Restart();
        Game.Seconds(1f);
        East.AddResource(Items.Stone, 10);

        Assert.True(Backpack.Has(Gear.Swords[0], 1));
        List<CraftRecipe.RequiredResourceInfo> next = [];
        West.GetRequiredResourcesNonAlloc(next);
        // The list has moved on to the second tier, with nothing paid towards it yet.
        Assert.Equal([new(Items.Planks, 6, 0), new(Items.IronBar, 4, 0)], next);
    }

    /// <summary>
    /// Two clicks with no time between them, as an impatient player makes. They must buy one tier
    /// and pay once.
    /// </summary>
    private void ClickTwice()
    {
        West._altarPanel.OnBuyClick();
        West._altarPanel.OnBuyClick();
        Game.Seconds(1.5f);
    }
}
