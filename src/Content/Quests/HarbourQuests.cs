using Client.Conditions;
using Client.Vehicle;

namespace Cobbleholm.Content;

/// <summary>
/// The Harbour's quest line: into the water, fishing from the shore, the boat, the reef and the lighthouse, and home
/// to Meadow, whose line waits for it.
/// </summary>
public sealed class HarbourQuests(GameScene scene)
{
    /// <summary>Stored as the line's last step is done, so that Meadow's line goes on.</summary>
    public const string LineDone = "harbour_line_done";

    /// <summary>Meadow's step that waits for this line.</summary>
    public const string HomeStep = "Help out at the Harbour";

    public const string Waded = "harbour_waded";
    public const string Swum = "harbour_swum";
    public const string Landed = "harbour_islet";

    /// <summary>Where the shallows are knee-deep, clear of the pier.</summary>
    public static readonly Site Shallows = Site.At(-9, -17, level: LandCell.ShallowsLevel);

    /// <summary>Just past the shallows' edge, well this side of the shark's beat.</summary>
    public static readonly Site DeepWater = new(new Vector3(-14f, 0f, -26f), 0f);

    /// <summary>Rides with the boat, where the step that asks him aboard hangs its arrow.</summary>
    public const string BoatArrow = "Arrow";

    private static readonly Vector3 ArrowOverBoat = Vector3.Up * 2.5f;

    /// <summary>Below this his feet are in the sea.</summary>
    private const float Wet = -0.1f;

    private readonly QuestLine _quests = new(scene);
    private readonly SceneObject _marks = new("Harbour marks");

    public static void AddTo(GameScene scene)
    {
        var harbour = new HarbourQuests(scene);
        harbour.MarkMilestones();
        harbour.InTheWater();
        harbour.FromTheShore();
        harbour.TheBoat();
        harbour.TheLighthouse();
        harbour.Home();
    }

    /// <summary>Whether he stands on the islet, out of the boat and out of the water.</summary>
    public static bool IsOnTheIslet(Vector3 at) =>
        at.Z < HarbourSites.IsletLanding.Position.Z + 1f
        && at.X > HarbourSites.Lighthouse.X - 5
        && at.Y > Wet;

    private void MarkMilestones()
    {
        _marks.Add(
            new Milestone
            {
                Key = Waded,
                IsReached = hero =>
                    hero.GetState() == Player.State.Movement && hero.Transform.Position.Y < Wet,
            }
        );
        _marks.Add(
            new Milestone { Key = Swum, IsReached = hero => hero.GetState() == Player.State.Swimming }
        );
        _marks.Add(
            new Milestone
            {
                Key = Landed,
                IsReached = hero =>
                    hero.GetState() == Player.State.Movement && IsOnTheIslet(hero.Transform.Position),
            }
        );
    }

    private void InTheWater()
    {
        // He comes only through Meadow's Market, which wants this level; a save that skipped it catches up here.
        _quests
            .Step("Wade into the shallows", Glyphs.Arrow, Milestone.Condition(Waded))
            .With(new Set_player_level_at_start { _level = MeadowScene.MarketLevel })
            .GuideTo(Mark(Shallows, "Shallows"))
            .WithoutProgress()
            .Reward(Items.Coin, 5);
        _quests
            .Step("Swim out, clear of the shark", Glyphs.Heart, Milestone.Condition(Swum))
            .GuideTo(Mark(DeepWater, "Deep water"))
            .WithoutProgress()
            .Reward(Items.Coin, 10)
            .Experience(10);
    }

    private void FromTheShore()
    {
        _quests
            .Step(
                "Fish off the pier",
                Items.Perch.icon,
                new OnPlayerHasItem { _item = Items.Perch, _count = 3 }
            )
            .GuideTo(Mark(HarbourSites.FishingPier, "Pier's end"))
            .Reward(Items.Coin, 10)
            .Experience(10);
        _quests
            .Step("Fish at the rocks", Items.Mackerel.icon, new OnPlayerHasItem { _item = Items.Mackerel })
            .GuideTo(Mark(HarbourSites.FishingRocks, "Rocks"))
            .WithoutProgress()
            .Reward(Items.Coin, 10);
    }

