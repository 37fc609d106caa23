/*
 * Plays the stall trade from opening to payout as a chain of steps, each of which looks its stall
 * up again by name. AtTheStall is the full cycle: Open buys the stall, Stocked waits for the
 * seller, StillStocked checks the stock after a restart, Visit follows one sale, and
 * PickUpTheCoins empties the pile after another restart. Numbers cross the restarts through
 * Remember and Recall under the stall's name, which holds the stock count first and the coin count
 * later, so these steps must keep their order. OpenAndCollect stands apart from that chain and
 * plays the same stalls as tasks of the quest line.
 */
using Client.Environment;
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The stalls of both islands by touches: he opens a stall; its seller gathers the goods and stacks them; a boat
/// comes in, its customer walks up, queues, pays and sails home; he picks up the coins. In the Market the pumpkin
/// seller picks up, in the Harbour the fish seller fishes off the pier and the coral seller breaks coral.
/// </summary>
internal static class TradeStory
{
    private const string Coins = "coins held";

    /// <summary>Long enough for a customer to sail in from the offing, buy, and sail out again.</summary>
    private const float VisitSeconds = 90f;

    /// <summary>Longer than a see-through stall takes to fade.</summary>
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// The pumpkin, fish and coral stalls go through the whole cycle, while the feather stall is
    /// only opened and stocked. Stalls are searched for in the active scene, so those of the
    /// Harbour can come only after the step through the portal, which in turn needs the crystals
    /// placed.
    /// </summary>
    public static Story Tell() =>
        new Story()
            .Step("Build the cabin", game => game.Build(game.Building(Cabin.Name)))
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Step(
                "Build the Pasture",
                game =>
                {
                    game.WalkTo(QuarrySites.PastureEdge, near: 4f);
                    game.Open(Lands.Pasture);
                }
            )
            .Step(
                "Open the Market gate",
                game =>
                {
                    game.WalkTo(PastureSites.MarketGate, near: 4f);
                    game.Open(Lands.Market);
                }
            )
            .Then(AtTheStall(MarketTrade.PumpkinStall))
            .Step("Open the feather stall", game => Open(game, MarketTrade.FeatherStall))
            .Step("Its seller gathers feathers", game => Stocked(game, MarketTrade.FeatherStall))
            .Step("Bring the crystals", BringTheCrystals)
            .Step("Go to the Harbour", game => game.GoThroughPortal())
            .Then(AtTheStall(HarbourTrade.FishStall))
            .Then(AtTheStall(HarbourTrade.CoralStall));

    /// <summary>One stall from its opening to the first coins in his hand.</summary>
    private static Story AtTheStall(string name) =>
        new Story()
            .Step($"Open the {name.ToLowerInvariant()}", game => Open(game, name))
            .Step("Its seller stocks it", game => Stocked(game, name))
            .Restart(awayFor: TimeSpan.FromSeconds(30))
            .Step("The stock is still there, and sold on while he was away", game => StillStocked(game, name))
            .Step("A customer sails in, buys and sails home", game => Visit(game, name))
            .Restart()
            .Step("He picks up the coins", game => PickUpTheCoins(game, name));

    /// <summary>
    /// Inactive objects are searched too, so a stall is found even while it is not shown. A missing
    /// one ends the story with its name instead of a null reference further on.
    /// </summary>
    private static ShopBase Shop(string name) =>
        Scenes.Active.FindAll<ShopBase>(includeInactive: true).Find(shop => shop.Name == name)
        ?? throw new StoryFailure($"there is no {name}");

    private static PierNpcSpawner Pier(ShopBase shop) =>
        Scenes.Active.FindAll<PierNpcSpawner>().Find(spawner => spawner.Shop == shop)
        ?? throw new StoryFailure($"no pier serves the {shop.Name}");

    /// <summary>
    /// Expect is handed a value already read, so the stall must be open by the time Buy returns;
    /// only its piles get up to two seconds to show.
    /// </summary>
    private static void Open(Playthrough game, string name)
    {
        var shop = Shop(name);
        game.Buy(shop._placeableItem);
        game.Expect(shop.IsOpened, $"the {name} to be open");
        game.Until(() => shop.InputCargos[0].SceneObject.ActiveInHierarchy, within: 2, "its piles to show");
        game.Picture($"the {name} open");
    }

    private static void Stocked(Playthrough game, string name)
    {
        var shop = Shop(name);
        var (seller, input) = (shop.Seller, shop.InputCargos[0]);
        // Goods already on the pile pass this wait and the next, since a quick seller may have
        // left these states, or emptied his backpack, before he is looked at.
        game.Until(
            () => seller.CurrentState is Seller.State.GoToTarget or Seller.State.GoToCargo || input.count > 0,
            within: 10,
            "the seller to go out for goods"
        );
        game.Until(() => seller.Backpack.count > 0 || input.count > 0, within: 40, "the seller to gather");
        game.Picture("the seller gathering");
        game.Until(() => input.count > 0, within: 40, "the seller to stack what he gathered");
        game.Until(() => seller.readyToSell, within: 30, "the seller back at the till");
        // Beside him the stall fades, so that its awning does not hide the seller: the picture waits for that.
        var stall = shop._placeableItem.Get<SeeThroughGroup>()!;
        game.Until(() => stall.IsSeeThrough, within: 2, "the stall to show the seller at the till");
        game.Wait(FadeSeconds);
        game.Picture("the seller at the till");
        // This count is the upper limit that StillStocked holds the pile to after the restart.
        game.Remember(name, input.count);
    }

