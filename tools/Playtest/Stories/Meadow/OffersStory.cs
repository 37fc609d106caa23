/*
 * Plays through the island's gifts in one game: the goods offer, dug chests, timed and counted
 * buffs, a ticket, the upgrade shop and a reward pile. Steps mostly follow one pattern: wait for
 * the offer, read the amounts, tap through its popup, then wait for the exact effect. The order
 * carries meaning, since the chests' coins pay for the sawmill's upgrade and each watched buff
 * runs out before the next is offered. The names "buff", "coins" and "stone" carry numbers from
 * one step to a later one, the last two across the restart.
 */
using Client.Environment;
using Client.Rewards;
using Client.Ui;
using Client.UI.Reward.Offer;
using Client.UI.RewardOffers;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// What the island gives away: the goods a task lacks, buried gold, buffs on the HUD, on a stone and left by a felled
/// tree, and a reward pile.
/// </summary>
internal static class OffersStory
{
    private const string GoodsOffer = "Resource offer/Goods offer";

    public static Story Tell() =>
        new Story()
            .Step("The task's missing wood is offered", TakeTheGoodsOffer)
            .Step("A gold chest comes up and is dug for its coins", game => DigAChest(game, fivefold: false))
            .Step("A buff stands on its stone", TakeTheStandsBuff)
            .Step("The stone's buff runs out", game => WatchItRunOut(game, Buffs.Speed))
            .Step("A buff offer comes up on the HUD", TakeAHudOffer)
            .Step("The offered buff runs out", WatchTheHudBuffRunOut)
            .Step("He has a ticket to spend", GiveATicket)
            .Step("A buff offer is paid with the ticket", TakeAHudOfferWithTheTicket)
            .Step("Another chest is dug, its coins fivefold", game => DigAChest(game, fivefold: true))
            .Step("The sawmill's speed is upgraded for coins and for an advertisement", UpgradeTheSawmill)
            .Step("The reward pile bursts into stone", OpenThePile)
            .Restart()
            .Step("The pile stays spent", ExpectThePileSpent)
            .Step("The sawmill keeps its upgrades", ExpectTheUpgradesKept)
            .Step("A felled tree leaves the super axe, and he takes it", TakeTheFelledTreesAxe);

    /// <summary>
    /// Each read asks the wallet anew, so a step that compares has to copy the value before it
    /// taps.
    /// </summary>
    private static int Coins => User.GetData().GetMoneys(getSessionMoneys: false, MoneyType.SoftCurrency);

    private static int Tickets => User.GetData().GetMoneys(getSessionMoneys: false, MoneyType.HardCurrency);

    private static UiResourceOfferButton OfferButton => DiNodeExternal.Get<UiResourceOfferButton>()!;

    private static PlayerBuffsController Running => DiNodeExternal.Get<PlayerBuffsController>()!;

    /// <summary>
    /// Null while no offer on the HUD is active; if several are, the first one found counts.
    /// </summary>
    private static UIRewardBuffOffer? ShownOffer =>
        Scenes.Active.FindAll<UIRewardBuffOffer>().FirstOrDefault(offer => offer.IsActiveReward);

    private static void TakeTheGoodsOffer(Playthrough game)
    {
        game.Until(() => OfferButton.Logic.IsInActivePhase, within: 70, "the goods offer to show");
        // Copied before the tap, because the amount is read from it after the popup has opened,
        // when the button's own list might have changed.
        var offered = OfferButton.Logic.RequiredResources.Clone();
        game.Expect(offered.Has(Items.Wood), $"wood on offer, not {offered}");
        game.Picture("the goods offer");
        int wood = game.Held(Items.Wood);
        game.Tap(GoodsOffer);
        game.Until(() => DiNodeExternal.Get<UiResourcesOffserPopup>()!.SceneObject.ActiveSelf, within: 2);
        game.Wait(0.5f);
        game.Picture("the goods popup");
        game.Tap("Resources Offer/Window/Take/Watch");
        int amount = offered.Get(Items.Wood);
        // With 3 wood held and 5 offered, the wait ends at 8.
        game.Until(() => game.Held(Items.Wood) >= wood + amount, within: 6, $"{amount} wood to arrive");
        // Taking the offer must also put the button to rest, hidden and with time left on its
        // reload.
        game.Expect(
            !OfferButton.IsActive && OfferButton.ReloadTime > 0f,
            "the button to wait before its next offer"
        );
    }

