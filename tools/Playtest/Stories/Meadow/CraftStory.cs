/*
 * Plays one long crafting game as a chain of named steps: chest, cabin, Quarry, sawmill, workshop,
 * altar and bed. Tell only lists the steps; each runs against the Playthrough it is given and
 * leaves the game in the state that the next one starts from, so their order matters. LeaveItFed
 * remembers the sawmill's stock under "stock", and ExpectNothingLost and ExpectAllSawn compare
 * against it after the restarts with a changed clock. The gold has to refuse him before the iron
 * pickaxe is ordered, and is mined only afterwards.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>From a new game to better tools, a working sawmill and a night's sleep.</summary>
internal static class CraftStory
{
    /// <summary>
    /// Wood fed in one go. One wood makes one plank, so SawPlanks can ask for the same number of
    /// planks back.
    /// </summary>
    private const int Load = 16;
    private const string ChestName = "Castaway Chest";
    private const string CartName = "Timber Cart";

    public static Story Tell() =>
        new Story()
            .Step("Empty the castaway's chest", EmptyTheChest)
            .Step("Gold ore refuses him", BeRefusedByGold)
            .Step("Build the cabin", game => game.Build(game.Building(Cabin.Name)))
            .Step("Open the Quarry", game => game.Open(Lands.Quarry))
            .Step("Take the timber cart's load", TakeTheCartsLoad)
            .Step("Eat a stamina fruit", EatAFruit)
            .Step("Buy the sawmill", game => game.Buy(game.Item(Factories.SawmillName)))
            .Step("Feed it and carry planks away", SawPlanks)
            .Step("Upgrade it", game => game.Upgrade(Sawmill(game)))
            .Step("Take its speed offer", TakeTheSpeedOffer)
            .Step("Leave it with wood to saw", LeaveItFed)
            .Restart(awayFor: TimeSpan.FromHours(-1))
            .Step("With the clock set back, nothing is lost", ExpectNothingLost)
            .Restart(awayFor: TimeSpan.FromHours(2))
            .Step("It has sawn while he was away", ExpectAllSawn)
            .Step("Build the workshop", game => game.Build(game.Building(Workshop.Name)))
            .Step("Buy the workbench", game => game.Buy(game.Item(Workbenches.Name)))
            .Step("Order an iron pickaxe", OrderAnIronPickaxe)
            .Step("Mine the gold", game => game.Gather(Items.GoldOre, 1))
            .Step("Buy the altar", game => game.Buy(game.Item(Altars.Boots.Name)))
            .Step("Forge boots", ForgeBoots)
            .Step("Take the speed offer again", TakeTheSpeedOffer)
            .Step("Buy the door and the bed", FurnishTheCabin)
            .Step("Sleep", Sleep)
            .Step("The buff runs out", game => game.Until(() => !HasBuff(game), within: 65));

    /// <summary>
    /// Looked up at each call, so no step carries a sawmill over from before a restart.
    /// </summary>
    private static ResourcesFactory Sawmill(Playthrough game) => game.Factory(Factories.SawmillName);

    private static int Tickets => User.GetData().GetMoneys(getSessionMoneys: false, MoneyType.HardCurrency);

    private static void EmptyTheChest(Playthrough game)
    {
        var chest = game.Chest(ChestName);
        game.Empty(chest);
        // The armour is matched exactly, so a second copy fails the step, while the iron ore only
        // has to reach six.
        game.Until(() => game.Held(Gear.Armours[0]) == 1 && game.Held(Items.IronOre) >= 6, within: 3);
        game.Picture("the chest emptied");
    }

    /// <summary>The chest stays empty after a restart, and the cart's wood reaches the backpack.</summary>
    private static void TakeTheCartsLoad(Playthrough game)
    {
        game.Expect(game.Chest(ChestName).Items.Count == 0, "the chest to stay empty");
        var cart = game.Cart(CartName);
        // Read before the load is taken, so that wood he already carries is not counted as the
        // cart's: with 10 held and a load of 20, the wait ends at 30.
        int wood = game.Held(Items.Wood);
        game.TakeLoad(cart);
        game.Until(() => game.Held(Items.Wood) >= wood + cart.resourceCount, within: 5, "the cart's wood");
        // The counter may still be hidden at this moment, so inactive objects are searched too;
        // the wait below then requires it to be visible.
        var countdown = cart.GetInChildren<UICounter>(includeInactive: true)!;
        game.Until(() => countdown.SceneObject.ActiveInHierarchy, within: 3, "the cart's countdown");
        game.Wait(2f);
        game.Picture("the cart counts down to its next load");
    }

    private static void EatAFruit(Playthrough game)
    {
        float gained = game.Eat(QuarrySites.StaminaFruit[0]);
        // With his endurance already full a fruit may add nothing, so a full gauge passes as well
        // as a gain.
        game.Expect(gained > 0f || game.Hero._endurance.GetFillAmount() >= 1f, $"breath, not {gained}");
    }

    private static void BeRefusedByGold(Playthrough game)
    {
        var ore = MineResource.FindClosestByResourceType(Items.GoldOre, game.Hero.Transform.Position)!;
        game.Approach(ore);
        game.Wait(2f);
        // Two seconds beside the ore leave time for blows to land; health at exactly 1 shows that
        // none did any damage.
        game.Expect(ore.IsLocked && ore.GetHealthNormalized() == 1f);
    }

    private static void SawPlanks(Playthrough game)
    {
        var (input, output) = (Sawmill(game).ResourcesCargoInput, Sawmill(game).ResourcesCargoOutput);
        game.Feed(input, Load);
        game.WalkTo(Road);
        // Counted once he has fed the pile and walked off, so the changes awaited come from the
        // sawing and not from his own carrying.
        var (wood, planks) = (input.count, output.count);
        game.Until(() => input.count < wood && output.count > planks, within: 5, "the piles to change");
        game.Picture("sawing");
        game.Collect(output, Load);
    }

    /// <summary>A ticket pays for it while he has one; after that, an advertisement.</summary>
    private static void TakeTheSpeedOffer(Playthrough game)
    {
        var offer = Sawmill(game).Get<FactoryBase>()!.FactoryBuffModule!;
        // An offer still running from an earlier step has to end first, or the new one could not
        // be told from it.
        game.Until(() => !offer.IsBuffActive, within: 125, "the last offer to run out");
        game.Feed(Sawmill(game).ResourcesCargoInput, Load);
        int tickets = Tickets;
        game.SpeedUp(Sawmill(game));
        // One ticket goes if he had any: 1 becomes 0, and 0 stays 0 because the advertisement pays
        // instead.
        game.Expect(Tickets == Math.Max(tickets - 1, 0));
    }

    private static void LeaveItFed(Playthrough game)
    {
        var (input, output) = (Sawmill(game).ResourcesCargoInput, Sawmill(game).ResourcesCargoOutput);
        // The target counts the wood still to be sawn as well as the finished planks: holding 5,
        // with 3 wood and 8 planks in the piles, he waits for 16. That clears old stock before the
        // new wood goes in.
        game.Collect(output, game.Held(Items.Planks) + Stock(game));
        game.Feed(input, 24);
        game.WalkTo(Road);
        // Sawing moves one from the input to the output, so this sum stays the same however far
        // the work gets before the restart.
        game.Remember("stock", Stock(game));
    }

    private static void ExpectNothingLost(Playthrough game)
    {
        game.Expect(
            Stock(game) == game.Recall("stock"),
            $"{game.Recall("stock")} in the piles, not {Stock(game)}"
        );
        // Without wood left over, the two hours away would have nothing to saw and ExpectAllSawn
        // would prove little.
        game.Expect(Sawmill(game).ResourcesCargoInput.count > 5, "wood to be left for the time away");
    }

    private static void ExpectAllSawn(Playthrough game)
    {
        var output = Sawmill(game).ResourcesCargoOutput;
        // The output alone now equals what both piles held before, so all the wood has become
        // planks and none was made twice.
        game.Expect(
            output.count == game.Recall("stock"),
            $"{game.Recall("stock")} planks, not {output.count}"
        );
        game.Collect(output, game.Held(Items.Planks) + output.count);
    }

    /// <summary>Gathering the price wears the old pickaxe, and iron ore takes one: he starts with a sound one.</summary>
    private static void OrderAnIronPickaxe(Playthrough game)
    {
        var (stone, iron) = (Gear.Pickaxes[0], Gear.Pickaxes[1]);
        // Three passes are enough for the longest path: wear out a poor stone pickaxe, order a new
        // one, then order the iron one. A fourth pass fails the step.
        for (int tries = 0; game.Held(iron) == 0; tries++)
        {
            game.Expect(tries < 3);
            if (game.Held(stone) == 0)
                game.Order(stone);
            else if (game.Hero.inventory.GetSlot(stone, out var slot) && slot.durability < 30)
                WearOut(game, stone);
            else
                game.Order(iron);
        }
        // The stone pickaxe must be gone by the time he holds the iron one.
        game.Expect(game.Held(stone) == 0);
    }

    private static void WearOut(Playthrough game, EquipmentItem pickaxe)
    {
        // Each pass asks for one stone more than he holds. The bound ends the loop even if the
        // pickaxe survives, and the caller's count of tries then decides.
        for (int rocks = 0; game.Held(pickaxe) > 0 && rocks < pickaxe.maxDurability; rocks++)
            game.Gather(Items.Stone, game.Held(Items.Stone) + 1);
    }

    private static void ForgeBoots(Playthrough game)
    {
        game.Forge(game.Item(Altars.Boots.Name).GetInChildren<Altar>(includeInactive: true)!);
        game.Expect(game.Held(Gear.Boots[0]) == 1);
        game.Wait(2f);
    }

    private static void FurnishTheCabin(Playthrough game)
    {
        // The door goes first: the bed becomes active only once the door is placed, as
        // HomeStory.BuyDoor expects.
        game.Buy(game.Item("Door"));
        game.Buy(game.Item("Bed"));
    }

    private static void Sleep(Playthrough game)
    {
        game.Sleep(game.Item("Bed").Get<Bed>()!);
        // Seeing the buff start here gives meaning to the story's last step, which waits for it to
        // end.
        game.Until(() => HasBuff(game), within: 2);
    }

    private static bool HasBuff(Playthrough game) => game.Hero.BuffCollection.HasBuff(Buffs.Speed);

    /// <summary>The wood and the planks in the sawmill's piles; one makes one.</summary>
    private static int Stock(Playthrough game) =>
        Sawmill(game).ResourcesCargoInput.count + Sawmill(game).ResourcesCargoOutput.count;

    /// <summary>Behind the sawmill, clear of its piles.</summary>
    private static Vector3 Road => QuarrySites.Sawmill.Position + Vector3.Forward * 3.5f;
}
