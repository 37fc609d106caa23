/*
 * Lays out Meadow's tasks as one line of steps, each with its condition, its guidance and its
 * reward. AddTo calls the chapters in the order they are played, and they all append to the same
 * QuestLine, so moving a call moves its steps. The scene's objects are looked up while the line is
 * being built, not when a step begins, so buildings, lands, villagers and triggers must be in the
 * scene before AddTo runs. The Harbour and the Mine have lines of their own; this one waits for
 * them through saved keys.
 */
using Client.Conditions;
using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>Meadow's quest line, from the first tree to the portal, and down to the Mine and back to Bram.</summary>
internal sealed class MeadowQuests(GameScene scene)
{
    /// <summary>What the first assistant of the wood warehouse costs in the hiring table.</summary>
    private const int HireStone = 15;

    /// <summary>
    /// Shared by the chapters, by FarmQuests and by TradeQuests, which is how their steps fall in
    /// between each other in a single order.
    /// </summary>
    private readonly QuestLine _quests = new(scene);

    public static void AddTo(GameScene scene)
    {
        var meadow = new MeadowQuests(scene);
        meadow.OnTheLanding();
        meadow.InTheQuarry();
        meadow.OnThePasture();
        meadow.AtTheMarket();
        meadow.ToTheMine();
    }

    private void OnTheLanding()
    {
        var cabin = Find<VoxelStructure>(Cabin.Name);
        _quests.Gather("Chop a tree", Items.Wood, 12).Reward(Items.Coin, 5).Experience(5);
        // The upTo names must match the stages the cabin is built in, and follow their order:
        // Floor, Walls, Chimney. Finish then takes whatever is left, here the roof.
        _quests.Build("Lay the cabin's floor", cabin, upTo: "Floor").WithHint().Reward(Items.Coin, 10);
        _quests
            .Build("Raise the walls", cabin, upTo: "Walls")
            .Reward(Items.Coin, 10)
            .ThenShow(LandingSites.Rocks[0].Position);
        _quests.Gather("Mine some stone", Items.Stone, 12).Reward(Items.Coin, 5).Experience(5);
        _quests.Build("Build the chimney", cabin, upTo: "Chimney").Reward(Items.Coin, 10);
        _quests.Finish("Put a roof on the cabin", cabin).Reward(Items.Coin, 25).Experience(10);
        // Both lookups go by name and are taken to succeed: if the fittings or the furniture node
        // is renamed or missing, building the line throws here. The same node serves the step's
        // condition and its arrows, so they speak of the same furniture.
        var furniture = cabin.Transform.Find(CabinFittings.Name)!.Find(CabinFittings.Furniture)!;
        _quests
            .Step(
                "Furnish the cabin",
                FixtureModels.Bed.Icon,
                new OnAnyChildrenItemsPlaced { _parent = furniture }
            )
            .With(new Set_Arrow_Target_To_Placeable_Items { _parent = furniture })
            .WithoutProgress()
            .Reward(Items.Coin, 5);
        _quests.Talk("Show Bram your cabin", Bram, Content.Bram.Cabin).Reward(Items.Coin, 10);
        _quests
            .Open(
                "Open the Quarry",
                Items.Stone.icon,
                BiomeOf(Lands.Quarry),
                view: QuarrySites.Sawmill.Position + Vector3.Forward * 4f
            )
            .Reward(Items.Coin, 25);
    }