    /// <summary>He walks up to a chest that has come up out of his view and lets go of the stick beside it.</summary>
    private static void DigAChest(Playthrough game, bool fivefold)
    {
        // Chests already dug are passed over, so the second dig cannot pick up the first one's
        // chest. The result is null until one comes up.
        RewardGoldChest? Shown() =>
            Scenes
                .Active.FindAll<RewardGoldChest>()
                .FirstOrDefault(chest => chest.SceneObject.ActiveSelf && !chest.IsDone);

        game.Until(() => Shown() != null, within: 200, "a chest to come up");
        var chest = Shown()!;
        // Noted before the dig, to be compared with what the popup shows and what the wallet
        // gains.
        int count = chest.GoldCount;
        game.Expect(
            !ConstructionZone.IsInView(chest.Transform.Position) || count > 0,
            "the chest to come up out of view"
        );
        game.WalkTo(
            chest.Transform.Position,
            near: 0.6f,
            orUntil: () => game.Hero.GetState() == Player.State.DigChest
        );
        // The walk may end by arriving, just before the dig has begun, so the state gets a few
        // more seconds.
        game.Until(() => game.Hero.GetState() == Player.State.DigChest, within: 3, "the dig to start");
        game.Wait(1.2f);
        game.Picture("digging the chest up");
        var popup = DiNodeExternal.Get<UIRewardGoldChestPopup>()!;
        game.Until(() => popup.SceneObject.ActiveSelf, within: 5, "the chest's popup");
        game.Expect(chest.IsDone && popup.CoinsShown == count);
        game.Wait(0.5f);
        game.Picture("the chest's coins");

        // Read with the popup open but not yet answered, so the gain measured is the one that the
        // button pays.
        int coins = Coins;
        game.Tap(fivefold ? "Gold Chest/Window/Fivefold/Watch" : "Gold Chest/Window/Continue");
        // With 20 coins and a chest of 10, Continue must lead to 30, and the fivefold button to 20
        // plus 10 times the multiplier.
        int expected = coins + count * (fivefold ? UIRewardGoldChestPopup.Multiplier : 1);
        game.Until(() => Coins == expected, within: 3, $"{expected} coins");
        game.Until(() => !popup.SceneObject.ActiveSelf && !chest.SceneObject.ActiveSelf, within: 3);
        game.Wait(1f);
        // The same sum is checked again a second later, since a second payment might arrive after
        // the first wait has passed.
        game.Expect(Coins == expected, "the coins to come once");
    }

    /// <summary>The stone shows once the buff may first be offered; standing still on it offers it.</summary>
    private static void TakeTheStandsBuff(Playthrough game)
    {
        // The stone is hidden until its buff may be offered, so inactive ones are searched as
        // well.
        var stand = Scenes
            .Active.FindAll<BuffView>(includeInactive: true)
            .First(view => view.Buff.nameKey == Buffs.Speed.nameKey);
        // He waits about 3.5 units away, off the stone, so that the popup does not open before the
        // stone has been seen and pictured.
        game.WalkTo(stand.Transform.Position + new Vector3(2.5f, 0f, -2.5f));
        game.Until(() => stand.SceneObject.ActiveSelf, within: 300, "the stone to show its buff");
        game.Picture("a buff on its stone");
        game.WalkTo(stand.Transform.Position, near: 0.5f);
        var popup = DiNodeExternal.Get<UIBuffRewardPopup>()!;
        game.Until(() => popup.SceneObject.ActiveSelf, within: 3, "the buff popup");
        game.Wait(0.5f);
        game.Picture("the buff popup");
        game.Tap("Buff Offer/Window/Take/Watch");
        game.Until(() => Running.HasBuff(Buffs.Speed), within: 3, "the speed buff");
        game.Until(() => !stand.SceneObject.ActiveSelf, within: 1, "the stone to hide its buff");
    }

    /// <summary>A restart between taking it and now leaves it running, with the time it had left.</summary>
    private static void WatchItRunOut(Playthrough game, BuffBase buff)
    {
        // Without this check a buff that had already gone would satisfy the wait below at once.
        game.Expect(Running.HasBuff(buff), $"{buff.nameKey} to be running still");
        game.Picture("a buff running");
        // The limit is the whole duration plus five seconds, counted from now, so a buff that is
        // already partly spent ends well within it.
        game.Until(() => !Running.HasBuff(buff), within: buff.duration + 5f, $"{buff.nameKey} to run out");
    }

