/*
 * Runs a small harbour stall, its seller and a customer inside a simulated yard, and checks the
 * tables that tune stalls and enemies. Most tests build the yard through one helper, which can add
 * piles, patches or loaders while the island is still being made, then open the stall and step
 * frames until an awaited state is reached. Changes made in that callback are in place before the
 * first frame; changes made afterwards act on a running game. The enemy tests build a yard or a
 * whole game of their own, and the pier test polls the spawn manager by hand, so its order of
 * polls matters.
 */
using Client.Ai;
using Client.AiUtility;
using Client.Environment;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

/// <summary>
/// The coral stall's seller, who breaks what he sells; the stall selling from several piles; the pier's poll; and the
/// tables that tune them.
/// </summary>
public sealed class TradeTableTests
{
    /// <summary>
    /// The key under "Test" has to equal the stall's name for the row to reach it. The seven values
    /// differ from one another except for the two that are no more than 5 apart in use, so a value
    /// put in the wrong field shows up in the comparison.
    /// </summary>
    private const string ShopRow = """
        { "Test": { "Coral stall": { "Input Capacity": 20, "Output Capacity": 48, "Selling Time": 4.5,
          "Resource Output Count": 5, "Resource Input Count": 2, "Resource Input Range": 4, "Coin Value": 3 } } }
        """;

    /// <summary>
    /// The locals are filled inside the builder callback, which has run by the time the Yard
    /// constructor returns; until then they are null. The extra callback runs last, so it can look
    /// up the stall on the island and change it. The caller owns the yard and has to dispose it.
    /// </summary>
    private static (Yard Yard, ShopBase Shop, MineResource Coral) Coral(Action<SceneObject>? more = null)
    {
        ShopBase shop = null!;
        MineResource coral = null!;
        var yard = new Yard(island =>
        {
            island.Add(new World());
            shop = Shops.Place(island, new Site(new(0f, Yard.Ground, 8f)), HarbourTrade.Coral);
            coral = island.Plant(Mineables.Coral, new Site(new(6f, Yard.Ground, 12f)));
            more?.Invoke(island);
        });
        return (yard, shop, coral);
    }

    /// <summary>
    /// Completes the stall's recipe before placing it, so nothing has to be paid, then gives the
    /// game two frames to react to the stall standing.
    /// </summary>
    private static void Open(Yard yard, ShopBase shop)
    {
        shop._placeableItem.craftable.SetComplete();
        shop._placeableItem.PlaceItem();
        yard.Game.Frames(2);
    }

    [Fact]
    public void The_coral_seller_breaks_coral_and_turns_away_at_once_when_it_is_gone()
    {
        var (yard, shop, coral) = Coral();
        // The yard arrives in a tuple, so a using declaration of its own is what disposes it at
        // the end of the test.
        using var _ = yard;
        Open(yard, shop);
        // The coral may go only after he is at work on it and has something on his back. That way
        // the test covers both leaving the state and what becomes of the load.
        yard.Game.Until(() => shop.Seller.CurrentState == Seller.State.MineResource, within: 15);
        yard.Game.Until(() => shop.Seller.Backpack.count > 0, within: 10);

        coral.SceneObject.Destroy();
        yard.Game.Frames(2);
        Assert.NotEqual(Seller.State.MineResource, shop.Seller.CurrentState);
        // What he had already broken off still reaches the first pile, and he ends up ready to
        // sell instead of waiting for coral that is gone.
        yard.Game.Until(() => shop.InputCargos[0].count > 0 && shop.Seller.readyToSell, within: 20);
    }