    private void InTheQuarry()
    {
        var bench = scene.Get<WorkBench>();
        // One pickaxe serves as the step's condition, the bench's craft target and the tool looked
        // for in the veins below, so another index changes all three together.
        var pickaxe = Gear.Pickaxes[1];
        _quests
            .Build("Start the workshop", Find<VoxelStructure>(Workshop.Name), upTo: "Timber walls")
            .Sends(Bram, Content.Bram.AtTheWorkshop)
            .Reward(Items.Coin, 15);
        _quests.Finish("Finish the workshop", Find<VoxelStructure>(Workshop.Name)).Reward(Items.Coin, 30);
        // Sends him to the same spot as the step that starts the workshop, this time with atOnce;
        // if the meeting place moves, change both.
        _quests
            .Talk("Ask Bram about tools", Bram, Content.Bram.Workshop)
            .Sends(Bram, Content.Bram.AtTheWorkshop, atOnce: true)
            .Reward(Items.Coin, 10);
        _quests.Place("Build the workbench", bench.Icon, bench._placeableItem).Reward(Items.Coin, 10);
        _quests.Gather("Mine iron ore", Items.IronOre, 6).Reward(Items.Coin, 10);
        _quests.Gather("Fetch wood for a handle", Items.Wood, 12);
        // The step is kept in a variable because the loop below goes on adding to it, one locker
        // for each vein that requires this pickaxe. Inactive veins are searched too, so the Quarry
        // need not be open when the line is built.
        var crafting = _quests
            .Step("Craft an iron pickaxe", pickaxe.icon, new OnPlayerHasItem { _item = pickaxe })
            .With(new Client.GameActions.TutorialWorkbench { _workBench = bench, _craftTarget = pickaxe })
            .GuideTo(bench.Transform)
            .WithoutProgress()
            .With(new PlayCameraConfettiFX())
            .Reward(Items.Coin, 20)
            .Experience(20);

        // Meanwhile the Quarry's veins that want it show the pickaxe, wherever he stands.
        foreach (
            var vein in BiomeOf(Lands.Quarry)
                .environment.GetAllInChildren<MineResource>(includeInactive: true)
        )
            if (vein._requiredTool == pickaxe)
                crafting.With(new Resources_mining_locker { _resourcesParent = vein.Transform });

        var sawmill = Find<FactoryBase>(Factories.SawmillName);
        _quests
            .Raise("Build the sawmill", StationModels.Sawmill.Icon, sawmill._craftableObject)
            .Reward(Items.Coin, 15);
        // Traced through Produce: he gathers 24 wood, puts 24 into the sawmill's input, and is
        // done when he has 22 planks. The yield is given by hand and not worked out from the
        // batch, so a change to the factory's recipe calls for a look at both numbers.
        Produce(
            sawmill,
            "Fetch wood for the sawmill",
            "Load the sawmill",
            "Collect the planks",
            batch: 24,
            yield: 22
        );

        var smelter = Find<FactoryBase>(Factories.SmelterName);
        _quests
            .Raise("Build the smelter", StationModels.Smelter.Icon, smelter._craftableObject)
            .Reward(Items.Coin, 15);
        Produce(
            smelter,
            "Mine ore for the smelter",
            "Load the smelter",
            "Collect the iron bars",
            batch: 16,
            yield: 8
        );

        var warehouse = Find<AssistantCargo>(Warehouses.WoodName);
        _quests
            .Raise("Build the wood warehouse", Warehouses.WoodShed.Icon, warehouse._warehousePlaceable)
            .Reward(Items.Coin, 15);
        // The amount is a constant and is not read from the hiring table. If the price there goes
        // up, HireStone must follow, or he reaches the next step without enough stone.
        _quests.Gather("Mine stone to pay an assistant", Items.Stone, HireStone);
        // The 1 is appended to the name as text, which picks the first of the wood warehouse's
        // hiring spots.
        var spot = Find<AssistantHire>(Warehouses.WoodHire + 1);
        _quests
            .Step("Hire an assistant", Assistants.Portrait, new IsHiredAssistant { _assistantHire = spot })
            .GuideTo(spot.Transform)
            .Reward(Items.Coin, 10)
            .Experience(10);
        // The stone store comes with its own assistant; its price is led to from the shed, a minute of gathering.
        var store = Find<AssistantCargo>(Warehouses.StoneName);
        _quests
            .Raise("Build the stone warehouse", Warehouses.StoneShed.Icon, store._warehousePlaceable)
            .Reward(Items.Coin, 15)
            .Experience(10);
    }

