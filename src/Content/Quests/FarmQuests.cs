using Client.Conditions;
using Client.NPC;

namespace Cobbleholm.Content;

/// <summary>
/// The Pasture's farm in Meadow's line: the garden is sown first, so that its pumpkins ripen while he fences the pen,
/// fills it, takes eggs and starts the windmill, and are picked before they ripen beside its site; the goose belt comes after the windmill, as it is offered only once
/// the windmill stands, with the duck house before it.
/// </summary>
internal sealed class FarmQuests(QuestLine quests, GameScene scene)
{
    /// <summary>Two caught at a time: enough to see the pen or the belt work, and no more than his back holds.</summary>
    private const int Geese = 2;

    private const int EggsTaken = 3;

    /// <summary>Beside the seed sack, where the garden's steps lead while there are seeds to take.</summary>
    private const string SackGuide = "Seed sack guide";

    /// <summary>How far from the sack he is led: within the pick-up's reach wherever the line leaves him.</summary>
    private const float SackGuideDistance = 0.8f;

    /// <summary>Each goose on the belt gives two.</summary>
    private const int Feathers = 4;

    private KitchenGarden Garden => Find<KitchenGarden>(KitchenGardens.Name);

    private Paddock Paddock => scene.Scene.FindAll<Paddock>(includeInactive: true).Single();

    /// <summary>Takes seeds from the sack, and sows every place of the garden from beside the beds.</summary>
    public void Sow() =>
        quests
            .Step("Plant pumpkin seeds", Items.PumpkinSeeds.icon, new OnSeedsPlanted { _garden = Garden })
            // The seeds are taken first.
            .GuideTo(GardenSpot().Transform, arrowOver: GardenSpot().AtSack)
            .Reward(Items.Coin, 10);

    /// <summary>While the pumpkins grow: catches geese, fences the pen and throws them in.</summary>
    public void Fence()
    {
        var pen = Paddock;
        var fence = pen._parentConnectables.Get<ConnectableItemsPack>()!;
        // Its price is merged from the posts' only once it starts.
        var wood = Paddocks.WoodPerPost * fence.itemsPacks.Sum(pack => pack.items.Count);

        // Caught first: the pen throws them in as soon as it stands, wherever about its gap he then is.
        quests.Catch("Catch two geese", Content.Geese.Item, Geese).Reward(Items.Coin, 10).Experience(10);
        quests.Gather("Fetch wood for the pen's fence", Items.Wood, wood);
        quests
            .Step(
                "Fence the pen",
                FixtureModels.FencePost.Icon,
                new OnConnectableItemsCompleted { _connecteableItemsPack = fence }
            )
            .GuideTo(fence.Get<CraftableObject>()!.customEnterPoint!)
            // What the fence leaves over: the windmill he starts next wants planks, and he may have few left.
            .Reward(Items.Planks, 10)
            .Reward(Items.Coin, 15)
            .Experience(10);
        var here = pen.Transform.Parent!.SceneObject;
        quests
            .Step(
                "Throw the geese into the pen",
                Content.Geese.Item.icon,
                new OnAddInPaddock { _paddock = pen, _count = Geese }
            )
            .BringTo(AtTheGap.Mark(here, "Pen gap guide").Transform, Content.Geese.Item)
            .Reward(Items.Coin, 10);
    }

    /// <summary>The penned geese lay into the crate beside the pen.</summary>
    public void Eggs()
    {
        var crate = Paddock._chestCollector!;
        quests
            .Step(
                "Take eggs from the crate",
                Items.Egg.icon,
                new OnCollectFromFeathersChest { _chest = crate, _collectCount = EggsTaken }
            )
            .GuideTo(crate.Transform)
            .Reward(Items.Coin, 10)
            .Experience(10);
    }