    [Fact]
    public void A_stall_with_several_piles_sells_what_its_thinnest_holds_and_away_sells_only_from_its_first()
    {
        var (yard, shop, _) = Coral(island =>
        {
            // The callback runs while the island is still being built, so inactive objects are
            // searched too.
            var stall = island.GetInChildren<ShopBase>(includeInactive: true)!;
            var second = Piles.Input(
                island.Child("Second"),
                new Site(new(-3f, Yard.Ground, 6f)),
                Items.Pumpkin
            );
            var third = Piles.Input(
                island.Child("Third"),
                new Site(new(-5f, Yard.Ground, 6f)),
                Items.Feather
            );
            (stall._useSeveralInputs, stall._inputCargos) = (true, [stall._inputCargo!, second, third]);
        });
        using var _ = yard;
        (IInventoryElement Element, int Count)[] stock =
        [
            (Items.Coral, 4),
            (Items.Pumpkin, 1),
            (Items.Feather, 6),
        ];
        // Placed by hand and not through Open, which would run two frames: here the piles are
        // stocked before the seller gets any frame to act in.
        shop._placeableItem.craftable.SetComplete();
        shop._placeableItem.PlaceItem();
        // Zip pairs the piles with the stock by position, so the order of the stock array must
        // follow that of the stall's piles. The range is then pinned to 3 at both ends, which
        // leaves no chance in how much the customer asks for.
        foreach (var (pile, (element, count)) in shop.InputCargos.Zip(stock))
            pile.GenerateResources(element, count);
        (shop._inputRangeMin, shop._inputRangeMax, shop._price) = (3, 3, 2);
        var finished = 0;
        shop.onTradeIsFinished += () => finished++;
        // A clone of the customer template is put on the first point of the queue with a single
        // step as its behaviour, so exactly one purchase is under way.
        var customer = Traders
            .CustomerTemplate.SceneObject.Clone(
                shop.ShopQueue.GetPointInArray(0).Position,
                Quaternion.Identity
            )
            .Get<Npc>()!;
        customer.SetAi(new AiSequence().Add(new EnterCustomersQueueAndBuyProduct(shop)));

        yard.Game.Until(() => finished == 1, within: 15);
        // The customer asks for 3, but the thinnest pile holds 1, so one unit leaves each pile: 4,
        // 1 and 6 become 3, 0 and 5. That one sale at a price of 2 puts 2 on the output pile.
        Assert.Equal([3, 0, 5], shop.InputCargos.Select(pile => pile.count));
        Assert.Equal(2, shop.OutputCargo.count);
        // One bare pile is enough for the stall to count as empty, though the other two still hold
        // goods.
        Assert.True(shop.IsEmpty());

        yard.Restart(TimeSpan.FromSeconds(90));
        // The restart builds the scene again, so the stall has to be looked up anew; the earlier
        // reference belongs to the scene before it.
        var again = Scenes.FindFirst<ShopBase>()!;
        // Away, the empty second pile does not stop the sale: the first drops from 3 to 1 and the
        // output rises from 2 to 4, while the other two stay as they were.
        Assert.Equal([1, 0, 5], again.InputCargos.Select(pile => pile.count));
        Assert.Equal(4, again.OutputCargo.count);
    }

    [Fact]
    public void Coral_with_no_room_on_its_pile_stays_on_his_back_while_he_stacks_pumpkins_that_sold_out()
    {
        ResourcesCargo pumpkins = null!;
        var (yard, shop, _) = Coral(island =>
        {
            var stall = island.GetInChildren<ShopBase>(includeInactive: true)!;
            pumpkins = Piles.Input(
                island.Child("Pumpkins"),
                new Site(new(-3f, Yard.Ground, 6f)),
                Items.Pumpkin
            );
            (stall._useSeveralInputs, stall._inputCargos) = (true, [stall._inputCargo!, pumpkins]);
            stall._seller._pickableObjects.Add(Items.Pumpkin);
            // Two pumpkins, at x -6 and -5, are all there is to gather, which is why the pile is
            // later expected to hold exactly 2.
            Shops.Patch(
                island,
                "Patch",
                Items.Pumpkin,
                GardenModels.Pumpkin,
                [.. Enumerable.Range(0, 2).Select(i => new Vector3(-6f + i, Yard.Ground, 12f))]
            );
        });
        using var _ = yard;
        var coral = shop.InputCargos[0];
        // The capacity is lowered to 3 first, so that the three corals generated below fill the
        // pile to the brim.
        shop.SetInputCapacity(3);
        Open(yard, shop);
        coral.GenerateResources(Items.Coral, 3);
        // This one coral has nowhere to go from the start, as its pile is already full.
        shop.Seller.Backpack.AddResource(Items.Coral);

        yard.Game.Until(() => pumpkins.count == 2 && shop.Seller.readyToSell, within: 40);
        Assert.Equal(
            (3, 2, 1),
            (
                coral.GetItemCount(Items.Coral),
                pumpkins.GetItemCount(Items.Pumpkin),
                shop.Seller.Backpack.count
            )
        );
        // The total of 1 above does not say which good is left on his back; this does.
        Assert.Equal(1, shop.Seller.Backpack.GetItemCount(Items.Coral));
    }