    private void OnThePasture()
    {
        var windmill = Find<VoxelStructure>(Windmill.Name);
        _quests
            .Open(
                "Build the Pasture's land",
                Items.Earth.icon,
                BiomeOf(Lands.Pasture),
                view: PastureSites.Belt.Position
            )
            .Reward(Items.Coin, 40)
            .Experience(40);
        // The farm's steps go on the same line, so the order of the calls below is the order of
        // play: the windmill's loft comes between the eggs and the picking, and its tower between
        // the picking and the belt.
        var farm = new FarmQuests(_quests, scene);
        farm.Sow();
        farm.Fence();
        farm.Eggs();
        _quests.Build("Start the windmill", windmill, upTo: "Loft").Reward(Items.Coin, 20);
        farm.Pick();
        _quests.Build("Raise the windmill's tower", windmill, upTo: "Tower").Reward(Items.Coin, 20);
        _quests.Finish("Finish the windmill", windmill).Reward(Items.Coin, 40);
        farm.Belt();
    }

    private void AtTheMarket()
    {
        _quests
            .Open(
                "Unlock the Market's gate",
                Glyphs.Lock,
                BiomeOf(Lands.Market),
                view: MarketSites.Portal.Position
            )
            .Reward(Items.Coin, 40);
        var hall = Find<VoxelStructure>(MarketHall.Name);
        // He has worked the sawmill before, so it is one task now; and planks he kept count for nothing.
        _quests.Gather("Fetch wood for more planks", Items.Wood, 20);
        _quests
            .Make("Saw planks for the hall", Find<FactoryBase>(Factories.SawmillName).ResourcesFactory, 20)
            .Reward(Items.Coin, 15)
            .Experience(15);
        _quests.Build("Start the market hall", hall, upTo: "Arcade").Reward(Items.Coin, 25);
        // Each entry ties a stall to its goods and to the step's title; swap the parts of one and
        // the title no longer fits the stall.
        TradeQuests.OpenStalls(
            _quests,
            (Find<ShopBase>(MarketTrade.PumpkinStall), MarketTrade.Pumpkins, "Open the pumpkin stall"),
            (Find<ShopBase>(MarketTrade.FeatherStall), MarketTrade.Feathers, "Open the feather stall")
        );
        var portal = scene.Get<Portal>();
        // The portal must already have its crystal holder here, or building the line throws. The
        // next steps use this one transform both for the arrows and for the placing.
        var crystals = portal._crystalsItems!.Transform;
        // The crystal that goes with the hall's finish is what the following step has him carry to
        // the portal, so these two steps must stay in this order.
        _quests
            .Finish("Finish the market hall", hall)
            .Yields(Items.Crystal, hall, scene.Get<Player>())
            .Reward(Items.Coin, 50);
        _quests
            .Step(
                "Carry the crystal to the portal",
                Items.Crystal.icon,
                new OnPortalCrystalFilled { _portal = portal }
            )
            .With(new Set_Arrow_Target_To_Placeable_Items { _parent = crystals })
            .WithoutProgress();
        _quests
            .Place("Bring crystals to the portal", Items.Crystal.icon, crystals)
            .Celebrate(portal.GetInParents<VoxelStructure>()!)
            .Reward(Items.Coin, 60);
        // This step ends when he uses the portal's trigger, whereas the next one ends on a saved
        // key. The Harbour's last step writes LineDone with Milestone.Reached as it completes, and
        // both sides use the same constants, so the key and the value cannot drift apart.
        _quests
            .Step(
                "Step through the portal",
                Glyphs.Star,
                new OnInteractWith { _interactable = portal.LevelTransitionTrigger! }
            )
            .GuideTo(portal.Transform, arrowHeight: 4.5f)
            .WithoutProgress();
        // Done once he is home from the Harbour's line; back early, he is led through the portal again.
        _quests
            .Step(
                HarbourQuests.HomeStep,
                Glyphs.Star,
                new OnFindSavedKey { _key = HarbourQuests.LineDone, _value = Milestone.Reached }
            )
            .GuideTo(portal.Transform, arrowHeight: 4.5f)
            .WithoutProgress()
            .Reward(Items.Coin, 40)
            .Experience(20);
    }