    /// <summary>
    /// The pumpkins ripen while he starts the windmill, or soon after. Should none be left to ripen, the line leads
    /// to the sack to sow again.
    /// </summary>
    public void Pick() =>
        quests
            .Step(
                "Pick the pumpkins",
                Items.Pumpkin.icon,
                new OnPlayerHasItem { _item = Items.Pumpkin, _count = KitchenGardens.SackSeeds }
            )
            .GuideTo(GardenSpot().Transform)
            .Reward(Items.Coin, 10);

    /// <summary>The spot that both of the garden's steps lead to, beside the beds or at the sack: made once.</summary>
    private GardenGuide GardenSpot()
    {
        var garden = Garden.SceneObject;
        if (garden.GetInChildren<GardenGuide>(includeInactive: true) is { } made)
            return made;
        return BedSide(PastureSites.Garden.Z + 1.5)
            .Mark(garden, "Garden guide")
            .Add(
                new GardenGuide
                {
                    Places = [.. garden.GetAllInChildren<KitchenGarden_SeedPlace>(includeInactive: true)],
                    AtSack = BySack.Mark(garden, SackGuide).Transform,
                }
            );
    }

    /// <summary>Once the windmill stands: the duck house, the goose belt, geese onto it, and the feathers it plucks.</summary>
    public void Belt()
    {
        var belt = scene
            .Scene.FindAll<СonveyorFactory>(includeInactive: true)
            .Single(conveyor => conveyor.Stack != null);
        // Caught before the belt is bought: its stand is hidden till then, so none goes onto it uncounted on the way.
        // One more goes to the duck house, bought before, so that none moves in as he pays for it.
        var house = scene.Scene.FindAll<DuckHouse>(includeInactive: true).Single();
        quests
            .Place("Build the duck house", DuckHouseModels.House.Icon, house._placeableItem)
            .Reward(Items.Coin, 15)
            .Experience(10);
        quests.Catch("Catch three geese", Content.Geese.Item, Geese + 1).Reward(Items.Coin, 5);
        BringAGoose(house);
        quests.Place("Build the goose belt", Items.Feather.icon, belt._placeable).Reward(Items.Coin, 15);
        quests
            .Step(
                "Put the geese on the belt",
                Content.Geese.Item.icon,
                new OnAddToAnimalFactory { _cargo = belt.Stack!, _addCount = Geese }
            )
            .BringTo(belt.Stack!.Transform, Content.Geese.Item)
            .Reward(Items.Coin, 10);
        quests
            .Step(
                "Collect the feathers",
                Items.Feather.icon,
                new OnPlayerHasItem { _item = Items.Feather, _count = Feathers }
            )
            .GuideTo(belt.OutputCargo.Transform)
            .Reward(Items.Coin, 15)
            .Experience(15);
    }

    /// <summary>A goose in the duck house lays into its crate until its time is up.</summary>
    private void BringAGoose(DuckHouse house)
    {
        // Should the pen have taken his geese on the way, the line leads to a free one first.
        quests
            .Step(
                "Bring a goose to the duck house",
                Content.Geese.Item.icon,
                new OnAddInHolder { _duckHouses = [house] }
            )
            .With(new Set_Arrow_Target_To_Closest_DuckHouse())
            .WithoutProgress()
            .Reward(Items.Coin, 10)
            .Experience(10);
    }

    /// <summary>In front of the pen's gap, close enough to its posts to throw.</summary>
    private static Site AtTheGap =>
        Site.At(PastureSites.Paddock.Centre.X + 2f, PastureSites.Paddock.Z - 0.6f);

    /// <summary>On the beds' side of the sack, near enough to take its seeds.</summary>
    private static Site BySack =>
        Site.At(PastureSites.SeedSack.Position.X - SackGuideDistance, PastureSites.SeedSack.Position.Z);

    /// <summary>Beside the middle of the row of seed places.</summary>
    private static Site BedSide(double z) =>
        Site.At((PastureSites.GardenPlaces[0].Position.X + PastureSites.GardenPlaces[^1].Position.X) / 2f, z);

    private T Find<T>(string name)
        where T : Component =>
        scene.Scene.FindAll<T>(includeInactive: true).Single(found => found.Name == name);
}
