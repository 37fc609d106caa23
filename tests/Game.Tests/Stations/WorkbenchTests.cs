/*
 * Plays the workbench from its placing to the moment a finished tool reaches the backpack. Open
 * places the bench, sets the level and presses its button, Stock fills the backpack, Order presses
 * a tier's craft button, and Close shuts the window. Orders then run in the bench's queue in game
 * time, with the window open or closed. The later tests add the tutorial, which can hold the
 * window and supply what is lacking, and the queue on its own.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class WorkbenchTests : IDisposable
{
    /// <summary>
    /// These index Popup.Slots and are also the tier given to EnableTutorial, so they must match
    /// the order of the bench's tiers.
    /// </summary>
    private const int Axes = 0,
        Pickaxes = 1;

    private readonly Yard _yard = new(island =>
        Workbenches.Place(island, new Site(new(0f, Yard.Ground, 2.4f)))
    );

    private static WorkBench Bench => Scenes.FindFirst<WorkBench>()!;
    private static WorkbenchPopup Popup => Scenes.FindFirst<WorkbenchPopup>()!;
    private static PlayerLevelService Levels => DiNodeExternal.Get<PlayerLevelService>()!;
    private TestGame Game => _yard.Game;
    private PlayerInventory Backpack => _yard.Backpack;

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void ThePlacedBenchFadesWhileItHidesHisFeetAndComesBackWhenHeStepsAside()
    {
        Bench._placeableItem.PlaceItem();
        var group = Bench._placeableItem.Get<SeeThroughGroup>()!;
        var parts = Bench._placeableItem.graphicRoot.GetAllInChildren<MeshRenderer>();
        // Taken before the fade, because fading swaps the materials. At the end the same ones must
        // be back, in the same order.
        var solid = parts.Select(part => part.Material).ToArray();

        // Just behind it, only his feet are hidden: the bench is lower than his middle.
        _yard.Hero.Transform.Position = new(0f, Yard.Ground, 3.6f);
        Game.Seconds(1f);
        Assert.True(group.IsSeeThrough);
        Assert.All(parts, part => Assert.Equal(Shader.Fade, part.Material!.Shader));
        Assert.All(parts, part => Assert.True(part.Overrides.GetFloat(ShaderProperty.Alpha) < 0.5f));

        _yard.Hero.Transform.Position = new(4f, Yard.Ground, 3.6f);
        Game.Seconds(1f);
        Assert.False(group.IsSeeThrough);
        Assert.Equal(solid, parts.Select(part => part.Material));
        Assert.All(parts, part => Assert.Equal(1f, part.Overrides.GetFloat(ShaderProperty.Alpha)));
    }

    [Fact]
    public void TheButtonShowsOnlyAtAPlacedBenchWhoseWindowIsClosed()
    {
        // The search covers active buttons only, so a hidden button counts as not shown.
        static bool Shows() => Scenes.FindAll<UiButton>().Exists(button => button.Name == "Open Workbench");
        Assert.False(Shows());

        Bench._placeableItem.PlaceItem();
        Game.Frames(3);
        Assert.True(Shows());

        Open();
        Assert.False(Shows());
        Close();
        Assert.True(Shows());

        _yard.Hero.Transform.Position = new(0f, Yard.Ground, -4f);
        Game.Frames(3);
        Assert.False(Shows());
    }

    [Fact]
    public void AnOrderIsPaidOnceAndArrivesWithTheWindowClosed_SoonerTheSecondTime()
    {
        Open(level: 2);
        // An iron pickaxe costs 12 wood and 6 iron ore, so one ore is lacking and its line turns
        // red.
        Stock(wood: 24, ironOre: 5);
        Assert.False(Popup.Slots[Pickaxes]._craftButton.Interactable);
        Assert.Equal(
            ["<color=white>24</color>/12", "<color=red>5</color>/6"],
            Popup.Slots[Pickaxes]._requiredItemsParent.GetAllInChildren<UiLabel>().Select(label => label.Text)
        );

        // 5 + 7 gives 12 ore. One order takes 12 of the 24 wood and 6 ore, which leaves the 12 and
        // 6 checked below.
        Backpack.Add(Items.IronOre, 7);
        Order(Pickaxes);
        Close();
        Open();
        // Called on the slot itself, past the button, while the first order is still running. It
        // must neither pay nor queue a second time.
        Popup.Slots[Pickaxes].OnCraftClick();
        Assert.Equal((12, 6), (Backpack.GetAmount(Items.Wood), Backpack.GetAmount(Items.IronOre)));
        Assert.Equal(4f, Assert.Single(Bench.GetOrders()).craftDuration);

        Close();
        Game.Until(() => Backpack.Has(Gear.Pickaxes[1], 1), within: 4);
        // The new grade replaces the old one in the backpack.
        Assert.False(Backpack.Has(Gear.Pickaxes[0], 1));
        Assert.Empty(Bench.GetOrders());

        Backpack.Remove(Gear.Pickaxes[1], 1);
        _yard.Restart();
        Open();
        Order(Pickaxes);
        // The bench remembers the earlier order over the restart: 3 seconds now instead of 4.
        Assert.Equal(3f, Assert.Single(Bench.GetOrders()).craftDuration);
    }

    [Fact]
    public void EachButtonFollowsWhatItsOrderNeedsAtOnce_AndARefusalSaysWhy()
    {
        Open(level: 2);
        // Either tool can be paid for, but not both, since each takes 12 wood and 6 ore. Ordering
        // the pickaxe leaves 0 wood and 2 ore.
        Stock(wood: 12, ironOre: 8);
        Assert.Equal((true, ""), State(Axes));
        Assert.Equal((true, ""), State(Pickaxes));

        Order(Pickaxes);
        Assert.Equal((false, "Wait for the one being made"), State(Pickaxes));
        Assert.True(Popup.Slots[Pickaxes]._sliderCraft.SceneObject.ActiveSelf);
        // One lack is named at a time, wood before ore. Once the wood is there, the message turns
        // to the ore: 6 - 2 = 4 more.
        Assert.Equal((false, "12 more wood needed"), State(Axes));
        Assert.False(Popup.Slots[Axes]._sliderCraft.SceneObject.ActiveSelf, "Nothing is being made there.");

        // No frame passes between the backpack's change and the buttons'.
        Backpack.Add(Items.Wood, 12);
        Assert.Equal((false, "4 more iron ore needed"), State(Axes));
        Backpack.Add(Items.IronOre, 4);
        Assert.Equal((true, ""), State(Axes));
        Backpack.Remove(Items.Wood, 1);
        Assert.Equal((false, "1 more wood needed"), State(Axes));
    }

    [Fact]
    public void WhileTheTutorialTeachesOneTierTheOthersSayWhatTheyWaitFor()
    {
        Bench._placeableItem.PlaceItem();
        Stock(wood: 24, ironOre: 12);
        TeachTheIronPickaxe();
        Open(level: 2);
        Assert.Equal((false, "Craft the iron pickaxe first"), State(Axes));
        // A change in the backpack refreshes the buttons. The lesson's reason must survive that,
        // although the axe could be paid for.
        Backpack.Add(Items.Wood, 1);
        Assert.Equal((false, "Craft the iron pickaxe first"), State(Axes));

        Order(Pickaxes);
        // The order ends the lesson, and the 13 wood and 6 ore left are enough for the axe.
        Assert.Equal((true, ""), State(Axes));
    }

    /// <summary>Whether its button takes a click, and the line that says why not, or what is being made.</summary>
    private static (bool, string) State(int tier) =>
        (Popup.Slots[tier]._craftButton.Interactable, Popup.Slots[tier]._textHasCraftItems!.Text);

    [Fact]
    public void HeGetsWhatHePaidForEvenIfHisOldToolBreaksMeanwhile()
    {
        Open(level: 2);
        Stock(wood: 12, ironOre: 6);
        Order(Axes);
        // The old axe goes while its better grade is being made. The order is already paid, so the
        // new axe must arrive without it.
        Backpack.Remove(Gear.Axes[0], 1);

        Game.Until(() => Backpack.Has(Gear.Axes[1], 1), within: 5);
        Assert.False(Popup.Slots[Axes]._craftState.ActiveSelf, "The gold axe waits for a later level.");
    }

    [Fact]
    public void ARefusedToolWaitsInTheQueueWhileOthersAreHandedOver()
    {
        // Turns away the iron axe alone, so the pickaxe ordered after it can still be handed over.
        var refusal = new Refusal(Gear.Axes[1]);
        Backpack.constraints.Add(refusal);
        Open(level: 2);
        Stock(wood: 24, ironOre: 12);
        Order(Axes);
        Order(Pickaxes);
        Close();

        Game.Until(() => Backpack.Has(Gear.Pickaxes[1], 1), within: 5);
        // Peeking leaves the queue as it is, so the finished axe is still there to be handed over
        // once the refusal is lifted.
        Assert.Equal([new(Gear.Axes[1], 1)], Bench.CraftQueue.PeekCraftedElements());

        Backpack.constraints.Del(refusal);
        Game.Until(() => Backpack.Has(Gear.Axes[1], 1), within: 1);
        Assert.Empty(Bench.GetOrders());
    }

    [Fact]
    public void TheTutorialMakesUpOnlyWhatIsLackingAndHoldsTheWindowUntilTheOrder()
    {
        Bench._placeableItem.PlaceItem();
        Stock(wood: 50, ironOre: 1);
        TeachTheIronPickaxe();
        Bench.PlayTutorialAnimation = true;
        // During the lesson each outlined renderer carries three materials; after it just one is
        // left.
        Assert.All(Bench._outlineRenderers, renderer => Assert.Equal(3, renderer.Materials.Length));
        Game.Frames(3);
        Assert.True(HandShown());
        Open(level: 2);

        // The lesson needs 12 wood and 6 ore. With 50 wood and 1 ore in hand it adds 5 ore and no
        // wood.
        Assert.Equal((50, 6), (Backpack.GetAmount(Items.Wood), Backpack.GetAmount(Items.IronOre)));
        Assert.False(Popup.Slots[Axes]._craftButton.Interactable);
        Close();
        // Close was pressed, yet the lesson still holds him at the bench. The order below is what
        // lets him go.
        Assert.True(Bench.IsDisable);

        Order(Pickaxes);
        Close();
        Assert.False(Bench.IsDisable || Bench.IsTutorial);
        Assert.All(Bench._outlineRenderers, renderer => Assert.Single(renderer.Materials));
        Game.Frames(3);
        Assert.False(HandShown());
    }

    [Fact]
    public void WithHisPickaxeBrokenTheTutorialTeachesTheLesserGradeFirstAndThenItsOwn()
    {
        Backpack.Remove(Gear.Pickaxes[0], 1);
        // Nothing is stocked in this test, so both orders below can be paid only with what the
        // lesson supplies.
        TeachTheIronPickaxe();
        Open(level: 2);

        Assert.Same(Gear.Pickaxes[0], Popup.Slots[Pickaxes].CraftItem);
        Order(Pickaxes);
        Game.Until(() => Backpack.Has(Gear.Pickaxes[0], 1), within: 4);
        // The stone pickaxe was just the step before. The lesson goes on until the iron one, its
        // real target, is ordered.
        Assert.True(Bench.IsTutorial);
        Assert.Same(Gear.Pickaxes[1], Popup.Slots[Pickaxes].CraftItem);

        Order(Pickaxes);
        Assert.False(Bench.IsTutorial);
        Game.Until(() => Backpack.Has(Gear.Pickaxes[1], 1), within: 5);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 2)]
    public void TheTutorialDoesNotTrapHimAtATierThatIsLockedOrFinished(int level, int gradeHeld)
    {
        // At level 1 the iron grade is still locked; at level 9 with the gold pickaxe in hand
        // nothing is left to craft. In both cases the lesson must let go and give no wood.
        Backpack.Add(Gear.Pickaxes[gradeHeld], 1);
        Bench.EnableTutorial(Pickaxes);
        Open(level);
        Close();

        Assert.False(Bench.IsDisable);
        Assert.Equal(0, Backpack.GetAmount(Items.Wood));
    }

    [Fact]
    public void AQueueJoinsOrdersOfOneElementAndFinishesOneUnitAtATime()
    {
        var queue = Bench.CraftQueue;
        queue.AddElement(Items.Wood, id: 0, count: 1, 1f);
        queue.AddElement(Items.Stone, id: 1, count: 1, 1f);
        // Joins the wood order already queued, making three units, and its 0.1 seconds are not
        // used. At one second a unit, 2.5 seconds finish two wood, with the stone made alongside,
        // and one wood remains.
        queue.AddElement(Items.Wood, id: 0, count: 2, 0.1f);

        Game.Seconds(2.5f);

        Assert.Equal([new(Items.Stone, 1), new(Items.Wood, 2)], queue.PopCraftedElements());
        Assert.Equal(1, Assert.Single(queue.Slots).requiredCount);
    }

    /// <summary>
    /// Leaves the level alone when none is given. The hero must stand close to the bench: the
    /// button is looked up with Single, which throws if it is not showing.
    /// </summary>
    private void Open(int? level = null)
    {
        Bench._placeableItem.PlaceItem();
        if (level is { } reached)
            Levels.ForceSetLevel(reached);
        Game.Seconds(0.5f);
        Scenes.FindAll<UiButton>().Single(button => button.Name == "Open Workbench").Clicked.Invoke();
        Game.Seconds(0.4f);
    }

    /// <summary>
    /// Inactive buttons are searched as well, so that the bench's own behaviour is found even while
    /// its button is hidden.
    /// </summary>
    private static bool HandShown() =>
        Scenes
            .FindAll<Player_Interactable_Behaviour_Button>()
            .Single(button => button.GetInChildren<UiButton>(includeInactive: true)?.Name == "Open Workbench")
            ._tutorialHandObject!.ActiveSelf;

    /// <summary>Starts the bench's lesson that the quest line gives: the iron pickaxe.</summary>
    private static void TeachTheIronPickaxe() =>
        new Client.GameActions.TutorialWorkbench
        {
            _workBench = Bench,
            _craftTarget = Gear.Pickaxes[1],
        }.OnStartAction(Bench.SceneObject);

    private void Stock(int wood, int ironOre)
    {
        Backpack.Add(Items.Wood, wood);
        Backpack.Add(Items.IronOre, ironOre);
    }

    /// <summary>
    /// The path goes through the open window and contains the slot's own name, so Open has to come
    /// first.
    /// </summary>
    private void Order(int tier) =>
        Game.Click(
            $"Screens/Inventory/Workbench/Window/List/Tiers/Content/{Popup.Slots[tier].Name}/Open/Craft"
        );

    private void Close() => Game.Click("Screens/Inventory/Workbench/Window/Close");

    /// <summary>
    /// Compares by reference, so it refuses exactly the one element it was given and lets the
    /// others in.
    /// </summary>
    private sealed class Refusal(IInventoryElement refused) : PlayerInventory.IConstraint
    {
        public bool CanAddElement(PlayerInventory inventory, IInventoryElement element) => element != refused;
    }
}