    /// <summary>
    /// Wood and stone for the Mine's ladders and rails, and down through the Quarry's cave mouth; done once he is back
    /// up from the Mine's line, and he has shown Bram the silver.
    /// </summary>
    private void ToTheMine()
    {
        // Two ladders and the two rail pieces to the fork; the Mine has neither trees nor loose stone.
        _quests.Gather("Fetch wood for the Mine", Items.Wood, MineQuests.Wood);
        _quests.Gather("Mine stone for the Mine's rails", Items.Stone, MineQuests.Stone);
        // Told apart by where it leads, not by its object's name, so Find does not serve here.
        // Exactly one trigger may lead into the Mine: with none or two, Single throws.
        var way = scene
            .Scene.FindAll<LevelTransitionTrigger>(includeInactive: true)
            .Single(trigger => trigger._enterData.enterName == MineShafts.IntoTheMine);
        _quests
            .Step("Go down into the Mine", Glyphs.ArrowDown, new OnInteractWith { _interactable = way })
            .GuideTo(way.Transform, arrowHeight: 4f)
            .WithoutProgress()
            .Reward(Items.Coin, 10);
        // Waits on the Mine's key as the Harbour step waits on its own, so it can be met only by
        // what the Mine's line saves, not by going down and coming straight back.
        _quests
            .Step(
                MineQuests.HomeStep,
                Items.SilverOre.icon,
                new OnFindSavedKey { _key = MineQuests.LineDone, _value = Milestone.Reached }
            )
            .GuideTo(way.Transform, arrowHeight: 4f)
            .WithoutProgress()
            .Reward(Items.Coin, 40)
            .Experience(30);
        // Nothing is left on the line: he hears what goes on without it.
        _quests.Talk("Show Bram the silver", Bram, Content.Bram.Silver);
    }

    /// <summary>A first batch through a factory: fetch its input, load it, and take what it makes.</summary>
    private void Produce(FactoryBase front, string fetch, string load, string collect, int batch, int yield)
    {
        // Input and output are separate cargos of the same factory: the load step counts what is
        // added to the first and leads there, and the collect step leads to the second but checks
        // what the player has. Only the collect step pays, once for the whole round.
        var factory = front.ResourcesFactory;
        var (input, output) = (factory.ResourcesCargoInput, factory.ResourcesCargoOutput);
        _quests.Gather(fetch, factory.inputType, batch);
        _quests
            .Step(load, factory.inputType.icon, new OnAddInCargo { _cargo = input, _addCount = batch })
            .GuideTo(input.Transform);
        _quests
            .Step(
                collect,
                factory.resourceToCraft.icon,
                new OnPlayerHasItem { _item = factory.resourceToCraft, _count = yield }
            )
            .GuideTo(output.Transform)
            .Reward(Items.Coin, 15)
            .Experience(15);
    }

    /// <summary>
    /// Searches the scene anew each time it is read. Within this class the bare name means this
    /// villager, which is why the constants are written as Content.Bram.
    /// </summary>
    private Villager Bram => Find<Villager>(Content.Bram.Name);

    private Biome BiomeOf(Land land) => Find<Biome>(land.Name);

    /// <summary>
    /// Inactive objects count, since much of what the line names may not be standing yet. The name
    /// must be unique among components of type T: none or two of them make Single throw while the
    /// line is being built.
    /// </summary>
    private T Find<T>(string name)
        where T : Component =>
        scene.Scene.FindAll<T>(includeInactive: true).Single(found => found.Name == name);
}