    /// <summary>
    /// Coral that has no room on its full pile stays on his back; with it he still goes out for every other pile that
    /// sells out: after a pile that he left part filled, and with so much coral that it is a whole load.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "Pumpkins", "Feathers" })]
    [InlineData(4, new[] { "Pumpkins" })]
    public void Coral_kept_for_its_full_pile_stops_him_gathering_for_no_other_pile(
        int coralKept,
        string[] others
    )
    {
        var (yard, shop, _) = Coral(island =>
        {
            var stall = island.GetInChildren<ShopBase>(includeInactive: true)!;
            // The coral pile stays at index 0. The stocking below and the Skip(1) in the wait both
            // rely on that.
            List<ResourcesCargo> piles = [stall._inputCargo!];
            // The index keeps the goods apart: the first kind gets its pile at x -3 and its patch
            // at z 12, the second at x -5 and z 14.
            foreach (var (i, name) in others.Index())
            {
                var goods = name == "Pumpkins" ? Items.Pumpkin : Items.Feather;
                piles.Add(
                    Piles.Input(island.Child(name), new Site(new(-3f - 2f * i, Yard.Ground, 6f)), goods)
                );
                stall._seller._pickableObjects.Add(goods);
                Shops.Patch(
                    island,
                    $"{name} about",
                    goods,
                    name == "Pumpkins" ? GardenModels.Pumpkin : FeatherModels.Feather,
                    [.. Enumerable.Range(0, 2).Select(j => new Vector3(-6f + j, Yard.Ground, 12f + 2f * i))]
                );
            }
            (stall._useSeveralInputs, stall._inputCargos) = (true, piles);
        });
        using var _ = yard;
        shop.SetInputCapacity(3);
        Open(yard, shop);
        shop.InputCargos[0].GenerateResources(Items.Coral, 3);
        // Put on his back only after the pile was filled, so none of it can be unloaded.
        for (var i = 0; i < coralKept; i++)
            shop.Seller.Backpack.AddResource(Items.Coral);

        // Each patch holds two plants, so a count of 2 means that he has cleared it and brought
        // everything home.
        yard.Game.Until(
            () => shop.InputCargos.Skip(1).All(pile => pile.count == 2) && shop.Seller.readyToSell,
            within: 60
        );
        // Gathering and unloading the other goods must neither drop the coral nor squeeze it onto
        // the full pile.
        Assert.Equal(coralKept, shop.Seller.Backpack.GetItemCount(Items.Coral));
    }

    [Fact]
    public void The_shops_table_tunes_a_stall_under_its_name_and_leaves_the_others()
    {
        // The loader joins the island in the builder, after the stall, so the stall is there to be
        // found when the loader applies its row.
        var (yard, shop, _) = Coral(island =>
            island.Add(
                new ShopsRemoteLoader
                {
                    _debugRemote = true,
                    _debugJson = new TextAsset { Text = ShopRow },
                }
            )
        );
        using var _ = yard;

        // The expected values stand in the order of the row. "Resource Output Count" ends up as
        // the price, and "Coin Value" as the amount each unit on the output pile is worth.
        Assert.Equal(
            (20, 48, 4.5f, 5, 2, 4, 3),
            (
                shop.InputCargos[0].capacity,
                shop.OutputCargo.capacity,
                shop._sellTime,
                shop._price,
                shop._inputRangeMin,
                shop._inputRangeMax,
                shop.OutputCargo._amountValue
            )
        );
    }

    [Fact]
    public void The_enemies_table_sets_each_template_by_its_name()
    {
        using var yard = new Yard(island =>
        {
            island.Add(new World());
            // The table has a row for "Nobody", which no listed template bears; such a row must
            // not keep the other one from being applied.
            island.Add(
                new EnemiesRemoteLoader
                {
                    _forceUseLocal = true,
                    _localData = new TextAsset
                    {
                        Text =
                            """{ "Sheet2": { "Stone brute": { "hp": 9, "damage": 3 }, "Nobody": { "hp": 1 } } }""",
                    },
                    _enemyPrefabs = [Enemies.Brute.Template],
                    _disableAttackArea = false,
                }
            );
        });

        // The template itself is read, not a spawned enemy: the table changes what later enemies
        // are copied from. A single "hp" of 9 sets both the current and the greatest health.
        var brute = Enemies.Brute.Template;
        Assert.Equal(
            (9, 9, 3),
            (brute.CurrentHealth.current, brute.CurrentHealth.max, brute.AttackBehaviour.AttackDamage)
        );
        // The crab is neither in the table nor in the loader's list, so it keeps its own health.
        Assert.Equal(6, Enemies.Crab.Template.CurrentHealth.max);
    }

