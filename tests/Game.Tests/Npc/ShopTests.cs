/*
 * Runs a market stall through its whole trade: the seller gathers pumpkins and stacks them,
 * customers queue and buy, and coins drop into a pile. The constructor places a closed stall and a
 * patch of four pumpkins; most tests then call Open, set the stock or the price by hand, and send
 * in a Customer. ClearThePatch takes the seller's gathering out of the count where exact numbers
 * matter. Restart closes and starts the game again, optionally with time passed, to check what is
 * kept, what is owed and what is sold while away. Everything is read through _shop, so it must
 * hold the current stall.
 */
using Client.Ai;
using Client.AiUtility;
using Client.NPC;
using Cobbleholm.Content;
using Cobbleholm.Playtest;

namespace Cobbleholm.Game.Tests;

/// <summary>A stall in the test yard, north of the hero, with pumpkins lying about for its seller.</summary>
public sealed class ShopTests : IDisposable
{
    private static readonly Site Stall = new(new(0f, Yard.Ground, 8f));

    private readonly Yard _yard;
    private ShopBase _shop = null!;

    public ShopTests() =>
        _yard = new Yard(island =>
        {
            island.Add(new World());
            _shop = Shops.Place(island, Stall, MarketTrade.Pumpkins);
            // Lays four pumpkins in a row at x -6, -5, -4 and -3, 4 beyond the stall. That four is
            // the full load and the full harvest that the tests below count on.
            Shops.Patch(
                island,
                "Patch",
                Items.Pumpkin,
                GardenModels.Pumpkin,
                [.. Enumerable.Range(0, 4).Select(i => new Vector3(-6f + i, Yard.Ground, 12f))]
            );
        });

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Read through _shop at each use and not kept in a field, so that after a restart the seller
    /// and the piles are those of the stall that _shop then holds.
    /// </summary>
    private Seller Seller => _shop.Seller;

    private ResourcesCargo Input => _shop.InputCargos[0];

    private ResourcesCargo Coins => _shop.OutputCargo;

    /// <summary>With nothing to gather, the seller only keeps the till.</summary>
    private static void ClearThePatch()
    {
        foreach (var pumpkin in Scenes.FindAll<PickUpItemTweakable>())
            if (pumpkin.Transform.Parent?.Name == "Patch")
                pumpkin.SceneObject.DestroyNow();
    }

    /// <summary>
    /// Opens the stall without paying for it: the craftable is marked complete first and then the
    /// item is placed. The two frames let the stall and its seller act on it before a test looks.
    /// </summary>
    private void Open()
    {
        _shop._placeableItem.craftable.SetComplete();
        _shop._placeableItem.PlaceItem();
        _yard.Game.Frames(2);
    }

    [Fact]
    public void A_closed_stall_hides_its_piles_and_its_seller_until_it_is_paid()
    {
        _yard.Game.Seconds(3f);
        Assert.False(
            Input.SceneObject.ActiveSelf || Coins.SceneObject.ActiveSelf || Seller.SceneObject.ActiveSelf
        );
        // Both flags are checked, since a stall might be open and still not be for sale.
        Assert.False(_shop.IsOpened || _shop.IsOpenForSale);

        Open();
        Assert.True(Seller.SceneObject.ActiveSelf);
        _yard.Game.Until(() => Seller.CurrentState != Seller.State.None, within: 2);
    }

    [Fact]
    public void Opened_its_seller_gathers_what_lies_about_stacks_it_and_goes_back_to_the_till()
    {
        Open();
        Assert.True(Input.SceneObject.ActiveSelf && Coins.SceneObject.ActiveSelf);
        _yard.Game.Until(() => Seller.CurrentState == Seller.State.PickUpItem, within: 10);
        Assert.False(Seller.readyToSell);

        // Four is the whole patch, so the wait ends when nothing is left to fetch.
        _yard.Game.Until(() => Input.count == 4, within: 30);
        Assert.Equal(0, Seller.Backpack.count);
        _yard.Game.Until(() => Seller.readyToSell, within: 10);
        // Two seconds more show that he stays at the till with the pile unchanged, and did not
        // merely pass by it.
        _yard.Game.Seconds(2f);
        Assert.Equal((Seller.State.Idle, 4), (Seller.CurrentState, Input.count));
        // Behind his counter, on ground that he walks, where a restart puts him too.
        var till = Seller._sellPoint.Position;
        // The search radius is just 0.05, so the till itself has to lie on the mesh; a wider
        // search would accept walkable ground beside it.
        Assert.True(
            Navigation.FindNearest(till, 0.05f, out _),
            $"the till at {till} is off the walkable ground"
        );
        Assert.InRange(Vector3.Distance(Seller.Transform.Position, till), 0f, 0.7f);
    }