    /// <summary>Whatever else comes up meanwhile, such as the rate prompt, is sent away.</summary>
    private static UIRewardBuffOffer WaitForAnOffer(Playthrough game)
    {
        // The condition also acts: every poll sends away what covers the screen before it looks
        // for an offer.
        game.Until(
            () =>
            {
                game.Dismiss();
                return ShownOffer != null;
            },
            within: 400,
            "a buff offer on the HUD"
        );
        game.Wait(0.5f);
        game.Dismiss();
        // The offer can lapse during the half second's pause; then a new wait begins, with its
        // full limit, so the caller always receives an offer that was active.
        return ShownOffer ?? WaitForAnOffer(game);
    }

    private static void TakeAHudOffer(Playthrough game)
    {
        var offer = WaitForAnOffer(game);
        // A number is what gets remembered, so the buff is kept as its index in Buffs.All, from
        // which the next step takes it again.
        game.Remember("buff", Buffs.All.FindIndex(buff => buff.nameKey == offer.Buff.nameKey));
        game.Picture("a buff offer");
        game.Tap($"{offer.Buff.nameKey}/Buff offer");
        game.Wait(0.6f);
        game.Picture("the offer's popup");
        game.Tap("Buff Offer/Window/Take/Watch");
        // The offer was held from before the tap, so this checks the very buff that was shown,
        // even if the HUD has moved on.
        game.Until(() => Running.HasBuff(offer.Buff), within: 3, "the offered buff");
    }

    /// <summary>A buff counted in blows runs out as he chops or mines.</summary>
    private static void WatchTheHudBuffRunOut(Playthrough game)
    {
        var buff = Buffs.All[game.Recall("buff")];
        // Buffs of the Time type end by waiting alone; the others need work to use them up.
        if (buff.typeBuff == BuffBase.TypeBuff.Time)
        {
            WatchItRunOut(game, buff);
            return;
        }
        game.Expect(Running.HasBuff(buff), $"{buff.nameKey} to be running still");
        // The axe's buff is spent on wood, any other counted buff on stone.
        var element = buff.nameKey == BuffBase.AxeKey ? (IInventoryElement)Items.Wood : Items.Stone;
        // Each round gathers 6 more, so 20 rounds allow at most 120 asked for before the step
        // fails.
        for (int rounds = 0; Running.HasBuff(buff); rounds++)
        {
            game.Expect(rounds < 20, "the blows to run out");
            game.Gather(element, game.Held(element) + 6);
        }
    }

    /// <summary>The super axe may drop once its first wait is over; standing still beside it offers it.</summary>
    private static void TakeTheFelledTreesAxe(Playthrough game)
    {
        var axe = Buffs.SuperAxe;
        // Checked before he chops, so that a wait not yet over is reported as such and not as a
        // tree that left nothing.
        game.Expect(axe.IsReadyToUse() && axe.IsReadyCooldown(), "the super axe to be ready to drop");
        // Away from the buff stones, whose popup would take the screen that the pick-up's needs.
        var here = game.Hero.Transform.Position;
        var wood = MineResource.FindClosestByResourceType(Items.Wood, here)!.InventoryElement;
        // Hidden stones count too, since one of them may show its buff while he is chopping.
        var stones = Scenes
            .Active.FindAll<BuffView>(includeInactive: true)
            .Select(view => view.Transform.Position);
        // Picks the nearest standing tree that is more than 9 units from every stone: one 8 units
        // from a stone is skipped even if he is next to it. Squared distances give the same order
        // as plain ones. First throws if no tree qualifies.
        var tree = Scenes
            .Active.FindAll<MineResource>()
            .Where(resource =>
                !resource.IsDestroyed && !resource.IsDestructed && resource.InventoryElement == wood
            )
            .Where(resource => stones.All(stone => Vector3.Distance(stone, resource.Centre) > 9f))
            .OrderBy(resource => Vector3.DistanceSquared(resource.Centre, here))
            .First();
        game.Dismiss();
        game.Approach(tree);
        game.Until(tree.IsFelled, within: 15, "the tree to fall");
        PickupRewardBuff? Lying() => Scenes.Active.FindAll<PickupRewardBuff>().FirstOrDefault();
        // The pattern is false for null too, so this waits both for the pick-up to appear and for
        // it to become takeable.
        game.Until(() => Lying() is { IsTakeable: true }, within: 3, "the super axe to land");
        var pickUp = Lying()!;
        game.Expect(pickUp.Buff.nameKey == axe.nameKey, $"the super axe, not {pickUp.Buff.nameKey}");
        game.Picture("the super axe lying");
        var popup = DiNodeExternal.Get<UIBuffRewardPopup>()!;
        game.WalkTo(pickUp.Transform.Position, near: 1.5f);
        game.Until(() => popup.SceneObject.ActiveSelf, within: 3, "the buff popup");
        game.Wait(0.5f);
        game.Picture("the super axe's popup");
        game.Tap("Buff Offer/Window/Take/Watch");
        game.Until(() => Running.HasBuff(axe), within: 3, "the super axe");
        game.Expect(Lying() == null, "the pick-up to be gone");
    }