    [Fact]
    public void A_main_sheet_without_the_attack_area_row_hides_the_ring_of_every_enemy_spawned_in_the_mine()
    {
        // The "Main" sheet is present but empty, which is a different case from a table that has
        // no such sheet.
        var overrides = ConfigOverrides.Parse("""{ "enemiesSettingsJson": { "Main": {} } }""");
        using var game = new TestGame(() =>
        {
            var definition = GameContent.Define(overrides);
            // The mine is loaded once the first scene is up, so the overrides have been read
            // before its enemies spawn.
            definition.AfterFirstScene.Add(() => Scenes.Load(MineScene.Name));
            return definition;
        });
        game.Seconds(2);

        // OfType drops the nulls of points that have spawned no enemy or whose enemy has no ring
        // handler.
        var spawned = Scenes
            .Active.FindAll<EnemySpawnPoint>(includeInactive: true)
            .Select(point => point.SpawnedEnemy?._enemyAttackAreaHandler)
            .OfType<EnemyAttackAreaHandler>()
            .ToList();
        // Without this, Assert.All would pass on an empty list and prove nothing.
        Assert.NotEmpty(spawned);
        Assert.All(spawned, ring => Assert.True(ring._disableGraphic));
    }

    [Fact]
    public void Every_enemy_template_of_the_mine_has_a_row_of_its_own_in_the_enemies_table()
    {
        using var game = TestGame.InScene(MineScene.Name);
        game.Frames();
        var loader = Scenes.FindFirst<EnemiesRemoteLoader>(includeInactive: true)!;
        var rows = System
            .Text.Json.JsonDocument.Parse(loader._localData.Text)
            .RootElement.GetProperty("Sheet2")
            .EnumerateObject()
            .Select(row => row.Name)
            .ToHashSet();

        // A row tunes only the first template of its name, so a second one of that name would keep its own numbers.
        var names = loader._enemyPrefabs.Select(template => template.Name).ToList();
        // Distinct keeps the first of each name in order, so the two sequences are equal only if
        // no name occurs twice.
        Assert.Equal(names.Distinct(), names);
        Assert.All(names, name => Assert.Contains(name, rows));
    }

    [Fact]
    public void Each_poll_starts_one_pier_and_only_once_its_stall_stands_and_its_building_is_far_enough()
    {
        PierNpcSpawner first = null!,
            second = null!;
        VoxelStructure building = null!;
        var (yard, shop, _) = Coral(island =>
        {
            building = island.Child("Building").Add(new VoxelStructure());
            var at = new Site(new(0f, Yard.Ground, 2f));
            var mooring = new Shops.Mooring(at, at, at, [], []);
            var stall = island.GetInChildren<ShopBase>(includeInactive: true)!;
            // The two piers share stall, mooring and building and differ only in the zone they
            // wait for. The building starts with no zone completed, so the second qualifies as
            // soon as the stall stands, while the first needs one zone done.
            first = Shops.Pier(island, stall, mooring, building, openAfterZone: 1);
            second = Shops.Pier(island, stall, mooring, building, openAfterZone: 0);
            Shops.Customers(island, first, second);
        });
        using var _ = yard;
        var manager = Scenes.FindFirst<PierSpawnManager>()!;

        // Polled before the stall is open, when neither pier may start, whatever its zone.
        manager.SpawnNpc();
        Assert.False(first.CanBeginSpawn() || second.CanBeginSpawn());
        Assert.False(first.isSpawnProcessRunned || second.isSpawnProcessRunned);
        Open(yard, shop);

        manager.SpawnNpc();
        // The first pier comes earlier in the list but is not ready, and it must not block the one
        // behind it.
        Assert.Equal((false, true), (first.isSpawnProcessRunned, second.isSpawnProcessRunned));
        // With the second already running, a further poll must not start the first out of turn.
        manager.SpawnNpc();
        Assert.False(first.isSpawnProcessRunned);

        // One completed zone meets the first pier's condition, but it still takes a poll to start
        // it.
        building.CompletedZones = 1;
        Assert.True(first.CanBeginSpawn());
        manager.SpawnNpc();
        Assert.True(first.isSpawnProcessRunned);
        yard.Game.Until(() => first.Customer != null && second.Customer != null, within: 5);
    }
}