    [Fact]
    public void A_customer_first_in_the_queue_buys_what_there_is_and_the_coins_drop_into_the_pile()
    {
        ClearThePatch();
        Open();
        // He wants exactly 3 at 2 coins each but finds 2, so he buys 2 and pays 2 x 2 = 4.
        Input.GenerateResources(Items.Pumpkin, 2);
        (_shop._inputRangeMin, _shop._inputRangeMax, _shop._price) = (3, 3, 2);
        var customer = Customer(_shop.ShopQueue.GetPointInArray(0).Position + new Vector3(0f, 0f, -3f));
        var finished = 0;
        _shop.onTradeIsFinished += () => finished++;

        _yard.Game.Until(() => _shop.IsSelling, within: 10);
        Assert.True(customer.emotionsUi.SceneObject.ActiveSelf);
        // The bubble shows what he can get, 2, and not the 3 that he came for.
        Assert.Equal("2", customer.emotionsUi._count.Text);
        _yard.Game.Until(() => finished == 1, within: 10);
        Assert.Equal((0, 4), (Input.count, Coins.count));
        _yard.Game.Frames(2);
        Assert.True(customer.usingBuyAnim && customer._pumpkin!.ActiveSelf);
        Assert.Equal(0, _shop.ShopQueue.Count);
        // Whether a feeling is showing at this moment is left open; the layer and the flag just
        // have to agree.
        Assert.Equal(customer.emotionsUi._emotionsLayer.ActiveSelf, customer.emotionsUi.IsShowed);
    }

    [Fact]
    public void Coins_still_dripping_when_the_game_closes_drop_at_once_on_the_next_start_and_only_once()
    {
        // Each sale is 3 units at 2 coins, so the pile must hold 6 after the first round and 12
        // after the second. A debt dropped twice, or lost, would break the second total.
        for (var sale = 1; sale <= 2; sale++)
        {
            ClearThePatch();
            // The stall stays open over a restart, so the second round must not place it again.
            if (!_shop.IsOpened)
                Open();
            Input.GenerateResources(Items.Pumpkin, 3);
            (_shop._inputRangeMin, _shop._inputRangeMax, _shop._price) = (3, 3, 2);
            Customer(_shop.ShopQueue.GetPointInArray(0).Position);
            // Catches the sale half paid: at least one coin is down and at least one is still owed
            // out of 6.
            _yard.Game.Until(() => _shop.CoinsToDrop is > 0 and < 6, within: 15);

            _yard.Restart();
            Assert.Equal((6 * sale, 0), (Coins.count, _shop.CoinsToDrop));
        }

        // A restart with nothing owed and no new sale must add nothing.
        _yard.Restart();
        Assert.Equal(12, Coins.count);
    }

    [Fact]
    public void Nobody_buys_from_a_stall_that_is_empty_or_whose_coin_pile_is_full()
    {
        ClearThePatch();
        Open();
        // Fills the coin pile to the brim, so that no sale could put its coins down.
        Coins.GenerateResources(Items.Coin, Coins.capacity);
        _yard.Game.Seconds(1f);
        Customer(_shop.ShopQueue.GetPointInArray(0).Position);
        Input.GenerateResources(Items.Pumpkin, 1);
        // He stands at the first place with a pumpkin in stock for four seconds, which leaves the
        // full coin pile as the reason that nothing is sold.
        _yard.Game.Seconds(4f);
        Assert.False(_shop.IsSelling);
        Assert.Equal(1, Input.count);
    }