    /// <summary>
    /// A super tool that his chopping or mining left lying offers itself over whatever screen is open: he turns it
    /// down, or waits until it has gone.
    /// </summary>
    private static void LetThePickUpsGo(Playthrough game) =>
        game.Until(
            () =>
            {
                game.Dismiss();
                return !Scenes.Active.FindAll<PickupRewardBuff>().Any()
                    && !DiNodeExternal.Get<UIBuffRewardPopup>()!.SceneObject.ActiveSelf;
            },
            within: 15,
            "the super tools lying about to go"
        );

    /// <summary>No play earns tickets: the wallet is given one, as the developer panel would.</summary>
    private static void GiveATicket(Playthrough game)
    {
        // A ticket is added only to an empty wallet, so he has at least one afterwards and keeps
        // what he had.
        if (Tickets == 0)
            User.GetData().AddMoneys(1, MoneyType.HardCurrency);
        game.Remember("tickets", Tickets);
    }

    private static void TakeAHudOfferWithTheTicket(Playthrough game)
    {
        var offer = WaitForAnOffer(game);
        // Read after the long wait for the offer and just before the purchase, so the difference
        // of one is the purchase alone.
        int tickets = Tickets;
        game.Tap($"{offer.Buff.nameKey}/Buff offer");
        game.Wait(0.6f);
        game.Picture("the offer paid with a ticket");
        game.Tap("Buff Offer/Window/Take/Ticket");
        game.Until(() => Running.HasBuff(offer.Buff), within: 3, "the offered buff");
        game.Expect(Tickets == tickets - 1, $"one ticket spent, {Tickets} left of {tickets}");
    }

    private const string SawmillRow = "Upgrades/Window/Rows/Sawmill speed/Open";

    private static UIUpgrades Upgrades => DiNodeExternal.Get<UIUpgrades>()!;

    private static Upgrade SawmillSpeed => Upgrades.GetUpgrade("Sawmill speed")!;

    /// <summary>The shop's button on the HUD opens it; the chests' coins pay the first level.</summary>
    private static void UpgradeTheSawmill(Playthrough game)
    {
        // Done before the shop opens, because a super tool's popup would cover it and take the
        // taps.
        LetThePickUpsGo(game);
        int coins = Coins;
        // Read before buying, since it is the price at the current level and the level is about to
        // change.
        int price = SawmillSpeed.GetCurrentUpgradePrice();
        game.Expect(coins >= price, $"{price} coins for the first level, not {coins}");
        game.Expect(
            Upgrades.upgradeNotification!.ActiveSelf,
            "the shop's badge to show that a level can be paid"
        );
        game.Tap("Menu Buttons/Upgrades");
        game.Until(() => Upgrades.SceneObject.ActiveSelf, within: 2, "the upgrade shop");
        game.Wait(1f);
        game.Picture("the upgrade shop");
        game.Tap($"{SawmillRow}/Buttons/Buy/Price");
        game.Until(() => SawmillSpeed.GetLevel() == 1, within: 2, "the first level");
        // Exact, so a double charge fails: 100 coins and a price of 30 must leave 70.
        game.Expect(Coins == coins - price, $"{price} coins paid once, {Coins} left of {coins}");
        game.Tap($"{SawmillRow}/Buttons/Watch/Free");
        game.Until(() => SawmillSpeed.GetLevel() == 2, within: 3, "the second level");
        game.Wait(0.6f);
        game.Picture("two levels bought");
        // Still the sum after the first level, although the level is now 2: the advertisement's
        // level costs no coins.
        game.Expect(Coins == coins - price, "nothing paid for the advertisement's level");
        game.Expect(
            Upgrades.GetUpgradeSlot("Sawmill speed")!.levelText.Text == "2/4",
            "the row to show the level"
        );
        game.Tap("Upgrades/Window/Close");
        game.Until(() => !Upgrades.SceneObject.ActiveSelf, within: 2, "the shop to close");
        // The steps up to ExpectTheUpgradesKept must neither earn nor spend coins, because it
        // expects exactly this number after the restart.
        game.Remember("coins", Coins);
    }