    private static void StillStocked(Playthrough game, string name)
    {
        var input = Shop(name).InputCargos[0];
        // With 6 remembered, 1 to 6 pass: 0 means that nothing is left to sell to the next
        // customer, and 7 that stock appeared from nowhere.
        game.Expect(
            input.count > 0 && input.count <= game.Recall(name),
            $"the {name} to keep its stock, less what it sold away: {input.count} of {game.Recall(name)}"
        );
    }

    private static void Visit(Playthrough game, string name)
    {
        var shop = Shop(name);
        var pier = Pier(shop);
        // The pile may hold coins from earlier sales, so a sale shows as growth over this count,
        // not as a pile that isn't empty: from 4, it takes 5.
        var (coins, before) = (shop.OutputCargo, shop.OutputCargo.count);
        game.Until(() => pier.Customer != null, within: 20, "a boat to set out for the pier");
        var customer = pier.Customer!;
        // The local is not assigned again, so it equals null later only once the customer object
        // itself counts as gone. Testing that first keeps these waits from reading the agent or
        // queue place of a customer who has already left.
        game.Until(
            () => customer == null || customer.Agent.Enabled,
            within: VisitSeconds,
            "the customer to step ashore"
        );
        game.Picture("the customer ashore");
        game.Until(
            () => customer == null || shop.ShopQueue.IsNpcFirstInQueue(customer),
            within: VisitSeconds,
            "the customer to queue"
        );
        // A sale that is over between two looks is no longer selling, but has left its coins.
        game.Until(() => shop.IsSelling || coins.count > before, within: 20, "the sale to start");
        game.Picture("the customer buying");
        game.Until(() => coins.count > before, within: 20, "the coins to drop into the pile");
        game.Until(() => !pier.isSpawnProcessRunned, within: VisitSeconds, "the customer to sail home");
        game.Expect(customer == null && pier.CustomerBoat == null, "the customer and his boat to be gone");
        game.Remember(Coins, game.Hero.inventory.GetAmount(Items.Coin));
        // Replaces the stock count kept under this name, which StillStocked has used by now, with
        // the coins that PickUpTheCoins expects to find.
        game.Remember(name, coins.count);
    }

    private static void PickUpTheCoins(Playthrough game, string name)
    {
        var coins = Shop(name).OutputCargo;
        game.Expect(coins.count == game.Recall(name), $"the coin pile to keep its {game.Recall(name)} coins");
        int held = game.Hero.inventory.GetAmount(Items.Coin);
        game.StandAt(
            coins.Transform.Position,
            () => coins.count == 0,
            within: 20,
            what: "every coin picked up"
        );
        // An empty pile shows only that the coins have left it; this second gives them time to be
        // counted in his inventory.
        game.Wait(1f);
        // Holding 12 before a pile of 8, he needs at least 20; coins that reach him from elsewhere
        // meanwhile do no harm.
        game.Expect(
            game.Hero.inventory.GetAmount(Items.Coin) >= held + game.Recall(name),
            "the coins in his backpack"
        );
        game.Picture("the coins picked up");
    }

    /// <summary>The line's stall tasks: wood for both, each stall opened, and the first coins from the first.</summary>
    public static void OpenAndCollect(
        Playthrough game,
        string first,
        string second,
        string openFirst,
        string openSecond
    )
    {
        // Added up before either stall is bought, so that one gathering covers both: prices of 10
        // and 15 wood make 25.
        var price =
            Shop(first)._placeableItem.craftable.requiredResources.GetElementsCount(Items.Wood)
            + Shop(second)._placeableItem.craftable.requiredResources.GetElementsCount(Items.Wood);
        // What he carries may have done the first at once.
        game.Until(
            () =>
                Tasks.Line().lastActivatedQuest.Name is var open
                && (open == TradeQuests.FetchWood || open == openFirst),
            within: 5,
            "the stalls' tasks"
        );
        // The wait above ends on either task, so the line is read again here; if it already stands
        // at opening the first stall, the gathering is left out.
        if (Tasks.Line().lastActivatedQuest.Name == TradeQuests.FetchWood)
            game.Doing(TradeQuests.FetchWood, game => game.Gather(Items.Wood, price));
        game.Doing(openFirst, game => Open(game, first));
        game.Doing(openSecond, game => Open(game, second));
        game.Doing(
            TradeQuests.FirstCoins,
            game =>
            {
                var coins = Shop(first).OutputCargo;
                // Without this wait, the pile, still empty before the first sale, would meet the
                // condition below at once and nothing would be picked up.
                game.Until(
                    () => coins.count >= TradeQuests.Coins,
                    within: VisitSeconds,
                    "a customer's coins"
                );
                game.StandAt(
                    coins.Transform.Position,
                    () => coins.count == 0,
                    within: 20,
                    what: "the first coins picked up"
                );
            }
        );
    }

    private static void BringTheCrystals(Playthrough game)
    {
        // One crystal goes in for each socket, so the loop follows the portal's model if its
        // number of sockets changes.
        for (int placed = 0; placed < FixtureModels.PortalSockets; placed++)
            game.PlaceCrystal();
        game.Until(() => game.Portal.IsOpen, within: 5, "the portal to open");
    }
}