    [Fact]
    public void Coins_that_find_the_pile_full_are_owed_and_drop_as_he_makes_room_at_a_sale_and_while_away()
    {
        ClearThePatch();
        Open();
        // Leaves room for a single coin. The sale brings 3 x 2 = 6, so one drops and 5 stay owed.
        Coins.GenerateResources(Items.Coin, Coins.capacity - 1);
        Input.GenerateResources(Items.Pumpkin, 3);
        (_shop._inputRangeMin, _shop._inputRangeMax, _shop._price) = (3, 3, 2);
        var finished = 0;
        _shop.onTradeIsFinished += () => finished++;
        Customer(_shop.ShopQueue.GetPointInArray(0).Position);
        _yard.Game.Until(() => finished == 1, within: 15);
        Assert.Equal((Coins.capacity, 5), (Coins.count, _shop.CoinsToDrop));

        // Three places free take three of the five owed coins, which fills the pile again and
        // leaves 2.
        Coins.RemoveResource(3, destroy: true);
        _yard.Game.Until(() => _shop.CoinsToDrop == 2, within: 3);
        // A further second shows that the remaining two wait and do not overfill the pile.
        _yard.Game.Seconds(1f);
        Assert.Equal((Coins.capacity, 2), (Coins.count, _shop.CoinsToDrop));

        // Two units sold in the minute away pay two more, owed beside the two of the sale.
        Input.GenerateResources(Items.Pumpkin, 10);
        _yard.Game.Frames(2);
        _yard.Restart(TimeSpan.FromSeconds(60));
        ClearThePatch();
        Assert.Equal((8, Coins.capacity, 4), (Input.count, Coins.count, _shop.CoinsToDrop));
    }

    /// <summary>
    /// Units sold are the seconds away divided by 40 and rounded: 10 / 40 = 0.25 gives 0, and 60 /
    /// 40 = 1.5 gives 2, where cutting off would give 1. Sales made while away bring one coin a
    /// unit, whatever the price at the counter.
    /// </summary>
    [Fact]
    public void Away_it_sells_one_unit_every_forty_seconds_rounded_to_even()
    {
        ClearThePatch();
        Open();
        Input.GenerateResources(Items.Pumpkin, 10);
        _yard.Game.Frames(2);
        // The cases run one after the other on the same stall, so each expected count includes
        // what the former left.
        foreach (var (seconds, left, coins) in new[] { (10, 10, 0), (60, 8, 2) })
        {
            _yard.Restart(TimeSpan.FromSeconds(seconds));
            ClearThePatch();
            Assert.Equal((left, coins), (Input.count, Coins.count));
        }
    }

    [Fact]
    public void With_the_clock_set_back_and_forward_again_the_same_hours_sell_nothing()
    {
        ClearThePatch();
        Open();
        Input.GenerateResources(Items.Pumpkin, 10);
        _yard.Game.Frames(2);
        // The clock goes back half an hour and then returns to where it was. Were the earlier time
        // taken as the new start, the second step would count 1800 s, or 45 units, and empty the
        // pile of 10.
        foreach (var minutes in new[] { -30, 30 })
        {
            _yard.Restart(TimeSpan.FromMinutes(minutes));
            ClearThePatch();
            Assert.Equal((10, 0), (Input.count, Coins.count));
        }
    }

    [Fact]
    public void What_he_carries_as_the_game_closes_he_carries_again_after_it_starts_and_stacks_it()
    {
        // A full load: with no room left he would not go out again, nor stand at the till with it.
        Open();
        _yard.Game.Until(() => Seller.Backpack.count == 4, within: 30);
        _yard.Restart();
        ClearThePatch();
        // Counts both places, so that it holds wherever the load is at this moment; what matters
        // is that the four are neither lost nor doubled.
        Assert.Equal(4, Seller.Backpack.count + Input.count);

        _yard.Game.Until(() => Input.count == 4, within: 20);
        Assert.Equal(0, Seller.Backpack.count);
        _yard.Game.Until(() => Seller.readyToSell, within: 20);
    }