    /// <summary>The Quarry is not open here, so its sawmill has not come up: the level is what is kept, and shown.</summary>
    private static void ExpectTheUpgradesKept(Playthrough game)
    {
        game.Expect(SawmillSpeed.GetLevel() == 2, $"the sawmill's two levels, not {SawmillSpeed.GetLevel()}");
        game.Expect(Coins == game.Recall("coins"), "the coins he had");
        game.Tap("Menu Buttons/Upgrades");
        game.Until(() => Upgrades.SceneObject.ActiveSelf, within: 2, "the upgrade shop");
        game.Wait(1f);
        // The level is read from the shop's row as well, so both the kept value and its display
        // are covered.
        game.Expect(
            Upgrades.GetUpgradeSlot("Sawmill speed")!.levelText.Text == "2/4",
            "the row to show the level"
        );
        game.Tap("Upgrades/Window/Close");
    }

    /// <summary>
    /// Inactive piles are included because a spent pile is hidden; otherwise First would throw in
    /// ExpectThePileSpent.
    /// </summary>
    private static ResourcesReward Pile =>
        Scenes.Active.FindAll<ResourcesReward>(includeInactive: true).First();

    private static void OpenThePile(Playthrough game)
    {
        var pile = Pile;
        // What reaches his backpack, also what a building site that he walks across takes from it at once.
        static int Found() =>
            Scenes
                .FindFirst<CounterService>()!
                .GetCounter<InventoryCounter>()!
                .addedResources.Get(Items.Stone);
        // The starting mark for the loop below: if 12 stone were counted before and the pile gives
        // 10, it runs until 22.
        int stone = Found();
        game.WalkTo(pile.Transform.Position + new Vector3(0f, 0f, -1.6f), near: 0.4f);
        game.Wait(0.5f);
        game.Picture("the reward pile");
        game.Tap(RewardPiles.ButtonName);
        game.Until(() => !pile.SceneObject.ActiveSelf, within: 3, "the pile to burst");
        game.Wait(0.3f);
        game.Picture("the pile bursts");
        // Each pass looks again for one loose stone and deals with it by its state: none to be
        // seen, in flight, or to be walked to. After 12 passes without the full amount the step
        // fails.
        for (int tries = 0; Found() < stone + pile.countResourcesReward; tries++)
        {
            game.Expect(tries < 12, $"{pile.countResourcesReward} stone from the pile");
            var loose = Scenes
                .Active.FindAll<PickUpResource>()
                .FirstOrDefault(pickUp => ReferenceEquals(pickUp.resourceType, Items.Stone));
            // No loose stone, yet the count is still short, so the counter gets half a second to
            // catch up.
            if (loose == null)
                game.Wait(0.5f);
            else if (loose.IsInFlight)
            {
                // It flies up to his chest, or hops to show that he has no room: either is over within a second,
                // wherever he stands.
                game.Until(() => loose == null || !loose.IsInFlight, within: 1, "the stone's flight to end");
            }
            else
            {
                // Still in the air, or lying for him to walk into. When he is on its spot already the walk takes no
                // time, and it is given a moment to land.
                game.WalkTo(loose.Transform.Position, near: 0.3f);
                game.Wait(0.2f);
            }
        }
        // What he holds is noted, not what Found counted, since a building site may have taken
        // some and the check after the restart looks at the backpack.
        game.Remember("stone", game.Held(Items.Stone));
    }

    private static void ExpectThePileSpent(Playthrough game)
    {
        game.Expect(!Pile.SceneObject.ActiveSelf, "the pile to stay spent");
        // An equal amount shows both that his stone was kept and that the pile did not pay out
        // again.
        game.Expect(game.Held(Items.Stone) == game.Recall("stone"), "the stone he had");
    }
}
