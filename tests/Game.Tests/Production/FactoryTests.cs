/*
 * Runs production buildings in a simulated game and compares what they hold after set stretches of
 * game time. A test typically builds a Works, puts goods into the backpack or straight into an
 * input cargo, lets time pass with Seconds, Frames or Until, and then checks counts, labels or
 * saved levels. A restart brings the buildings back from the save, so tests reach them through the
 * Works properties again afterwards instead of through a variable kept from before. Two tests
 * differ: one drives BuildUpgradeData with no game at all, the other opens the quarry in a Meadow.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class FactoryTests
{
    [Fact]
    public void AGhostTakesNothingAndThePlacedSawmillSawsUntilItsOutputIsFull()
    {
        using var works = new Works(placed: false);
        var (mill, game) = (works.Sawmill, works.Game);
        // The blade's tween is the sign of a run in progress: it must be running while planks are
        // made and stopped once the output is full.
        var blade = mill.GetInChildren<SawAnimation>()!.Transform;
        works.Backpack.Add(Items.Wood, 80);
        works.StandAt(mill.ResourcesCargoInput);
        game.Seconds(1);
        Assert.Equal(80, works.Backpack.GetAmount(Items.Wood));

        mill.GetInChildren<PlaceableItem>()!.PlaceItem();
        // At one plank a second this ends inside the sixth run, so five whole planks are out and
        // the blade is still turning.
        game.Seconds(5.7f);
        Assert.Equal(5, mill.ResourcesCargoOutput.count);
        Assert.True(blade.IsTweening());

        game.Seconds(35);
        // The 80 wood ends as 32 planks in a full output, 32 wood in a full input and 16 still
        // carried. The sum shows that no wood was swallowed by a run whose plank had no place to
        // go.
        Assert.Equal(
            (16, 32, 32),
            (
                works.Backpack.GetAmount(Items.Wood),
                mill.ResourcesCargoInput.count,
                mill.ResourcesCargoOutput.count
            )
        );
        Assert.False(blade.IsTweening());
    }

    /// <summary>
    /// A bar takes two ore, so three ore give one bar and leave one ore over. That single ore must
    /// neither light the fire nor be lost in the restart: one more ore completes the batch.
    /// </summary>
    [Fact]
    public void HalfABatchWaitsForTheOtherHalfAcrossARestartWithTheFireOut()
    {
        using var works = new Works();
        works.Smelter.ResourcesCargoInput.GenerateResources(Items.IronOre, 3);
        works.Game.Seconds(4);
        Assert.Equal(1, works.Smelter.ResourcesCargoOutput.count);
        Assert.False(works.Smelter.Get<FactoryFX>()!._fx!.ActiveSelf);

        works.Restart();
        works.Smelter.ResourcesCargoInput.AddResource(Items.IronOre);
        works.Game.Seconds(2);
        Assert.Equal(2, works.Smelter.ResourcesCargoOutput.count);
    }

    /// <summary>The board's bar follows a run and empties when it ends; while nothing is made it shows only faintly.</summary>
    [Fact]
    public void TheStatusBarFollowsTheRunAndIsEmptyAndFaintBetweenRuns()
    {
        using var works = new Works();
        var board = works.Smelter.ResourcesCargoInput.GetInChildren<FactoryProgress>()!;
        var bar = board._slider;
        (float Value, float Alpha) Bar() => (bar.Value, bar.SceneObject.Get<UiGroup>()!.Alpha);
        // The bar's value and its group's alpha are read as one pair, so an empty bar at full
        // strength would fail as well as a faint one that is not empty.
        works.Game.Seconds(1);
        Assert.Equal((0f, FactoryProgress.IdleBarAlpha), Bar());

        works.Smelter.ResourcesCargoInput.GenerateResources(Items.IronOre, 2);
        works.Game.Until(() => bar.Value > 0.2f, within: 5);
        Assert.Equal(1f, Bar().Alpha);

        works.Game.Until(() => works.Smelter.ResourcesCargoOutput.count == 1, within: 10);
        works.Game.Seconds(1);
        Assert.Equal((0f, FactoryProgress.IdleBarAlpha), Bar());
    }

    /// <summary>
    /// A bar takes two ore and two seconds, and only whole batches count. In 7 seconds 3 batches
    /// fit, so 21 ore become 15; in a day the ore runs out after 10 bars with one left over. With
    /// 29 bars already there, the room for 32 allows 3 more, which use 6 ore. A clock set back a
    /// day changes nothing.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 10, 11, 5)]
    [InlineData(21, 0, 7, 15, 3)]
    [InlineData(21, 0, 86400, 1, 10)]
    [InlineData(21, 29, 86400, 15, 32)]
    [InlineData(21, 4, -86400, 21, 4)]
    public void TimeAwayConvertsTheWholeBatchesThatFit(
        int ore,
        int bars,
        int secondsAway,
        int oreLeft,
        int barsThen
    )
    {
        using var works = new Works();
        works.Smelter.ResourcesCargoInput.GenerateResources(Items.IronOre, ore);
        works.Smelter.ResourcesCargoOutput.GenerateResources(Items.IronBar, bars);

        works.Game.Restart(TimeSpan.FromSeconds(secondsAway));
        // Ordinary crafting is paused before the first frames run, so the counts hold only what
        // the time away has earned.
        works.Smelter.pauseCraft = true;
        works.Game.Frames(2);

        Assert.Equal(
            (oreLeft, barsThen),
            (works.Smelter.ResourcesCargoInput.count, works.Smelter.ResourcesCargoOutput.count)
        );
    }

    /// <summary>
    /// The doubled speed lasts about 120 seconds of play: 90 before the restart and 29 after it are
    /// still inside, and 2 more are past the end. The hour away in between must not shorten it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheSpeedOfferCostsATicketIfHeHasOneAndOnlyPlayTimeUsesItUp(int tickets)
    {
        using var works = new Works();
        FactoryBuffModule Offer() => works.Sawmill.Get<FactoryBase>()!.FactoryBuffModule!;
        User.GetData().AddMoneys(tickets, MoneyType.HardCurrency);
        // An advert earns its reward only in the case without tickets, so with tickets the speed
        // can come from nothing but the ticket.
        CorvaneStandIn.Current.Ads.RewardIsEarned = tickets == 0;
        works.StandAt(works.Sawmill, inFront: 2f);
        works.Game.Seconds(0.5f);

        var button = Offer().GetInChildren<UiButton>()!;
        Assert.Equal((tickets > 0 ? "Ticket" : "Watch", "Speed x2"), (button.Name, button.Caption().Text));
        button.Clicked.Invoke();
        works.Game.Seconds(90);
        Assert.Equal(Math.Max(tickets - 1, 0), User.GetData().GetMoneys(false, MoneyType.HardCurrency));
        Assert.Null(Offer().GetInChildren<UiButton>());

        works.Restart(awaySeconds: 3600);
        works.Game.Seconds(29);
        Assert.Equal(2f, works.Sawmill.CraftPerSecond);
        works.Game.Seconds(2);
        Assert.Equal(1f, works.Sawmill.CraftPerSecond);
    }

    /// <summary>
    /// Five clicks meet only three levels to buy, so three events are reported and the last clicks
    /// cost nothing. The three together take 48 planks and 9 iron bars from the 100 of each.
    /// </summary>
    [Fact]
    public void EachLevelIsPaidAtItsOwnPriceOnceAndComesBackWithoutAPopup()
    {
        using var works = new Works();
        var events = new List<string>();
        CorvaneStandIn.Current.Analytics.Reported += events.Add;
        var panel = Works.Upgrades(works.Sawmill)._altarPanel;
        // With an empty backpack the click must buy nothing, so the capacity stays at 32.
        panel.OnBuyClick();
        Assert.Equal(32, works.Sawmill.Capacity);

        foreach (var element in new IInventoryElement[] { Items.Planks, Items.Stone, Items.IronBar })
            works.Backpack.Add(element, 100);
        for (int click = 0; click < 5; click++)
            panel.OnBuyClick();
        works.Game.Seconds(1);
        Assert.True(DiNodeExternal.Get<AltarWeaponUpgradePopup>()!.SceneObject.ActiveSelf);
        Assert.Equal(
            (52, 91),
            (works.Backpack.GetAmount(Items.Planks), works.Backpack.GetAmount(Items.IronBar))
        );
        Assert.Equal(3, events.Count(line => line.StartsWith("upgrade_factory")));

        // 64 planks fit only with the bought capacity. They all survive the restart only if the
        // levels are in force by the time the output is filled from the save.
        works.Sawmill.ResourcesCargoOutput.GenerateResources(Items.Planks, 64);
        works.Restart();
        works.Game.Seconds(2);
        Assert.Equal(
            (64, 2f, 64),
            (works.Sawmill.Capacity, works.Sawmill.CraftPerSecond, works.Sawmill.ResourcesCargoOutput.count)
        );
        Assert.True(Works.Upgrades(works.Sawmill)._altarPanel._maxLevelStateArray[0].ActiveInHierarchy);
        Assert.False(DiNodeExternal.Get<AltarWeaponUpgradePopup>()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLevelUpPopupNamesTheLevelThatThePanelThenShows()
    {
        using var works = new Works();
        var panel = Works.Upgrades(works.Sawmill)._altarPanel;
        // The label already reads 1 before anything is bought, so the first purchase is announced
        // as level 2.
        Assert.Equal("1 LVL", panel._lvlLabelArray[0].Text);
        foreach (var element in new IInventoryElement[] { Items.Planks, Items.Stone, Items.IronBar })
            works.Backpack.Add(element, 100);
        panel.OnBuyClick();
        works.Game.Seconds(1);

        var popup = DiNodeExternal.Get<AltarWeaponUpgradePopup>()!;
        Assert.Equal(("Level 2", "2 LVL"), (popup._headerLabel.Text, panel._lvlLabelArray[0].Text));
    }

    /// <summary>
    /// Loading replays the smaller of the saved level and the levels in the table: 5 saved with 2
    /// in the table reaches 2, yet 5 is written back.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, 2, 5)] // a table short for a while keeps the levels bought beyond it
    [InlineData(1, 3, 0, 1, 1)]
    [InlineData(1, 3, 1, 2, 2)] // one bought after loading is saved
    [InlineData(0, 3, 0, 0, 0)]
    public void ASavedLevelReplaysAsManyLevelsAsThereAreAndIsSavedAgainWhole(
        int saved,
        int levels,
        int bought,
        int reached,
        int savedAgain
    )
    {
        var upgrade = new BuildUpgradeData();
        for (int level = 1; level <= levels; level++)
            upgrade.SetValues(level, new CraftRecipe(), 8f, BuildUpgradeData.Capacity);
        var replays = new List<bool>();
        // Subscribed before the load, or the replayed levels would go unheard. The flag tells a
        // replay from a purchase, so the bought level in the third case is not counted among the
        // replays.
        upgrade.OnLevelUp += (_, _, _, isLoading) => replays.Add(isLoading);

        upgrade.LoadSavedLevel(saved);
        for (int buy = 0; buy < bought; buy++)
            upgrade.LevelUp();

        Assert.Equal(
            (reached, savedAgain, Math.Min(saved, levels)),
            (upgrade.CurrentLevel, upgrade.SavedLevel, replays.Count(isLoading => isLoading))
        );
    }

    [Fact]
    public void TheSawmillInTheQuarryWorksThroughTheNight()
    {
        using var meadow = new Meadow();
        // Looked up by name at each use, because the restart replaces the scene's objects. Single
        // also fails if the mill is missing or there twice.
        ResourcesFactory Mill() =>
            Scenes.FindAll<ResourcesFactory>().Single(factory => factory.Name == Factories.SawmillName);
        meadow.Open(Lands.Quarry);
        meadow.Game.Until(() => meadow.CanWalkOn(Lands.Quarry), within: 10);
        Mill().GetInChildren<PlaceableItem>()!.PlaceItem();
        Mill().ResourcesCargoInput.GenerateResources(Items.Wood, 30);

        meadow.Game.Restart(TimeSpan.FromHours(8));
        meadow.AwaitWorld();

        // Eight hours are far more than 30 planks need, and 30 stay below the output's room, so
        // the whole input must be converted.
        Assert.Equal((0, 30), (Mill().ResourcesCargoInput.count, Mill().ResourcesCargoOutput.count));
    }

    [Fact]
    public void AFullOutputStopsTheBeltUntilHeCollects()
    {
        using var works = new Works();
        var belt = works.Belt;
        belt.OutputCargo.GenerateResources(Items.Coin, 30);
        belt.InputCargo.GenerateResources(Items.Stone, 20);
        // Starting from 30 coins, the pile is full at 32, so two of the 20 stones have been turned
        // into coins by now.
        works.Game.Until(() => !belt.OutputCargo.HasEmptySlot(), within: 7);
        int waiting = belt.InputCargo.count;

        works.Game.Seconds(5);
        // The other 18 stones are either waiting or on the belt, and the waiting number must not
        // move while the output is full.
        Assert.Equal((waiting, 18), (belt.InputCargo.count, waiting + belt.UnitsUnderWay));
        Assert.False(belt._queue._animation.Enabled);

        works.StandAt(belt.OutputCargo);
        // 50 is the 30 coins laid out plus one for each of the 20 stones, so the belt has to start
        // again and lose none.
        works.Game.Until(() => works.Backpack.GetAmount(Items.Coin) == 50, within: 30);
    }
}