    [Fact]
    public void Whether_his_goods_lie_about_he_learns_without_making_anything()
    {
        Open();
        // The list is made before anything is measured, and the same pumpkins are later switched
        // off and on through it.
        var pumpkins = Scenes
            .FindAll<PickUpItemTweakable>()
            .FindAll(item => item.Transform.Parent?.Name == "Patch");
        var pile = Seller.AvailableCargos[0];
        // Measures the bytes that one reading of HasAvailableTargets allocates on this thread. The
        // answer is put in a local so that nothing but the search lies between the two counts.
        bool Asked(out long bytes)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var found = pile.HasAvailableTargets;
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return found;
        }
        // The first call may allocate for things made once, so its bytes are thrown away.
        Asked(out _);

        Assert.True(Asked(out var bytes));
        // With all four switched off the search has to go through everything and find nothing, the
        // case in which he asks again and again.
        pumpkins.ForEach(pumpkin => pumpkin.SetInteractive(false));
        Assert.False(Asked(out var noneBytes));
        // Switches on one that is not first in the list, so a search that looked at the first
        // pumpkin and gave up could fail here.
        pumpkins[2].SetInteractive(true);
        Assert.True(Asked(out _));
        // He asks every frame that he stands with a pile sold out: the sorted search made 400 bytes each time.
        Assert.Equal((0L, 0L), (bytes, noneBytes));
    }

    [Fact]
    public void A_pile_with_room_for_one_keeps_its_seller_at_the_till()
    {
        // Set before opening, or the seller could already be on his way when the room shrinks.
        _shop.SetInputCapacity(1);
        Open();
        _yard.Game.Seconds(4f);
        // Four pumpkins lie about, and still he does not go: room for one is too little to send
        // him out.
        Assert.Equal((Seller.State.Idle, 0), (Seller.CurrentState, Input.count));
    }

    /// <summary>
    /// In the first case a load of 4 meets room for 3, so 3 are stacked and 1 stays with him. In
    /// the second the pile is filled to 12 after he has picked up his first pumpkin, so whatever he
    /// brings has no room.
    /// </summary>
    [Theory]
    [InlineData(3, false)] // a load bigger than the room left
    [InlineData(12, true)] // the player fills the pile while he is out
    public void What_a_full_pile_has_no_room_for_he_keeps_at_the_till_and_stacks_after_a_sale(
        int capacity,
        bool playerFills
    )
    {
        _shop.SetInputCapacity(capacity);
        Open();
        // The filling has to come while he is out, so that case waits for one pumpkin in the
        // backpack and not for the full load.
        _yard.Game.Until(() => Seller.Backpack.count == (playerFills ? 1 : 4), within: 30);
        if (playerFills)
            Input.GenerateResources(Items.Pumpkin, capacity);
        _yard.Game.Until(() => Seller.readyToSell, within: 20);
        _yard.Game.Seconds(1f);
        var (stacked, carried) = (Input.count, Seller.Backpack.count);
        Assert.Equal(capacity, stacked);
        Assert.True(carried > 0, "he threw away what had no room");
        Assert.True(Seller.readyToSell, "he left the till with nowhere to put his load");

        (_shop._inputRangeMin, _shop._inputRangeMax) = (2, 2);
        Customer(_shop.ShopQueue.GetPointInArray(0).Position);
        _yard.Game.Until(() => Seller.Backpack.count == 0 && Seller.readyToSell, within: 30);
        // Nothing is lost on the way: with room for 3 that is 3 - 2 + 1 = 2.
        Assert.Equal(stacked - 2 + carried, Input.count);
    }

    [Fact]
    public void What_he_kept_goes_onto_the_pile_that_a_sale_emptied_before_he_goes_out_again()
    {
        // A load of 4 against room for 3 leaves him at the till with one in the backpack, which is
        // the state that the test starts from.
        _shop.SetInputCapacity(3);
        Open();
        _yard.Game.Until(
            () => Seller.readyToSell && Input.count == 3 && Seller.Backpack.count == 1,
            within: 30
        );
        // The patch grows again, so that he could go out at once.
        _yard.Game.Seconds(21f);
        // Guards the test itself: with no goods to fetch he would have no choice between going out
        // and stacking, and the end would prove nothing.
        Assert.True(Seller.AvailableCargos[0].HasAvailableTargets, "nothing grew again");

        (_shop._inputRangeMin, _shop._inputRangeMax) = (3, 3);
        var finished = 0;
        _shop.onTradeIsFinished += () => finished++;
        Customer(_shop.ShopQueue.GetPointInArray(0).Position);
        _yard.Game.Until(() => finished == 1, within: 15);
        _yard.Game.Until(() => Seller.Backpack.count == 0 && Seller.readyToSell, within: 5);
        // Exactly one means that the pumpkin he kept was stacked and that he has not brought in a
        // new load first.
        Assert.Equal((1, Seller.State.Idle), (Input.count, Seller.CurrentState));
    }

    [Fact]
    public void Near_the_hero_the_stall_fades_as_its_awning_hides_the_seller_at_the_till()
    {
        ClearThePatch();
        Open();
        _yard.Game.Until(() => Seller.readyToSell, within: 10);
        var stall = _shop._placeableItem.Get<SeeThroughGroup>()!;
        var seen = new List<bool>();
        // The first spot is 8 south of the stall, the second 2 south and 2.5 to the side. The far
        // one comes first, to show that the stall starts out solid.
        foreach (var spot in new Vector3[] { new(0f, Yard.Ground, 0f), new(2.5f, Yard.Ground, 6f) })
        {
            _yard.Hero.Transform.Position = spot;
            // A second at each spot lets the view and the fading settle before the stall is asked.
            _yard.Game.Seconds(1f);
            seen.Add(stall.IsSeeThrough);
        }
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void Out_of_sight_the_seller_works_on_and_only_his_pose_is_left_as_it_was()
    {
        var model = Seller.Transform.Find("Model")!;
        // Lists the local rotations of all bones below the given one, each bone ahead of its own
        // children. The order is the same at every call, so two lists can be compared item by
        // item.
        static IEnumerable<Quaternion> Turns(Transform bone) =>
            bone.Children.SelectMany(child => Turns(child).Prepend(child.LocalRotation));
        // Copied into a list at once; a lazy sequence would read the bones at the comparison and
        // find both poses alike.
        List<Quaternion> Pose() => [.. Turns(model)];
        Open();
        _yard.Game.Until(() => Seller.CurrentState == Seller.State.GoToTarget, within: 10);
        var walking = Pose();
        _yard.Game.Seconds(0.3f);
        // Shows that the pose does change while he is in view. Without this, the equality at the
        // end would also hold for a figure that is not animated at all.
        Assert.NotEqual(walking, Pose());

        // Looking up at the sky, far above the stall.
        var follower = CameraHandler.GetInstance().mainCameraFollower;
        // The follower has to let go of both position and rotation, or it would bring the camera
        // back to the hero on the next frame.
        follower.ChangePositionMode(TransformFollower.PositionMode.None);
        follower.ChangeRotationMode(TransformFollower.RotationMode.None);
        Camera.Main!.Transform.SetPose(
            new(0f, 400f, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)
        );
        // One frame with the new view comes before the pose is taken, so that the last change made
        // in sight is already in it.
        _yard.Game.Frames(1);
        var unseen = Pose();
        // His work is followed to its end, all four stacked and he at the till, so the pose stood
        // still over walking, picking up and stacking.
        _yard.Game.Until(() => Input.count == 4 && Seller.readyToSell, within: 40);
        Assert.Equal(unseen, Pose());
    }

    [Fact]
    public void Goods_stacked_by_the_player_while_the_seller_is_out_still_get_his_load()
    {
        Open();
        // Waits until he has just one pumpkin, so the pile still empty is added to while he is
        // away.
        _yard.Game.Until(() => Seller.Backpack.count == 1, within: 20);
        Input.GenerateResources(Items.Pumpkin, 1);
        _yard.Game.Until(() => Seller.Backpack.count == 0 && Seller.readyToSell, within: 30);
        // One from the player and at least one from his load; how many more he gathers is left
        // open.
        Assert.True(Input.count >= 2);
    }

    /// <summary>
    /// The play bot's ledger of goods, after every frame of a load gathered, stacked and sold: it holds, and it
    /// catches a sale paid twice and a load that went nowhere.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData("paid 8 coins", 2)]
    [InlineData("2 Pumpkin went from", 0)]
    public void The_goods_ledger_follows_a_load_to_its_customer_and_catches_a_second_payout_and_a_lost_load(
        string? fault,
        int sold
    )
    {
        var ledger = new Goods();
        string? found = null;
        // Plays on until the condition holds, with a ledger check after each frame. Once a fault
        // is found, this and every later wait returns at once, so the first message is kept and
        // the test runs through to its end. More than 40 s of game time fails the test.
        void Until(Func<bool> condition)
        {
            for (var waited = 0f; !condition() && found == null; waited += TestGame.FrameSeconds)
            {
                Assert.True(waited < 40f, "still waiting");
                _yard.Game.Frames();
                found = ledger.Check();
            }
        }

        (_shop._inputRangeMin, _shop._inputRangeMax, _shop._price) = (2, 2, 2);
        Open();
        // Stops him with two of the four gathered, so that a load lost here is exactly the "2
        // Pumpkin" of the expected message.
        Until(() => Seller.Backpack.count == 2);
        if (fault?.Contains("went from") == true)
            Seller.Backpack.RemoveAllResources();
        Until(() => Input.count >= 2 && Seller.readyToSell);
        Customer(_shop.ShopQueue.GetPointInArray(0).Position);
        Until(() => _shop.IsSelling);
        Until(() => !_shop.IsSelling);
        if (fault?.Contains("paid") == true)
            Coins.GenerateResources(Items.Coin, 4);
        Until(() => Coins.count >= 4);
        // Leaves time for coins still dropping, then checks once more, because the wait above may
        // have ended at the first four.
        _yard.Game.Seconds(0.5f);
        found ??= ledger.Check();

        // Without a fault the ledger must have found nothing; with one, its message must contain
        // the expected words. What was found is shown if this fails.
        Assert.True(fault == null ? found == null : found?.Contains(fault) == true, found);
        // With the load lost the waits are cut short, so 2 were gathered and 0 sold; otherwise it
        // is the whole patch of 4 with 2 sold.
        Assert.Equal((sold, fault?.Contains("went from") == true ? 2 : 4), (ledger.Sold, ledger.Gathered));
    }

    /// <summary>Away for 90 s, the stall sells 2 of its 4 for a coin each; a coin more or a unit less is caught.</summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 0, "paid 3 coins")]
    [InlineData(0, 1, "started with 1, paid 2 coins")]
    public void Over_a_restart_the_goods_ledger_holds_a_stall_to_one_coin_for_each_unit_sold_away(
        int coinsMore,
        int unitsLess,
        string? fault
    )
    {
        ClearThePatch();
        Open();
        Input.GenerateResources(Items.Pumpkin, 4);
        // The stock has to be noted before the game closes, since it is what the new start is held
        // against.
        var atQuit = Goods.Stock();
        _yard.Restart(TimeSpan.FromSeconds(90));
        // The fault is put in after the restart: 90 / 40 = 2.25 gives 2 sold, 2 left and 2 coins.
        // One coin more makes 3 paid, and one unit less leaves 1 in stock. With 0 these two calls
        // change nothing.
        Coins.GenerateResources(Items.Coin, coinsMore);
        Input.RemoveResource(unitsLess, destroy: true);

        var hold = new Goods.Restart(atQuit);
        string? found = null;
        while (!hold.IsDone)
        {
            _yard.Game.Frames();
            // Keeps the first message found while the check goes on to its end.
            found ??= hold.Check();
        }
        Assert.True(fault == null ? found == null : found?.Contains(fault) == true, found);
    }

    [Fact]
    public void Three_customers_at_two_places_wait_at_the_last_and_move_up_in_turn()
    {
        // A queue of its own, with the first two of the shop's places. No frame is played in this
        // test, so the customers' own behaviour does not interfere and the calls below are the
        // whole story.
        var queue = new CustomersShopQueue { _shopQueuePoints = [.. _shop.ShopQueue._shopQueuePoints[..2]] };
        var customers = Enumerable.Range(0, 3).Select(_ => Customer(Vector3.Zero)).ToArray();
        foreach (var customer in customers)
            queue.EnterQueue(customer);

        // The third has no place of his own and shares the last one, index 1, with the second.
        Assert.Equal(
            [0, 1, 1],
            customers.Select(c => Array.IndexOf(queue._shopQueuePoints, queue.GetPointInQueue(c)))
        );
        Assert.True(queue.IsNpcFirstInQueue(customers[0]));
        // Takes out the one at the front; the second moves up to 0 and the third gets place 1 to
        // himself.
        queue.ExitQueue();
        Assert.Equal(
            [0, 1],
            customers[1..].Select(c => Array.IndexOf(queue._shopQueuePoints, queue.GetPointInQueue(c)))
        );
        // For somebody who is no longer in the queue the answer is the first place, so the point
        // returned does not tell whether he is queueing.
        Assert.Same(queue._shopQueuePoints[0], queue.GetPointInQueue(customers[0]));
    }

    [Fact]
    public void A_customers_feeling_shows_for_three_seconds_of_real_time_even_while_the_game_stands_still()
    {
        var bubble = Customer(Vector3.Zero).emotionsUi;
        bubble.ShowEmotion(1, 3f);
        Assert.True(
            bubble.IsShowed && bubble._emotionsLayer.ActiveSelf && !bubble._buyProgressLayer.ActiveSelf
        );
        // While it shows, the bubble hangs from nothing; it returns to its target point once it is
        // hidden.
        Assert.Null(bubble.Transform.Parent);
        Assert.Same(bubble._emotionSprites[1], bubble._emotionIcon.Sprite);

        // At scale 0 game time stands still. The feeling still shows after 2.5 s and is gone after
        // 3.5 s, either side of its 3 s.
        Time.Scale = 0f;
        try
        {
            _yard.Game.Seconds(2.5f);
            Assert.True(bubble.SceneObject.ActiveSelf);
            _yard.Game.Seconds(1f);
            Assert.False(bubble.IsShowed || bubble.SceneObject.ActiveSelf);
            Assert.Same(bubble._targetPoint, bubble.Transform.Parent);
        }
        finally
        {
            // The scale is static and outlives this test, so it has to be put back even when a
            // check fails.
            Time.Scale = 1f;
        }
    }

    /// <summary>
    /// The point lies on the line from seat to exit, level with the boat's side. With the exit at x
    /// 4, a side at x 2 gives half the way, x 2; a side at x 8 lies past the exit, so the share is
    /// held at 1 and the point is at x 4. Its height is the side's, 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0.5f, 2f, 0.5f)]
    [InlineData(0f, 0f, 4f, 0.5f, 8f, 1f)]
    public void A_customer_steps_over_the_boat_side_on_the_way_to_the_pier(
        float seatX,
        float seatZ,
        float exitX,
        float sideY,
        float sideX,
        float share
    )
    {
        var side = new SceneObject("Side").Transform;
        side.Position = new(sideX, sideY, 0f);
        var seat = new Vector3(seatX, 0.3f, seatZ);
        var exit = new Vector3(exitX, 1f, 0f);

        Assert.True(BoatEnterExit.SidePoint(seat, exit, side, out var step));
        Assert.Equal((exitX * share, sideY, 0f), (MathF.Round(step.X, 1), step.Y, step.Z));
        // Without a side there is no point to step over, which is told by the return value.
        Assert.False(BoatEnterExit.SidePoint(seat, exit, null, out _));
    }

    /// <summary>
    /// The number picks among the fish and has no effect for the other goods. Feathers have no
    /// model to carry, so nothing is shown and the carrying pose stays off.
    /// </summary>
    [Theory]
    [InlineData(ShopBase.ShopType.Pumpkin, 0, "pumpkin")]
    [InlineData(ShopBase.ShopType.Coral, 0, "coral")]
    [InlineData(ShopBase.ShopType.Fish, 1, "fish 1")]
    [InlineData(ShopBase.ShopType.Feather, 0, null)]
    public void A_customer_carries_home_what_his_shop_sells_and_puts_it_away_in_his_boat(
        ShopBase.ShopType type,
        int fishNum,
        string? carried
    )
    {
        var customer = Customer(new Vector3(4f, Yard.Ground, 0f));
        _yard.Game.Frames();
        // Names the first thing found showing, in a fixed order, or null if there is none. Two at
        // once would go unnoticed here, which is why the goods are counted as well below.
        string? Shown() =>
            customer._pumpkin!.ActiveSelf ? "pumpkin"
            : customer._coral!.ActiveSelf ? "coral"
            : Array.FindIndex(customer._fishes, fish => fish.ActiveSelf) is var i and >= 0 ? $"fish {i}"
            : null;

        customer.EnableBuyAnimation(true, type, fishNum);
        Assert.Equal((carried, carried != null), (Shown(), customer.usingBuyAnim));
        SceneObject[] goods = [customer._pumpkin!, customer._coral!, .. customer._fishes];
        Assert.Equal(carried == null ? 0 : 1, goods.Count(one => one.ActiveSelf));

        // The same shop type and number are passed to put it away as were passed to take it up.
        customer.EnableBuyAnimation(false, type, fishNum);
        Assert.Equal(((string?)null, false), (Shown(), customer.usingBuyAnim));
    }

    /// <summary>What stepping out of his boat or back in makes over the whole step: his walk and his turns.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_customer_steps_out_of_his_boat_and_back_in_making_only_his_walk_and_his_turns(bool exit)
    {
        var customer = Customer(new Vector3(4f, Yard.Ground, 0f));
        var boat = Traders
            .BoatTemplate.SceneObject.Clone(new(0f, 0f, -6f), Quaternion.Identity)
            .Get<Client.Vehicle.Boat>()!;
        // The step finds the boat through the customer's own data, so it has to be added before a
        // node is initialised with that data.
        customer.aiData.Add(boat);
        var pier = new SceneObject("Pier").Transform;
        pier.Position = new(4f, Yard.Ground, 0f);
        _yard.Game.Frames(2);
        // Takes one node through its whole life: initialise, enable, update once a frame until it
        // is complete, then disable. A fresh node is made for each run, and making and
        // initialising it is not counted. The limit of 600 frames turns a step that never ends
        // into a failed check.
        long Step()
        {
            var node = exit ? new BoatEnterExit().SetExitState(pier) : new BoatEnterExit().SetEnterState();
            node.InitInternal(customer.aiData);
            // Only the step's own calls are counted, not the frames that run its tweens between them.
            var before = GC.GetAllocatedBytesForCurrentThread();
            node.EnableInternal();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            for (var frame = 0; frame < 600 && !node.isComplete; frame++)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                node.UpdateInternal(Time.Delta);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                // The node's walk is moved on by the game's frames, so one is played after each
                // update.
                _yard.Game.Frames(1);
            }
            Assert.True(node.isComplete);
            node.DisableInternal();
            return bytes;
        }
        // The first run may allocate for things made once and is not counted.
        Step();
        // The smallest of three runs is taken, so a stray allocation in one of them does not fail
        // the test.
        var bytes = Enumerable.Range(0, 3).Min(_ => Step());
        // 416: the walk's tween and its way, and the one turn; a delegate to call back at the walk's end, an array for
        // the point over the side and, stepping in, a closure and a second turn made it 552 and more.
        Assert.InRange(bytes, 0, 420);
        // He must end exactly on the pier, or on the boat's point for its passenger, with no
        // remainder of the walk left.
        Assert.Equal(exit ? pier.Position : boat.GetPlayerPoint().Position, customer.Transform.Position);
    }

    /// <summary>
    /// Makes a customer from the shared template whose whole behaviour is to queue at the stall and
    /// buy. He is bound to the stall that _shop holds now, so after a restart a new one is needed.
    /// He starts to act as frames are played.
    /// </summary>
    private Npc Customer(Vector3 at)
    {
        var customer = Traders.CustomerTemplate.SceneObject.Clone(at, Quaternion.Identity).Get<Npc>()!;
        customer.SetAi(new AiSequence().Add(new EnterCustomersQueueAndBuyProduct(_shop)));
        return customer;
    }
}