    private void TheBoat()
    {
        var table = Find<CraftTable>();
        var boat = Find<Boat>();
        var price = table.GetRequiredResources();
        _quests.Gather("Chop wood for the craft table", Items.Wood, HarbourBoat.TableWood);
        _quests
            .Place("Build the craft table", BoatModels.CraftTable.Icon, table._placeableItem)
            .Reward(Items.Coin, 10);
        TradeQuests.OpenStalls(
            _quests,
            (Stall(HarbourTrade.FishStall), HarbourTrade.Fish, "Open the fish stall"),
            (Stall(HarbourTrade.CoralStall), HarbourTrade.Coral, "Open the coral stall")
        );
        _quests
            .Gather("Chop wood for the boat", Items.Wood, price.GetElementsCount(Items.Wood))
            .Reward(Items.Coin, 5);
        _quests
            .Gather("Mine stone for the boat", Items.Stone, price.GetElementsCount(Items.Stone))
            .Reward(Items.Coin, 5);
        _quests
            .Step(
                "Buy the boat",
                BoatModels.Boat.Icon,
                new OnInteractWith { _interactable = table, _fireIfInteractedBefore = true }
            )
            .GuideTo(table.Transform)
            .WithoutProgress()
            .With(new PlayCameraConfettiFX())
            .Reward(Items.Coin, 15)
            .Experience(15);
        // The islet has but one tree and one rock: what the lighthouse takes besides coral goes with him.
        _quests
            .Gather("Mine stone for the lighthouse", Items.Stone, Price(Items.Stone))
            .Reward(Items.Coin, 10);
        _quests.Gather("Chop wood for the lighthouse", Items.Wood, Price(Items.Wood)).Reward(Items.Coin, 10);
        _quests
            .Step(
                "Board the boat",
                BoatModels.Boat.Icon,
                new OnInteractWith { _interactable = boat, _fireIfInteractedBefore = true }
            )
            // He may have rowed it off before this step: the arrow hangs over the boat wherever it lies now.
            .With(new Set_Tutorial_Target { _target = boat.Transform, _hideDistance = 0.6f })
            .With(
                new Set_Tutorial_Arrow3D
                {
                    _target = boat.SceneObject.Child(BoatArrow, at: ArrowOverBoat).Transform,
                }
            )
            .WithoutProgress()
            .Reward(Items.Coin, 5);
        // Fish he already holds, from the pier or the rocks, are not caught from the boat.
        _quests
            .Step(
                "Catch two perch from the boat",
                Items.Perch.icon,
                new OnPlayerHasItem
                {
                    _item = Items.Perch,
                    _count = 2,
                    _checkCurrentInventory = false,
                }
            )
            .With(new Set_Arrow_Target_To_Closest_Animal { _item = Items.Perch })
            .Reward(Items.Coin, 10)
            .Experience(10);
        _quests.Gather("Row to the reef for coral", Items.Coral, Price(Items.Coral)).Reward(Items.Coin, 10);
        _quests
            .Step("Row to the islet and step ashore", Glyphs.Star, Milestone.Condition(Landed))
            .GuideTo(Mark(HarbourSites.IsletLanding, "Islet"))
            .WithoutProgress()
            .Reward(Items.Coin, 15)
            .Experience(15);
    }

    private void TheLighthouse()
    {
        _quests.Build("Raise the lighthouse's tower", Lighthouse, upTo: "Tower").Reward(Items.Coin, 20);
        _quests.Finish("Light the lighthouse", Lighthouse).Reward(Items.Coin, 40).Experience(25);
    }

    private void Home()
    {
        var portal = Find<Portal>();
        _quests
            .Step(
                "Go home through the portal",
                Glyphs.Home,
                new OnInteractWith { _interactable = portal.LevelTransitionTrigger! }
            )
            .With(
                new Set_SaveKey
                {
                    _key = LineDone,
                    _value = Milestone.Reached,
                    _executeAt = GameActionExecuteAt.Complete,
                }
            )
            .GuideTo(portal.Transform, arrowHeight: 4.5f)
            .WithoutProgress();
    }

    private VoxelStructure Lighthouse =>
        scene
            .Scene.FindAll<VoxelStructure>(includeInactive: true)
            .Single(found => found.Name == Content.Lighthouse.Name);

    /// <summary>
    /// So many of an element as the whole lighthouse takes, by the zone price table it is built by; with the table
    /// switched off the step asks for nothing, and the site's own bubbles tell the price.
    /// </summary>
    private int Price(IInventoryElement element) =>
        scene
            .Get<ConstructionZoneRemoteLoader>()
            .GetValueFromRemote(Content.Lighthouse.Name)
            ?.Values.Sum(zone => zone.GetValueOrDefault(element.uniqueKey))
        ?? 0;

    private Transform Mark(Site site, string name) => site.Mark(_marks, name).Transform;

    private ShopBase Stall(string name) =>
        scene.Scene.FindAll<ShopBase>(includeInactive: true).Single(shop => shop.Name == name);

    private T Find<T>()
        where T : Component => scene.Scene.FindAll<T>(includeInactive: true).Single();
}
