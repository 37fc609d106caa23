/*
 * Plays the meadow with its quarry open and checks the two warehouses: their assistants, piles,
 * upgrades, hire spots, payouts and the room their panels leave on the screen. A test usually
 * opens the quarry, builds a warehouse without paying and steps the game until something is
 * reached. Many restart the game, some with the clock moved, to see what was saved; scene objects
 * must be looked up again after that. Tests that count goods first stop the assistants, who would
 * otherwise change the piles. The table tests place warehouses in a bare yard, or feed rows to a
 * loader directly.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class WarehouseTests
{
    /// <summary>
    /// Finds inactive warehouses too, as they are before being built. Single throws when the name
    /// is missing or occurs twice. Call it again after a restart, since the earlier object belongs
    /// to the old scene.
    /// </summary>
    private static AssistantCargo Warehouse(string name) =>
        Scenes.Active.FindAll<AssistantCargo>(includeInactive: true).Single(found => found.Name == name);

    /// <summary>Meadow with the Quarry open, where both warehouses are offered.</summary>
    private static TestGame QuarryOpen()
    {
        var game = TestGame.InScene(MeadowScene.Name);
        game.Frames();
        var quarry = Scenes
            .Active.FindAll<Biome>(includeInactive: true)
            .Single(biome => biome.Name.Contains("Quarry"));
        // The biome is activated and given a frame before it is forced open, and eight seconds
        // then pass for the opening to play out. The caller disposes the game.
        quarry.SceneObject.SetActive(true);
        game.Frames();
        quarry.ForceOpenBiome();
        game.Seconds(8);
        return game;
    }

    private static void Build(TestGame game, AssistantCargo warehouse)
    {
        // Places the building directly, so no resources are taken from the hero.
        warehouse._warehousePlaceable.PlaceItem();
        game.Seconds(1);
    }

    /// <summary>Builds the warehouse of that name, and hands it back.</summary>
    private static AssistantCargo Built(TestGame game, string name)
    {
        var warehouse = Warehouse(name);
        Build(game, warehouse);
        return warehouse;
    }

    /// <summary>Keeps every hired assistant where he stands, so that only the test changes the piles.</summary>
    private static void StopAssistants()
    {
        // Reaches only those hired at this moment. Assistants hired later, or again after a
        // restart, are working.
        foreach (var assistant in Working())
            assistant.Enabled = false;
    }

    [Theory]
    [InlineData(Warehouses.WoodName)]
    [InlineData(Warehouses.StoneName)]
    public void ItsFirstAssistantFellsWhatGrowsInItsZoneCarriesHisLoadHomeAndFillsThePile(string name)
    {
        using var game = QuarryOpen();
        // Despite the variable's name this is whichever warehouse the row names.
        var wood = Warehouse(name);
        Assert.False(wood.IsActive);
        Build(game, wood);

        Assert.True(wood.IsActive);
        // The building brings one working assistant with it, before any spot has been paid for.
        var assistant = Assert.Single(Working());
        var seen = new HashSet<Assistant.State>();
        game.Until(
            () =>
            {
                // Looked at in every poll, so a state passed through briefly is recorded and a
                // target outside the zone is caught when it is chosen.
                seen.Add(assistant.CurrentState);
                if (assistant.SelectTarget.TargetResource is { } target)
                    Assert.Contains(target, wood.ResourcesInRange);
                return wood.cargo.count >= Assistants.Load;
            },
            within: 120
        );
        // The first argument is the set that must be contained; he may have been in other states
        // as well.
        Assert.Superset(
            new HashSet<Assistant.State> { Assistant.State.MineResources, Assistant.State.GoToCargo },
            seen
        );
    }

    [Fact]
    public void WithOneTreeInHisZoneHeTakesItBackOnceItHasGrownAgain()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var assistant = Assert.Single(Working());
        // The zone can hold other resources, so the first one that yields wood is picked.
        var tree = wood.ResourcesInRange.First(resource =>
            resource.InventoryElement == (IInventoryElement)Items.Wood
        );
        // Connecting him again narrows his zone to a single tree. High damage fells it quickly,
        // and a capacity of 1 sends him home after each unit.
        assistant.ConnectToCargo(wood.cargo, [tree], damage: 100f, capacity: 1);
        int felled = 0;
        tree.onFelled += _ => felled++;

        // A second felling of the same tree is possible only after it has grown back and he has
        // chosen it again.
        game.Until(() => felled >= 2, within: 240);
        Assert.True(wood.cargo.count >= 2);
    }

    [Fact]
    public void DoneWithATreeHeGoesOnToTheNextWithoutSortingHisZoneToAskWhetherThereIsOne()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var assistant = Assert.Single(Working());
        var trees = wood
            .ResourcesInRange.Where(resource => resource.InventoryElement == (IInventoryElement)Items.Wood)
            .ToArray();
        Assert.True(trees.Length >= 3, $"{trees.Length} trees in the zone");
        // With room for 100 he never has to go home in between, so he passes straight from one
        // tree to the next, which is the moment being measured.
        assistant.ConnectToCargo(wood.cargo, trees, damage: 100f, capacity: 100);
        // Holds the bytes allocated in each frame of interest, not the trees.
        var felled = new List<long>();
        var last = assistant.CurrentState;
        // At most 240 seconds' worth of frames at 60 a second; if he is too slow, the count below
        // fails instead of the loop running on.
        for (var frame = 0; frame < 240 * 60 && felled.Count < 3; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Going from mining to walking marks the frame in which the next tree was chosen.
            if (
                last == Assistant.State.MineResources
                && assistant.CurrentState == Assistant.State.GoToResources
            )
                felled.Add(bytes);
            last = assistant.CurrentState;
        }
        // The frame in which he chooses the next tree takes some 600 bytes, for the one sorted search that chooses it
        // and for his way there; asking twice before it whether there was one sorted his zone each time, 1,000 more.
        Assert.Equal(3, felled.Count);
        // The least of the three is taken, so that a frame with other allocations in it does not
        // fail the test.
        Assert.InRange(felled.Min(), 0, 800);
    }

    [Fact]
    public void EverySpotForHireStandsOnWalkedGroundWhereHisWorkBeginsAfterARestart()
    {
        using var game = QuarryOpen();
        Built(game, Warehouses.WoodName);
        Built(game, Warehouses.StoneName);
        // Placing buildings changes the walkable ground, so the ways get time to be rebuilt before
        // they are asked about.
        game.Seconds(8);
        // The spawn point itself must be walkable within 0.05. On failure the search is widened to
        // 2 units, only to tell in the message where the nearest ground is.
        Assert.All(
            Scenes.Active.FindAll<AssistantHire>(includeInactive: true),
            spot =>
                Assert.True(
                    Navigation.FindNearest(spot._spawnPoint.Position, 0.05f, out _),
                    $"{spot.Name} at {spot._spawnPoint.Position} is off the walked ground{(Navigation.FindNearest(spot._spawnPoint.Position, 2f, out var near) ? $", which is nearest at {near.Position}" : "")}"
                )
        );
    }

    [Fact]
    public void BuiltAroundTheHeroTheShedIsWalkedRoundOnceHeHasSteppedOut()
    {
        using var game = QuarryOpen();
        var stone = Warehouse(Warehouses.StoneName);
        var middle = stone._warehousePlaceable.Transform.Position;
        var hero = DiNodeExternal.Get<Player>()!;
        // The hero is put in the middle before the shed is placed, so that it goes up around him.
        hero.MovementModule.SetPosition(middle);
        game.Frames(2);
        Build(game, stone);

        // Long past the rebuild of the ways that the shed asked for as it stood, walkable, around him.
        game.Seconds(8);
        // He steps 6 units out, and the wait after it leaves time for the ground to be worked out
        // again without him inside.
        hero.MovementModule.SetPosition(middle + new Vector3(0f, 0f, -6f));
        game.Seconds(8);
        // No walkable point may be left within 0.6 of the middle, or paths could lead through the
        // shed.
        Assert.False(
            Navigation.FindNearest(middle + Vector3.Up * 0.5f, 0.6f, out var hit),
            $"the ground's ways pass through the shed, at {hit.Position}"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOfferAtStartPaysOutThePileOnceOrThreefold(bool threefold)
    {
        using var game = QuarryOpen();
        Built(game, Warehouses.WoodName);
        // The assistant is still working and may add to the seven, so the offer is later compared
        // with the pile and not with 7.
        Warehouse(Warehouses.WoodName).cargo.GenerateResources(Items.Wood, 7);
        game.Restart();
        game.Seconds(0.5f);

        var popup = UIManager.GetModule<WarehouseCollectPopup>()!;
        Assert.True(popup.SceneObject.ActiveSelf);
        // Looked up after the restart, when the pile has been loaded again.
        var pile = Warehouse(Warehouses.WoodName).cargo;
        int offered = popup.RewardResource.Get(Items.Wood);
        Assert.Equal(pile.count, offered);
        var hero = DiNodeExternal.Get<Player>()!;
        // Read before collecting, as wood the hero already had must not be mistaken for the
        // payout.
        int held = hero.inventory.GetAmount(Items.Wood);

        if (threefold)
            popup.CollectRvReward();
        else
            popup.Collect();
        game.Seconds(5);

        Assert.False(popup.SceneObject.ActiveSelf);
        // The payout is thrown in shares, so the five seconds before this have to suffice for the
        // last one to land. An offer of 7 gives 7, or 21 when taken threefold.
        Assert.Equal(held + (threefold ? 3 : 1) * offered, hero.inventory.GetAmount(Items.Wood));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// Quit as the first share is thrown, while it flies, or once all have landed: over the restart he gets what the
    /// pile held, no unit fewer and none twice.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(5f)]
    public void A_payout_cut_short_by_a_quit_is_thrown_to_him_at_the_next_start_and_only_what_was_not_yet_his(
        float quitAfter
    )
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        // Stopped and emptied, so that the seven generated are all the pile holds as the game
        // closes.
        StopAssistants();
        wood.RemoveAllResources();
        wood.cargo.GenerateResources(Items.Wood, 7);
        game.Restart();
        game.Seconds(0.5f);
        // Asks for the hero at each call, because every restart brings a new one.
        int Held() => DiNodeExternal.Get<Player>()!.inventory.GetAmount(Items.Wood);
        int before = Held();
        var popup = UIManager.GetModule<WarehouseCollectPopup>()!;
        int offered = popup.RewardResource.Get(Items.Wood);
        // At least and not exactly seven: the time away and the assistants, at work again after
        // the restart, can add to it.
        Assert.True(offered >= 7, $"{offered} offered");

        popup.Collect();
        game.Seconds(quitAfter);
        // Quits wherever the payout has got to; the shares not yet his then have to arrive during
        // the next five seconds.
        game.Restart();
        game.Seconds(5);
        Assert.Equal(before + offered, Held());

        // One more start shows that the payout is finished: nothing is thrown a second time.
        game.Restart();
        game.Seconds(5);
        Assert.Equal(before + offered, Held());
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void The_goods_ledger_counts_what_the_hero_picks_up_from_a_warehouse_as_his()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        StopAssistants();
        wood.RemoveAllResources();
        wood.cargo.GenerateResources(Items.Wood, 6);
        // Created after the pile is stocked, so the six units are part of its starting count and
        // not an unexplained gain.
        var ledger = new Cobbleholm.Playtest.Goods();
        Assert.Null(ledger.Check());

        // Standing on the pile is what makes him pick up from it.
        DiNodeExternal.Get<Player>()!.Transform.Position = wood.cargo.Transform.Position;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frames();
            // Checked in every frame, so goods counted twice or not at all while in flight are
            // caught too.
            Assert.Null(ledger.Check());
        }
        // Shows that goods really moved; a ledger that stays even while nothing happens would
        // prove nothing.
        Assert.True(wood.cargo.count < 6, "he picked up nothing");
    }

    /// <summary>The wood warehouse's rate in the shipped table, per second.</summary>
    private const double WoodRate = 0.05;

    [Fact]
    public void AwayItMakesItsRateRoundedUpAndTheSameHoursNeverTwice()
    {
        using var game = QuarryOpen();
        Built(game, Warehouses.WoodName);
        int Pile() => Warehouse(Warehouses.WoodName).cargo.count;

        int before = Pile();
        game.Restart(TimeSpan.FromSeconds(90));
        game.Frames();
        // 90 seconds at 0.05 make 4.5, which is rounded up to 5. Only one frame has run, so the
        // assistant has had no time to add any.
        Assert.Equal(before + (int)Math.Ceiling(90 * WoodRate), Pile());

        before = Pile();
        // The clock goes back half an hour. A negative time away must neither add to the pile nor
        // take from it.
        game.Restart(TimeSpan.FromMinutes(-30));
        game.Frames();
        Assert.Equal(before, Pile());

        // Back to where the clock was: the half hour it went back was already worked.
        before = Pile();
        game.Restart(TimeSpan.FromMinutes(30));
        game.Frames();
        // The one unit of leeway is for rounding up a tiny remainder; half an hour worked again
        // would add 90.
        Assert.InRange(Pile(), before, before + 1);
    }

    [Fact]
    public void ItsLevelsEnlargeThePileAndAddAssistantsAgainAtEveryStart()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var levels = wood.GetInChildren<WarehouseUpgradeBehaviour>()!.UpgradeLevels;
        Assert.Equal(
            [BuildUpgradeData.Capacity, WarehouseUpgradeBehaviour.Assistant],
            levels.UpgradeLevels.Select(level => level.upgradeName)
        );
        Assert.Equal([32f, 1f], levels.UpgradeLevels.Select(level => level.baseValue));
        wood.cargo.GenerateResources(Items.Wood, 10);
        // Read back instead of assumed to be 10, as the assistant may already have brought
        // something.
        int stock = wood.cargo.count;

        // The two levels apply to different things: the first takes the capacity from 32 to 48,
        // the second adds one assistant to the one already there.
        levels.LevelUp();
        levels.LevelUp();
        Assert.Equal(48, wood.cargo.capacity);
        Assert.Equal(stock, wood.cargo.count);
        Assert.Equal(2, Working().Count);

        game.Restart();
        game.Frames();
        wood = Warehouse(Warehouses.WoodName);
        Assert.Equal(48, wood.cargo.capacity);
        // The goods survive the restart. More is allowed, because the warehouse also produces
        // while the game is closed.
        Assert.True(wood.cargo.count >= stock);
        Assert.Equal(2, Working().Count);
    }

    [Fact]
    public void AHiredSpotIsPaidOnceAndHiredAgainFreeAtEveryStartAndOffersTheNext()
    {
        using var game = QuarryOpen();
        Built(game, Warehouses.WoodName);
        var hero = DiNodeExternal.Get<Player>()!;
        var first = Spot(1);
        Assert.NotNull(first.SpawnedAssistant);
        Assert.Null(Spot(2).SpawnedAssistant);
        var price = first.HireUI.Recipe.GetRequiredResources();
        Assert.True(price.GetTotalCount() > 0);
        // Hands over the price, so that a single payment leaves him unable to pay it once more.
        foreach (var (element, count) in price)
            hero.inventory.Add(element, count);
        Assert.True(hero.inventory.Has(price));

        first.HireAssistant(true);
        // Hiring again must do nothing: it may neither charge him nor bring another assistant.
        first.HireAssistant(true);
        Assert.False(hero.inventory.Has(price));
        Assert.True(first.SpawnedAssistant!.IsHired);
        Assert.NotNull(Spot(2).SpawnedAssistant);
        // One came with the building and one was hired here. The assistant now waiting at the
        // second spot is not counted, as he is not hired.
        Assert.Equal(2, Working().Count);

        var held = hero.inventory.GetAmount(price.GetSlot(0).element);
        game.Restart();
        game.Seconds(0.5f);
        hero = DiNodeExternal.Get<Player>()!;
        Assert.True(Spot(1).IsHired);
        // The hire is restored at the start without the price being taken a second time.
        Assert.Equal(held, hero.inventory.GetAmount(price.GetSlot(0).element));
        Assert.NotNull(Spot(2).SpawnedAssistant);
        Assert.False(Spot(2).IsHired);
        // Still two: the restart must bring back both, without doubling the hired one.
        Assert.Equal(2, Working().Count);

        // A hiring step that is skipped hires for nothing.
        new Client.Conditions.IsHiredAssistant { _assistantHire = Spot(2) }.ForceCompleteCondition();
        // The hero was given nothing for this spot, and the amount he holds is checked to be
        // unchanged.
        Assert.True(Spot(2).IsHired);
        Assert.Equal(held, hero.inventory.GetAmount(price.GetSlot(0).element));
    }

    [Fact]
    public void NoSpotOffersAnAssistantBeforeItsShedStandsAndTheFirstDoesOnceItDoes()
    {
        using var game = QuarryOpen();
        // A spot counts as offering if any of three things shows: an assistant, its panel or its
        // quest icon. That way a leftover of any one of them is noticed.
        static AssistantHire[] Offering() =>
            [
                .. Scenes
                    .Active.FindAll<AssistantHire>(includeInactive: true)
                    .Where(spot =>
                        spot.SpawnedAssistant != null
                        || spot.HireUI.SceneObject.ActiveInHierarchy
                        || spot._questIcon.ActiveInHierarchy
                    ),
            ];
        Assert.Empty(Offering());
        Assert.Empty(Scenes.Active.FindAll<Assistant>());
        // Repeated after a restart, since the spots are set up again from what was saved.
        game.Restart();
        game.Seconds(1);
        Assert.Empty(Offering());

        Built(game, Warehouses.StoneName);
        // Of the stone spots only the first may open; the next waits until that one is hired.
        var offering = Assert.Single(Offering());
        Assert.Equal(Warehouses.StoneHire + 1, offering.Name);
        Assert.True(offering.SpawnedAssistant!.SceneObject.ActiveInHierarchy);
        Assert.True(offering.HireUI.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void TheStoneWarehousesOpenUpgradeLeavesTheTimberCartsOfferClear(int width, int height)
    {
        using var game = QuarryOpen();
        // Run once in landscape and once in portrait, as the panels fall differently on the
        // screen.
        Screen.Resize(width, height);
        var stone = Built(game, Warehouses.StoneName);
        var hero = DiNodeExternal.Get<Player>()!;
        // Near enough to the stone warehouse for its upgrade to open, while the cart's offer is
        // still on the screen.
        hero.MovementModule.SetPosition(stone.Transform.Position + new Vector3(0f, 0f, -2.2f));
        game.Seconds(3);

        var upgrade = (UiRect)
            stone.GetInChildren<BuildUpgradeHandler>()!._altarPanel._expandedState.Transform;
        var offer = (UiRect)
            Scenes
                .Active.FindAll<CartResources>()
                .Single(cart => cart.Name == "Timber Cart")
                .GetInChildren<Client.UI.UICartResourcesPanel>()!
                ._panel;
        // Both have to be showing, or the comparison of their areas would mean nothing.
        Assert.True(upgrade.SceneObject.ActiveInHierarchy && offer.SceneObject.ActiveInHierarchy);
        var (upgradeArea, offerArea) = (upgrade.ScreenArea!.Value, offer.ScreenArea!.Value);
        Assert.False(
            upgradeArea.Overlaps(offerArea),
            $"the upgrade at {upgradeArea} covers the offer at {offerArea}"
        );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void InFrontOfTheWoodshedItsUpgradeLeavesTheOfferOfAnAssistantClear(int width, int height)
    {
        using var game = QuarryOpen();
        Screen.Resize(width, height);
        var warehouse = Built(game, Warehouses.WoodName);
        // Several spots belong to the warehouse; the one with an assistant standing at it is the
        // one on offer.
        var spot = Scenes
            .Active.FindAll<AssistantHire>()
            .Single(spot => spot.Warehouse == warehouse && spot.SpawnedAssistant != null);
        // Turned by the warehouse's rotation below, so the offset is in the shed's own directions
        // whichever way it faces.
        var hero = DiNodeExternal.Get<Player>()!;
        // In front of the shed, where he stands to upgrade it and is near enough to hire too.
        hero.MovementModule.SetPosition(
            warehouse.Transform.Position + warehouse.Transform.Rotation * new Vector3(-1.8f, 0f, 0f)
        );
        game.Seconds(3);

        var upgrade = (UiRect)
            warehouse.GetInChildren<BuildUpgradeHandler>()!._altarPanel._expandedState.Transform;
        Assert.Equal((true, true), (spot.HireUI.IsShown, upgrade.SceneObject.ActiveInHierarchy));
        var upgradeArea = upgrade.ScreenArea!.Value;
        // The description and the button are compared one by one, as these are the parts he has to
        // read and tap; the empty space around them may be covered.
        foreach (
            var part in new[]
            {
                (UiRect)spot.HireUI.Description.Transform,
                (UiRect)spot.HireUI.Button.Transform,
            }
        )
            Assert.False(
                upgradeArea.Overlaps(part.ScreenArea!.Value),
                $"the upgrade at {upgradeArea} covers {part.Name} at {part.ScreenArea}"
            );
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void WhereverHeStandsAtTheWoodshedItsUpgradeOpensClearOfTheOfferAndThePilesCount(
        int width,
        int height
    )
    {
        using var game = QuarryOpen();
        Screen.Resize(width, height);
        var warehouse = Built(game, Warehouses.WoodName);
        var spot = Scenes
            .Active.FindAll<AssistantHire>()
            .Single(spot => spot.Warehouse == warehouse && spot.SpawnedAssistant != null);
        var upgrade = (UiRect)
            warehouse.GetInChildren<BuildUpgradeHandler>()!._altarPanel._expandedState.Transform;
        // The label's parent is taken, so the area includes what surrounds the number.
        var count = (UiRect)warehouse._resourcesCargoCounterUI!._counterLabel.Transform.Parent!;
        var hero = DiNodeExternal.Get<Player>()!;
        // Beside the shed, in its open side toward the pile, before it and before the pile, and where he hires.
        Vector3[] stands =
        [
            new(-1.8f, 0f, 0f),
            new(0.3f, 0f, 1.7f),
            new(1.9f, 0f, 0.3f),
            new(1.6f, 0f, 2.6f),
            new(-2.6f, 0f, 1.3f),
        ];
        foreach (var stand in stands)
        {
            hero.MovementModule.SetPosition(
                warehouse.Transform.Position + warehouse.Transform.Rotation * stand
            );
            // Long enough at each stand for the panels to settle after the jump; the same game is
            // used for all five.
            game.Seconds(2);

            // A shut upgrade would cover nothing, so each stand must really open it.
            Assert.True(upgrade.SceneObject.ActiveInHierarchy, $"standing at {stand} the upgrade stays shut");
            var upgradeArea = upgrade.ScreenArea!.Value;
            var parts = new List<UiRect> { count };
            // At some stands he is too far off for the offer to show; then only the pile's count
            // has to stay clear.
            if (spot.HireUI.IsShown)
                parts.AddRange([
                    (UiRect)spot.HireUI.Description.Transform,
                    (UiRect)spot.HireUI.Button.Transform,
                ]);
            foreach (var part in parts.Where(part => part.SceneObject.ActiveInHierarchy))
                Assert.False(
                    upgradeArea.Overlaps(part.ScreenArea!.Value),
                    $"standing at {stand} the upgrade at {upgradeArea} covers {part.Name} at {part.ScreenArea}"
                );
        }
    }

    [Theory]
    [InlineData(Warehouses.WoodName, 1280, 720)]
    [InlineData(Warehouses.WoodName, 540, 960)]
    [InlineData(Warehouses.StoneName, 1280, 720)]
    [InlineData(Warehouses.StoneName, 540, 960)]
    public void AFullPilesSignLeavesTheFaceOfTheAssistantWaitingForHireClear(
        string name,
        int width,
        int height
    )
    {
        using var game = QuarryOpen();
        Screen.Resize(width, height);
        var warehouse = Built(game, name);
        var waiting = Scenes
            .Active.FindAll<AssistantHire>()
            .Single(spot => spot.Warehouse == warehouse && spot.SpawnedAssistant != null)
            .SpawnedAssistant!;
        var hero = DiNodeExternal.Get<Player>()!;
        // The hero is put 2 units beside the waiting assistant, which brings both into view.
        hero.MovementModule.SetPosition(waiting.Transform.Position + new Vector3(-2f, 0f, 0f));
        StopAssistants();
        // Each poll adds one unit until the sign comes up, so the test needs no knowledge of the
        // capacity.
        game.Until(
            () =>
            {
                warehouse.cargo.GenerateResources((IInventoryElement)warehouse._cargoResource, 1);
                return warehouse._fullTextParent!.ActiveSelf;
            },
            within: 20
        );
        game.Frames(2);

        // The sign proper is the first child of its parent; the parent is only what is switched on
        // and off.
        var full = (UiRect)warehouse._fullTextParent!.Transform.Children[0];
        Assert.True(full.SceneObject.ActiveInHierarchy);
        Faces.AssertClear(full, waiting);
        var count = (UiRect)warehouse._resourcesCargoCounterUI!._counterLabel.Transform.Parent!;
        Assert.False(
            full.ScreenArea!.Value.Overlaps(count.ScreenArea!.Value),
            "the sign covers the pile's count"
        );
    }

    [Fact]
    public void HiredWhileHisBubbleStillGrowsTheBubbleGoesAllTheSame()
    {
        using var game = QuarryOpen();
        Built(game, Warehouses.WoodName);
        var first = Spot(1);
        var hero = DiNodeExternal.Get<Player>()!;
        hero.Transform.Position = first.HireUI.Transform.Position + Vector3.Right;
        // Three frames are enough for the bubble to be shown but not for it to finish growing,
        // which is the moment the test needs.
        game.Frames(3);
        Assert.True(first.HireUI.IsShown);

        // Hired without paying; what matters is that hiding wins over the growth still under way.
        first.HireAssistant(false);
        game.Seconds(1);
        Assert.False(first.HireUI.IsShown);
        // The price panel is checked as well as the flag, as it could stay on the screen with the
        // flag already cleared.
        Assert.False(first.HireUI._uiRequiredResourcePanel.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Times are in seconds. From 399 to 1000 is 601, more than ten minutes, so the offer is due;
    /// from 400 it is exactly 600 and not yet due. A time in the future (2000) or one that is not a
    /// number makes no offer.
    /// </summary>
    [Theory]
    [InlineData("", 1000, true)]
    [InlineData("399", 1000, true)]
    [InlineData("400", 1000, false)]
    [InlineData("401", 1000, false)]
    [InlineData("2000", 1000, false)]
    [InlineData("soon", 1000, false)]
    public void TheOfferIsDueWithNoTimeKeptOrMoreThanTenMinutesAfterTheLast(
        string last,
        double now,
        bool due
    ) => Assert.Equal(due, WarehouseResourcesCollector.IsOfferDue(last, now));

    [Fact]
    public void EmptyWarehousesOfferNothingAndLeaveTheTimeAsItWas()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        StopAssistants();
        wood.RemoveAllResources();
        // The clock is set back an hour, so the time away adds nothing. Even a short time forward
        // would be rounded up to a unit and make an offer.
        game.Restart(TimeSpan.FromHours(-1));
        game.Seconds(0.5f);

        Assert.False(UIManager.GetModule<WarehouseCollectPopup>()!.SceneObject.ActiveSelf);
        Assert.Equal("", Preferences.GetString(WarehouseResourcesCollector.TimestampKey));
    }

    /// <summary>
    /// Finds one of the woodshed's hire spots by its number, counted from 1, whether it is active
    /// or not.
    /// </summary>
    private static AssistantHire Spot(int number) =>
        Scenes
            .Active.FindAll<AssistantHire>(includeInactive: true)
            .Single(spot => spot.Name == Warehouses.WoodHire + number);

    /// <summary>
    /// Leaves out the assistant who merely stands at a spot waiting to be hired. The list is made
    /// anew at each call and does not follow later hires.
    /// </summary>
    private static List<Assistant> Working() =>
        [.. Scenes.Active.FindAll<Assistant>().Where(one => one.IsHired)];

    [Fact]
    public void HireRowsQueueBySpotNamesAndLeaveOutAPriceThatNamesNothing()
    {
        using var game = TestGame.InScene(MeadowScene.Name);
        // The loader is not added to a scene; its Read is called directly, so only the parsing is
        // tested.
        var loader = new Client.RemoteConfigs.HireAssistantsRemote
        {
            _crafter = Blocks.Crafter,
            _inventoryRoot = Items.Root,
        };
        // Each row is a case: an item that does not exist, a disabled spot without a price, and a
        // price without a count. "Spot10" shows that all the digits at the end are cut from the
        // name, not just one.
        var sheet = Client.RemoteConfigs.TableNode.Parse(
            """
            {
              "Spot1": { "order spawn": 2, "resource_type_1": "Stone", "resource_count_1": 5, "resource_type_2": "Nothing", "resource_count_2": 3 },
              "Spot2": { "order spawn": 0, "isDisable": true, "resource_type_1": "" },
              "Spot10": { "order spawn": 1, "resource_type_1": "Coin" },
              "Other": {}
            }
            """
        );

        var groups = loader.Read(sheet);

        // The rows are grouped by their name without its number, so one group is one queue of
        // spots.
        Assert.Equal(["Spot", "Other"], groups.Select(group => group.nameKey));
        var spots = groups[0].remoteDataItems;
        // Within a group the rows keep the order of the sheet; the place in the queue is carried
        // separately in the index.
        Assert.Equal(["Spot1", "Spot2", "Spot10"], spots.Select(item => item.name));
        Assert.Equal([2, 0, 1], spots.Select(item => item.index));
        Assert.Equal([false, true, false], spots.Select(item => item.isDisable));
        // The unknown item is dropped and the rest of the price is kept, leaving five stone.
        Assert.Equal(
            [(Items.Stone, 5)],
            spots[0].recipe.GetRequiredResources().Select(slot => ((DataAsset)slot.element, slot.count))
        );
        Assert.Equal(0, spots[1].recipe.GetRecipeListCount());
        // A missing count is read as zero, and the item stays in the recipe.
        Assert.Equal(
            [(Items.Coin, 0)],
            spots[2].recipe.GetRequiredResources().Select(slot => ((DataAsset)slot.element, slot.count))
        );
        // The dropped item is reported by name, and taking the errors here also clears them.
        Assert.Contains(game.TakeErrors(), error => error.Message.Contains("'Nothing'"));
    }

    [Fact]
    public void TheFindButtonLeadsToAWarehouseOnlyOnceItIsHalfFull()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        StopAssistants();
        var finder = DiNodeExternal.Get<Player_FindResources>()!;
        var place = wood.Get<ResourceFinder>()!;
        var camera = CameraHandler.GetInstance().mainCameraFollower;
        // Waits for the camera to be free before and after, so that one question cannot disturb
        // the next. The camera must be aimed at the warehouse exactly when the answer is yes.
        bool Shown(IInventoryElement element)
        {
            game.Until(() => !CameraStaticService.IsCameraBusy, within: 10);
            bool shown = finder.FocusOnCargo(element, withArrow: true);
            Assert.Equal(shown, camera.target == place.Transform);
            game.Until(() => !CameraStaticService.IsCameraBusy, within: 10);
            return shown;
        }

        wood.RemoveAllResources();
        // One unit short of half: with a capacity of 32 that is 15, and the single unit added next
        // makes 16.
        wood.cargo.GenerateResources(Items.Wood, wood.cargo.capacity / 2 - 1);
        Assert.False(Shown(Items.Wood));
        wood.cargo.GenerateResources(Items.Wood, 1);
        Assert.True(Shown(Items.Wood));
        // The warehouse is well enough stocked by now, but with wood, so a search for stone must
        // not lead there.
        Assert.False(Shown(Items.Stone));
    }

    [Fact]
    public void TheWarehousesTableTakesOneAwayAndTunesTheOther()
    {
        // Only a plain false takes a warehouse away: "Kept" has a 0 there and stays. Its other
        // values differ from the defaults, so the comparison shows that each one was applied.
        const string table = """
            { "Test": {
              "Gone": { "IsActive": false },
              "Kept": { "IsActive": 0, "Capacity": 12, "Assistant Capacity": 3, "Assistant Damage": 2.5,
                "Assistant Count": 0, "Idle Craft Per Second": 0.5, "isModelEnable": false, "Resource": "Stone" },
              "Idle": { "IsActive": true, "Idle Craft Per Second": 0 }
            } }
            """;
        using var yard = new Yard(island =>
        {
            island.Add(new World());
            // The three are alike except for name and place, so any difference afterwards comes
            // from the table.
            foreach (var (name, z) in new[] { ("Gone", -12f), ("Kept", 0f), ("Idle", 12f) })
                Warehouses.Place(
                    island,
                    name,
                    new Site(new(8f, Yard.Ground, z)),
                    Warehouses.WoodShed,
                    Items.Wood,
                    ToolModels.Axes[0],
                    new() { { Items.Wood, 1 } },
                    workZoneOffset: Vector3.Zero,
                    hireSpot: new(-1f, 0f, 5f),
                    spawnSpot: new(0f, 0f, 1.5f)
                );
            // Added after the warehouses, which have to be there before their rows can be applied.
            island.Add(
                new Client.RemoteConfigs.AssistantCargoRemote
                {
                    _debugRemote = true,
                    _debugJson = new TextAsset { Text = table },
                }
            );
        });
        var found = Scenes
            .Active.FindAll<AssistantCargo>(includeInactive: true)
            .ToDictionary(one => one.Name);

        Assert.Equal(["Idle", "Kept"], found.Keys.Order());
        var kept = found["Kept"];
        Assert.Equal(
            (12, 3, 2.5f, 0.5f, true, false, (DataAsset)Items.Stone),
            (
                kept._cargoCapacity,
                kept._assistantCapacity,
                kept._assistantDamage,
                kept._craftPerSecondOutOfGame,
                kept._idleMiningOutOfGame,
                kept._isModelEnable,
                kept.cargoResource
            )
        );
        // Without its model the pile does not stay where the shed had it, but moves to the
        // warehouse's own middle.
        Assert.Equal(PileAlone, kept.cargo.Transform.LocalPosition);
        // Production while away follows from the rate: 0.5 switches it on, 0 switches it off.
        Assert.False(found["Idle"]._idleMiningOutOfGame);
        Assert.Empty(yard.Game.TakeErrors());
        // Its shed goes with it: bought, it would put an assistant to work for a pile that is gone.
        Assert.DoesNotContain(
            Scenes.Active.FindAll<PlaceableItem>(includeInactive: true),
            item => item.Name == "Gone"
        );
    }

    [Fact]
    public void WhatTheAssistantsCarryAsTheGameClosesTheyCarryAgainAfterItStartsAndTakeHome()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var levels = wood.GetInChildren<WarehouseUpgradeBehaviour>()!.UpgradeLevels;
        // Two levels give a second assistant, so the saving is tested with more than one load.
        levels.LevelUp();
        levels.LevelUp();
        Assert.Equal(2, Working().Count);
        static int Carried() => Working().Sum(assistant => assistant.Backpack.count);
        // Both have to be partly loaded at once: an empty back has nothing to save, and a full one
        // would go home anyway.
        game.Until(
            () => Working().All(assistant => assistant.Backpack.count is > 0 and < Assistants.Load),
            within: 120
        );
        // Stopped before counting, so the loads and the pile are the same when the game closes.
        StopAssistants();
        var (carried, piled) = (Carried(), wood.cargo.count);

        // Hired again in another order: the first assistant after those of the levels.
        game.Restart();
        game.Frames();
        wood = Warehouse(Warehouses.WoodName);
        // Compared as a sum, since the assistants come back in another order and no load can be
        // matched to its bearer.
        Assert.Equal(carried, Carried());
        // Home first, without a swing on the way.
        var loaded = Working().Where(assistant => assistant.Backpack.count > 0).ToList();
        game.Until(
            () => loaded.All(assistant => assistant.CurrentState == Assistant.State.GoToCargo),
            within: 5
        );
        // Offline the warehouse makes a unit for the instant it was closed, rounded up.
        game.Until(() => loaded.All(assistant => assistant.Backpack.count == 0), within: 30);
        Assert.InRange(wood.cargo.count, piled + carried, piled + carried + 1);
    }

    [Fact]
    public void AtAFullPileHeWaitsWithHisLoadAndUnloadsOnceThereIsRoom()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var assistant = Assert.Single(Working());
        // Asks for a whole capacity's worth, which fills the pile whatever was on it before.
        wood.cargo.GenerateResources(Items.Wood, wood.cargo.capacity);
        game.Seconds(0.2f);
        Assert.True(wood._fullTextParent!.ActiveSelf);

        // He has come home with a load and found no room, which his own full sign shows.
        game.Until(
            () => assistant.CurrentState == Assistant.State.GoToCargo && assistant._fullIcon.ActiveSelf,
            within: 120
        );
        int load = assistant.Backpack.count;
        // Two seconds would be time enough to unload something or to wander off, and he must do
        // neither.
        game.Seconds(2);
        Assert.True(load > 0);
        Assert.Equal(load, assistant.Backpack.count);
        Assert.Equal(Assistant.State.GoToCargo, assistant.CurrentState);

        wood.RemoveAllResources();
        game.Seconds(0.5f);
        Assert.False(assistant._fullIcon.ActiveSelf);
        Assert.False(wood._fullTextParent.ActiveSelf);
        // The time allowed grows with the load: a quarter of a second for each unit and one second
        // to spare, so 4 units get 2 seconds.
        game.Until(() => assistant.Backpack.count == 0, within: 0.25f * load + 1f);
        // The pile was emptied, so it now holds exactly what he carried, with nothing lost or
        // doubled.
        Assert.Equal(load, wood.cargo.count);
    }

    [Fact]
    public void TheHireTableOrdersEachQueueAndAnItemLeftOutIsPassedOver()
    {
        // The wood spots are listed against their order, so that the second must come first. One
        // stone spot is disabled, the other is not mentioned, and "Nobody 1" matches no spot.
        const string table = """
            { "Test": {
              "Wood Hire 1": { "order spawn": 1, "resource_type_1": "Stone", "resource_count_1": 2 },
              "Wood Hire 2": { "order spawn": 0, "resource_type_1": "Stone", "resource_count_1": 1 },
              "Stone Hire 1": { "isDisable": true },
              "Nobody 1": { "order spawn": 0 }
            } }
            """;
        using var yard = new Yard(island =>
        {
            island.Add(new World());
            foreach (
                var (name, element, z) in new[]
                {
                    (Warehouses.WoodName, Items.Wood, -8f),
                    (Warehouses.StoneName, Items.Stone, 8f),
                }
            )
            {
                Warehouses.Place(
                    island,
                    name,
                    new Site(new(8f, Yard.Ground, z)),
                    Warehouses.WoodShed,
                    element,
                    ToolModels.Axes[0],
                    new() { { Items.Wood, 1 } },
                    workZoneOffset: Vector3.Zero,
                    hireSpot: new(-1f, 0f, 5f),
                    spawnSpot: new(0f, 0f, 1.5f)
                );
            }
            // The handler and the loader come after the warehouses, whose hire spots they work on.
            island.Add(new AssistantHiredHandler());
            island.Add(
                new Client.RemoteConfigs.HireAssistantsRemote
                {
                    _isLocal = true,
                    _localData = new TextAsset { Text = table },
                    _crafter = Blocks.Crafter,
                    _inventoryRoot = Items.Root,
                }
            );
        });
        // Both are placed without paying; until a shed stands, its spots offer nothing.
        foreach (var warehouse in Scenes.Active.FindAll<AssistantCargo>(includeInactive: true))
            warehouse._warehousePlaceable.PlaceItem();
        yard.Game.Frames(2);
        AssistantHire Spot(string name) =>
            Scenes.Active.FindAll<AssistantHire>(includeInactive: true).Single(spot => spot.Name == name);
        var (first, second) = (Spot(Warehouses.WoodHire + 1), Spot(Warehouses.WoodHire + 2));

        // The order 0 of the second spot puts it ahead of the first, against their numbers.
        Assert.Null(first.SpawnedAssistant);
        Assert.NotNull(second.SpawnedAssistant);
        Assert.Equal(1, second.HireUI.Recipe.GetRequiredResources().Get(Items.Stone));
        second.HireAssistant(false);
        // Hiring at the head of the queue opens the next spot, with the price from its own row.
        Assert.NotNull(first.SpawnedAssistant);
        Assert.Equal(2, first.HireUI.Recipe.GetRequiredResources().Get(Items.Stone));

        // A disabled spot is gone from the scene altogether, not just hidden, as the search
        // includes inactive ones.
        Assert.DoesNotContain(
            Scenes.Active.FindAll<AssistantHire>(includeInactive: true),
            spot => spot.Name == Warehouses.StoneHire + 1
        );
        // It takes the place of the spot removed before it, so its queue is not held up.
        Assert.NotNull(Spot(Warehouses.StoneHire + 2).SpawnedAssistant);
        Assert.Empty(yard.Game.TakeErrors());
    }

    [Fact]
    public void TheBuildingArrowLeadsToAWarehouseStockedWithWhatTheZoneLacks()
    {
        using var game = QuarryOpen();
        var hero = DiNodeExternal.Get<Player>()!;
        foreach (var warehouse in Scenes.Active.FindAll<AssistantCargo>())
        {
            Build(game, warehouse);
            // Emptied at once, so that neither warehouse has anything to lead to at first.
            warehouse.RemoveAllResources();
        }
        StopAssistants();
        // The other guide is switched off, so that the target read below comes from the building's
        // arrow alone.
        hero.GetInChildren<PlayerArrow_Indicate_MeleeResourceExtractionPlace>()!.Enabled = false;
        // The hero's own wood and stone are removed, so that the cabin's zone lacks both.
        foreach (var element in new IInventoryElement[] { Items.Wood, Items.Stone })
            hero.inventory.Remove(element, hero.inventory.GetAmount(element));
        var arrow = hero.GetInChildren<PlayerArrow_Building_IndicateUnfinishedZone>(includeInactive: true)!;
        arrow.SetBuilding(Scenes.Active.FindAll<VoxelStructure>().Single(found => found.Name == Cabin.Name));
        arrow.Enabled = true;
        // Lets 0.6 seconds pass before reading, so that the arrow has chosen again after a change
        // in stock. Null means it points nowhere.
        Vector3? Aim()
        {
            game.Seconds(0.6f);
            return hero.PlayerTutorialArrow.target?.Position;
        }

        // With both warehouses empty the arrow still has a target, which serves as the comparison
        // for later.
        var unstocked = Aim();
        Assert.NotNull(unstocked);
        var wood = Warehouse(Warehouses.WoodName);
        // Three tenths of the capacity, rounded up: of 32 that is 9.6, so 10 units.
        wood.cargo.GenerateResources(Items.Wood, (int)MathF.Ceiling(wood.cargo.capacity * 0.3f));
        var stone = Warehouse(Warehouses.StoneName);
        stone.cargo.GenerateResources(Items.Stone, (int)MathF.Ceiling(stone.cargo.capacity * 0.3f));
        var aim = Aim();
        // Which of the two it picks is left open, as both hold something the zone lacks.
        Assert.Contains(
            aim,
            new Vector3?[] { wood.cargo.Transform.Position, stone.cargo.Transform.Position }
        );
        Assert.NotEqual(unstocked, aim);
    }

    [Fact]
    public void ATreeFelledByTheHeroWhileHeWalksToItSendsHimToTheNext()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var assistant = Assert.Single(Working());
        var hero = DiNodeExternal.Get<Player>()!;
        // The tree must go while he is on his way, after choosing it and before his first swing.
        game.Until(() => assistant.CurrentState == Assistant.State.GoToResources, within: 30);
        var first = assistant.SelectTarget.TargetResource!;

        // The blows are dealt in the hero's name, and the cap of 20 keeps the loop from running on
        // if the tree does not fall.
        for (int hit = 0; hit < 20 && !first.IsDestructed; hit++)
            first.Blow(1000f, hero.Transform.Position, hero.SceneObject);
        Assert.True(first.IsDestructed);
        game.Frames(2);
        // He must not start swinging at the place where the tree stood.
        Assert.NotEqual(Assistant.State.MineResources, assistant.CurrentState);
        game.Until(() => assistant.CurrentState == Assistant.State.MineResources, within: 30);
        Assert.NotSame(first, assistant.SelectTarget.TargetResource);
    }

    [Fact]
    public void AnAssistantTakesTheNearestFreeResourceOfHisZoneAsTheSortedSearchWouldAndMakesNothingDoingIt()
    {
        using var game = QuarryOpen();
        var wood = Built(game, Warehouses.WoodName);
        var assistant = Assert.Single(Working());
        // He must stand still, as the order of the resources depends on how far they are from him.
        StopAssistants();
        var select = assistant.SelectTarget;
        // The sorted search serves as the measure; ToList keeps its result as it was before
        // anything was claimed.
        var sorted = SearchFunctions
            .SearchClosestMineResource(wood.ResourcesInRange, Items.Wood, assistant.SceneObject)
            .ToList();
        Assert.True(sorted.Count >= 2);

        select.Select();
        Assert.Same(sorted[0], select.TargetResource);
        // The nearest is held by another: the next one is his.
        var other = new SearchAndSelectTarget<MineResource>(
            () =>
                SearchFunctions.SearchClosestMineResource(
                    wood.ResourcesInRange,
                    Items.Wood,
                    assistant.SceneObject
                ),
            useSharedTargets: true
        );
        other.Select();
        Assert.Same(sorted[1], other.TargetResource);
        // His own claim must not count against him: choosing again gives him the same resource,
        // not the next one.
        select.Select();
        Assert.Same(sorted[0], select.TargetResource);

        // The least of three rounds is kept, since the first may allocate for things that are set
        // up only once.
        var bytes = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            select.HasAvailableTarget();
            select.Select();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Where the pile lies, relative to its warehouse, once the table has switched the model off.
    /// </summary>
    private static readonly Vector3 PileAlone = new(0f, 0.14f, 0f);
}
