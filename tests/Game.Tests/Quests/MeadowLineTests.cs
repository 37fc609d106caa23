/*
 * Follows Meadow's quest line through its later steps, and over the trips to the Harbour and back.
 * Most tests jump ahead in the same way: DoneUpTo, or a loop like it, marks the earlier steps as
 * done in the saves, and Restart saves and starts the game again so that the line opens at the
 * step wanted. From there a test acts as the player would, or forces the step, and often restarts
 * once more to see that the outcome holds. Because a restart or a trip replaces the scene, the
 * helpers look up the line, its steps and the portal at each call.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Game.Tests;

public sealed class MeadowLineTests
{
    [Fact]
    public void TheFinishedHallHandsOverOneCrystalAndRestartsNeitherLoseNorCopyIt()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture, Lands.Market);
        var steps = Scenes.FindFirst<ValidatorsSequence>()!.validators;
        // Marks the steps before the hall as done in the saves only; the restart below is what
        // opens the line at the hall.
        foreach (var step in steps.TakeWhile(step => step.Name != "Finish the market hall"))
            step.OverrideConditionsSavesAsDone();
        Restart(meadow);
        Assert.Equal((1, 0), Crystals());

        // Halfway through the hall the crystal still waits over it.
        Restart(meadow);
        Assert.Equal((1, 0), Crystals());

        Step("Finish the market hall").Debug_ForceComplete();
        meadow.Game.Until(() => Step("Finish the market hall").IsDone, within: 30);
        meadow.Game.Seconds(1);
        // The one crystal has passed from the hall to the player. A copy would make the two counts
        // add up to 2, a loss to 0.
        Assert.Equal((0, 1), Crystals());
        Restart(meadow);
        Assert.Equal((0, 1), Crystals());
    }

    [Fact]
    public void TheGoldVeinsShowThePickaxeOnlyWhileItIsBeingCrafted()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry);
        // Looks the gold veins up at each call, as a restart makes new ones. The arrays compared
        // with it have two entries, so the Quarry must hold exactly two gold veins.
        bool[] Locked() =>
            [
                .. meadow[Lands.Quarry]
                    .environment.GetAllInChildren<MineResource>()
                    .Where(vein => vein.ItHasType(Items.GoldOre))
                    .Select(vein => vein.IsLocked),
            ];
        Assert.Equal([false, false], Locked());

        foreach (
            var step in Scenes
                .FindFirst<ValidatorsSequence>()!
                .validators.TakeWhile(step => step.Name != "Craft an iron pickaxe")
        )
            step.OverrideConditionsSavesAsDone();
        Restart(meadow);
        Assert.Equal([true, true], Locked());
        // A second restart in the middle of the step, to see that the lock comes back from the
        // saves and not only when the step first opens.
        Restart(meadow);
        Assert.Equal([true, true], Locked());

        Step("Craft an iron pickaxe").Debug_ForceComplete();
        meadow.Game.Until(() => Step("Craft an iron pickaxe").IsDone, within: 10);
        Assert.Equal([false, false], Locked());
        Restart(meadow);
        Assert.Equal([false, false], Locked());
    }

    [Fact]
    public void TheHarbourCheersTheFirstLandingOnly()
    {
        using var meadow = new Meadow();
        // Each call loads the Harbour and so counts as a landing. After 1.5 seconds it looks for
        // an emitter under the camera's effects that is still playing, so a much shorter burst or
        // a much later one would be missed.
        bool Cheers()
        {
            Scenes.Load(HarbourScene.Name);
            meadow.Game.Seconds(1.5f);
            return CameraHandler
                .GetInstance()
                ._cameraFx.GetAllInChildren<ParticleEmitter>()
                .Any(confetti => confetti.IsPlaying);
        }

        Assert.True(Cheers());
        Restart(meadow);
        Assert.False(Cheers());
    }

    [Fact]
    public void HomeFromTheHarboursLineMeadowsStepIsDoneOnceAndStaysDoneOverRestarts()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture, Lands.Market);
        DoneUpTo(HarbourQuests.HomeStep);
        Restart(meadow);
        // Travel waits only five seconds for an open portal, so the portal has to be filled before
        // the first trip.
        OpenThePortal(meadow);
        Assert.Equal(HarbourQuests.HomeStep, Line().lastActivatedQuest.Name);

        // Back early, before the Harbour's line is done, Meadow's step still waits.
        Travel(meadow, HarbourScene.Name);
        Travel(meadow, MeadowScene.Name);
        Assert.False(Step(HarbourQuests.HomeStep).IsDone);

        Travel(meadow, HarbourScene.Name);
        const string goHome = "Go home through the portal";
        DoneUpTo(goHome);
        Restart(meadow);
        // The restart has to come back in the Harbour, not in Meadow, and with the line at its
        // last trip home.
        Assert.Equal((HarbourScene.Name, goHome), (Scenes.Active.Name, Line().lastActivatedQuest.Name));

        // Counted before the trip, because the step is done and paid soon after the arrival in
        // Meadow.
        int coins = meadow.Hero.inventory.GetAmount(Items.Coin);
        Travel(meadow, MeadowScene.Name);
        meadow.Game.Until(() => Step(HarbourQuests.HomeStep).IsDone, within: 5);
        // Leaves time for the coins to arrive, and for a second payment to show up if there were
        // one: 10 coins must become 50, not 90.
        meadow.Game.Seconds(2);
        Assert.Equal(coins + 40, meadow.Hero.inventory.GetAmount(Items.Coin));

        Restart(meadow);
        Assert.True(Step(HarbourQuests.HomeStep).IsDone);
        Assert.Equal(coins + 40, meadow.Hero.inventory.GetAmount(Items.Coin));
    }

    /// <summary>Every crystal set on the portal before the line comes to carrying one: the step is done at its first look.</summary>
    [Fact]
    public void WithEveryCrystalAlreadyOnThePortalCarryingOneIsDoneAtOnce()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture, Lands.Market);
        const string carry = "Carry the crystal to the portal";
        DoneUpTo("Finish the market hall");
        Restart(meadow);
        var portal = Scenes.FindFirst<Portal>()!;
        for (var crystal = 0; crystal < FixtureModels.PortalSockets; crystal++)
            portal.FillCrystal();
        meadow.Game.Seconds(3);
        // The hall is marked done only after the sockets are full, so the step that asks for
        // carrying opens with nothing left to carry.
        Step("Finish the market hall").OverrideConditionsSavesAsDone();
        Restart(meadow);

        meadow.Game.Until(() => Step(carry).IsDone, within: 5);
        meadow.Game.Until(() => Step("Bring crystals to the portal").IsDone, within: 5);
    }

    /// <summary>
    /// Tapped with nothing in his backpack, a step that wants paying shows where the first thing that it wants is to
    /// be had: a tree for wood, the sawmill for planks; with its price in hand, the thing itself.
    /// </summary>
    [Theory]
    [InlineData("Fence the pen", "wood")]
    [InlineData("Build the goose belt", "planks")]
    public void AskedAboutWhatHeCannotPayForHeIsShownWhereToGetIt(string step, string lacking)
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture);
        DoneUpTo(step);
        Restart(meadow);
        // Finds what the step wants built and what that costs. A fence is known by its condition
        // and brings its whole price; otherwise the belt is taken, with what remains to be paid on
        // it. Single allows the step one condition only, and a step that fits neither case throws
        // rather than testing the wrong thing.
        var (thing, price) = Step(step).conditionArray.Conditions.Single() switch
        {
            Client.Conditions.OnConnectableItemsCompleted { _connecteableItemsPack: var fence } => (
                (Transform)fence.Transform,
                fence.requiredResources
            ),
            _ when Belt() is { } belt => (belt.Transform, belt.craftable.remainedResources),
            var other => throw new InvalidOperationException($"{other}"),
        };
        var camera = CameraHandler.GetInstance().mainCameraFollower;
        // Asks for the hint once the camera is free and reads the target at once, while the camera
        // is on its way there. After the second wait the showing is over, so reading the target
        // then would be too late.
        Transform? Shown()
        {
            meadow.Game.Until(() => !CameraStaticService.IsCameraBusy, within: 10);
            DiNodeExternal.Get<ConditionTutorial>()!.ShowConditionTutorial();
            var target = camera.target;
            meadow.Game.Until(() => !CameraStaticService.IsCameraBusy, within: 10);
            return target;
        }

        // With an empty backpack the whole price is missing, so the hint must go to the first
        // resource of the price.
        meadow.Hero.inventory.Clear();
        var source =
            lacking == "wood"
                ? MineResource
                    .FindClosestByResourceType(Items.Wood, meadow.Hero.Transform.Position)!
                    .Transform
                : Scenes
                    .FindAll<ResourcesFactory>()
                    .Single(factory => factory.Name == Factories.SawmillName)
                    .Transform;
        Assert.Same(source, Shown());
        // Now he holds the full price, and the same question must lead to the thing itself.
        foreach (var (element, count) in price)
            meadow.Hero.inventory.Add(element, count);
        Assert.Same(thing, Shown());
    }

    /// <summary>
    /// The belt is the one conveyor with a Stack, looked for among inactive objects too. Without
    /// one the result is null, which the switch above relies on; two of them would throw.
    /// </summary>
    private static PlaceableItem? Belt() =>
        Scenes
            .FindAll<СonveyorFactory>(includeInactive: true)
            .SingleOrDefault(conveyor => conveyor.Stack != null)
            ?._placeable;

    [Fact]
    public void UpFromTheMineHeShowsBramTheSilverWhichEndsTheLineWithoutAReward()
    {
        using var meadow = new Meadow();
        meadow.Open(Lands.Quarry, Lands.Pasture, Lands.Market);
        DoneUpTo(MineQuests.HomeStep);
        // Stores the Mine's line as done without playing it, so after the restart Meadow's step
        // for coming home completes by itself and the line goes on to the silver.
        Preferences.SetString(MineQuests.LineDone, Milestone.Reached);
        Restart(meadow);
        meadow.Game.Until(() => Line().lastActivatedQuest.Name == "Show Bram the silver", within: 5);
        // Lets a payment for the step before come in first, so that it is not mistaken for a
        // reward for showing the silver.
        meadow.Game.Seconds(2);
        int coins = meadow.Hero.inventory.GetAmount(Items.Coin);

        var bram = Scenes.FindFirst<Villager>()!;
        Assert.True(bram.IsReadyToTalk);
        bram.StartDialogue();
        // One call for each part of the dialogue takes the talk to its end, which is what
        // completes the line.
        for (var line = 0; line < Bram.Silver.dialogueParts.Count; line++)
            bram.Get<DialogueManager>()!.ContinueDialogue();
        meadow.Game.Until(() => Line().isAllQuestCompleted, within: 2);
        meadow.Game.Seconds(2);
        Assert.Equal(coins, meadow.Hero.inventory.GetAmount(Items.Coin));

        Restart(meadow);
        Assert.True(Line().isAllQuestCompleted);
        Assert.False(Scenes.FindFirst<Villager>()!.IsReadyToTalk);
        Assert.Equal(coins, meadow.Hero.inventory.GetAmount(Items.Coin));
    }

    private static ValidatorsSequence Line() => Scenes.FindFirst<ValidatorsSequence>()!;

    /// <summary>
    /// Leaves the named step itself open. A name that fits no step marks the whole line as done,
    /// since TakeWhile then never stops. It works on the line of the scene that is loaded, so in
    /// the Harbour it marks the Harbour's steps.
    /// </summary>
    private static void DoneUpTo(string name)
    {
        foreach (var step in Line().validators.TakeWhile(step => step.Name != name))
            step.OverrideConditionsSavesAsDone();
    }

    /// <summary>
    /// Fills the sockets one by one: the first crystal not yet placed is looked up afresh each
    /// turn, and the loop ends when none is left. The hero is given just what that one costs and
    /// stands a step back from it until it is placed.
    /// </summary>
    private static void OpenThePortal(Meadow meadow)
    {
        var shrine = Scenes.FindFirst<Portal>()!.SceneObject.GetInParents<VoxelStructure>()!;
        while (shrine.GetAllInChildren<PlaceableItem>().FirstOrDefault(item => !item.IsPlaced) is { } crystal)
        {
            meadow.Hero.inventory.Add(Items.Crystal, crystal.craftable.recipe.GetRecipeCount(0));
            meadow.StandAt(crystal.Transform.Position.WithY(1) + Vector3.Back);
            meadow.Game.Until(() => crystal.IsPlaced, within: 1);
            meadow.Game.Seconds(3);
        }
    }

    /// <summary>
    /// The portal decides where the trip goes; the name only says which scene to wait for. The
    /// portal must be open or open within five seconds.
    /// </summary>
    private static void Travel(Meadow meadow, string to)
    {
        var portal = Scenes.FindFirst<Portal>()!;
        meadow.Game.Until(() => portal.IsOpen, within: 5);
        meadow.StandAt(portal.Transform.Position);
        meadow.Game.Until(() => Scenes.Active.Name == to, within: 10);
        meadow.AwaitWorld();
    }

    /// <summary>
    /// Throws unless exactly one step has the name, so a renamed step fails here and not in a later
    /// check.
    /// </summary>
    private static ConditionValidator Step(string name) =>
        Scenes.FindFirst<ValidatorsSequence>()!.validators.Single(step => step.Name == name);

    /// <summary>The crystals that float over the hall, and over the player.</summary>
    private static (int OverTheHall, int Carried) Crystals()
    {
        // Goes through the enabled followers and keeps those of the crystal type. Only the player
        // is told apart, so a crystal that follows anything else counts as over the hall.
        var followers = Enumerable
            .Range(0, ResourceFollower.enableFollowersCount)
            .Select(ResourceFollower.GetEnableFollower)
            .Where(follower => ReferenceEquals(follower.ResourceType, Items.Crystal))
            .ToList();
        var player = DiNodeExternal.Get<Player>()!.Transform;
        return (
            followers.Count(follower => follower.target != player),
            followers.Count(follower => follower.target == player)
        );
    }

    /// <summary>
    /// Saves first, so that what the test has just changed is on record before the game starts
    /// again. The second afterwards gives the line time to settle on its step.
    /// </summary>
    private static void Restart(Meadow meadow)
    {
        DiNodeExternal.Get<SaveService>()!.Save();
        meadow.Restart();
        meadow.Game.Seconds(1);
    }
}
