using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The Harbour's quest line from the portal to its end: he wades and swims, fishes at the pier and the rocks, buys the
/// boat, catches perch from it, breaks coral on the reef, lands on the islet and builds the lighthouse, rows home, and
/// goes home to Meadow, whose line goes on. Each task must be done as he does it.
/// </summary>
internal static class HarbourStory
{
    /// <summary>In deep water just east of the reef, a few strokes from its coral.</summary>
    private static readonly Vector3 OffTheReef = new(-12.5f, 0f, -39f);

    /// <summary>The step that takes him back through the portal, after which he is no longer in the Harbour.</summary>
    public const string GoingHome = "Go home";

    public static Story Tell() => IslandStory.ToTheHarbour().Then(InTheHarbour());

    /// <summary>The line's tasks from the landing on.</summary>
    public static Story InTheHarbour() =>
        new Story()
            .Step("Wade into the shallows and swim", WadeAndSwim)
            .Restart()
            .Step("Fish out the pier", game => Doing(game, "Fish off the pier", FishingStory.FishOutThePier))
            .Restart()
            .Step(
                "The pier is still empty",
                game =>
                    game.Expect(
                        FishingStory.StockIs(FishingStory.Pier, 0)
                            && FishingStory.Place(FishingStory.Pier).IsEmpty
                    )
            )
            .Step(
                "Fish at the rocks and stop",
                game => Doing(game, "Fish at the rocks", FishingStory.FishAtTheRocks)
            )
            .Restart()
            .Step(
                "The rocks keep their stock",
                game => game.Expect(FishingStory.StockIs(FishingStory.Rocks, game.Recall(FishingStory.Rocks)))
            )
            .Step("Build the craft table", BuildTheTable)
            .Step(
                "Open the stalls and take their first coins",
                game =>
                    TradeStory.OpenAndCollect(
                        game,
                        HarbourTrade.FishStall,
                        HarbourTrade.CoralStall,
                        "Open the fish stall",
                        "Open the coral stall"
                    )
            )
            .Step("Buy the boat", BuyTheBoat)
            .Step("Fetch stone and wood for the lighthouse", FetchForTheLighthouse)
            .Restart()
            .Step("Row out for perch and coral, and to the islet", RowOut)
            .Restart()
            .Step("The boat lies at the islet", BoatStory.FindTheBoat)
            .Step(
                "Raise the lighthouse's tower",
                game => Doing(game, "Raise the lighthouse's tower", RaiseTheTower)
            )
            .Restart()
            .Step("Light the lighthouse", game => Doing(game, "Light the lighthouse", LightIt))
            .Restart()
            .Step("The lamp still shines", game => game.Expect(Lamp(game).IsLit, "the lamp to be lit"))
            .Step("Row off the islet", BoatStory.RowOffTheIslet)
            .Restart()
            .Step("The boat is back at the islet, and he by it", BoatStory.FindTheBoat)
            .Step("Row home and step ashore", BoatStory.RowHome)
            .Restart()
            .Step("The boat lies off the beach", BoatStory.FindTheBoat)
            .Step("The pier fills again", FishingStory.WaitForThePier)
            .Step(GoingHome, GoHome)
            .Restart()
            .Step("The Harbour's line is done", ExpectMeadowGoesOn);

    /// <summary>Knee-deep first, then out past the shallows, and back to the beach, clear of the shark's beat.</summary>
    private static void WadeAndSwim(Playthrough game)
    {
        ExpectTask(game, "Wade into the shallows");
        game.WalkTo(HarbourQuests.Shallows, near: 0.6f);
        game.Picture("wading");
        ExpectDone(game, "Wade into the shallows");
        game.WalkTo(
            HarbourQuests.DeepWater,
            near: 1f,
            orUntil: () => game.Hero.GetState() == Player.State.Swimming
        );
        game.Until(
            () => game.Hero.GetState() == Player.State.Swimming,
            within: 5,
            $"him to swim, not to stand at {game.Hero.Transform.Position}"
        );
        game.Wait(1f);
        game.Picture("swimming");
        ExpectDone(game, "Swim out, clear of the shark");
        game.WalkTo(HarbourSites.Pier.Position + Vector3.Back * 2f);
        game.Expect(game.Hero.GetState() == Player.State.Movement, "him out of the water");
    }

    private static void BuildTheTable(Playthrough game)
    {
        // Wood he brought from Meadow counts, so the line may already ask for the table itself.
        game.Buy(game.Item(BoatModels.CraftTable.Name));
        ExpectDone(game, "Build the craft table");
    }

    private static void BuyTheBoat(Playthrough game)
    {
        BoatStory.BuyTheBoat(game);
        ExpectDone(game, "Buy the boat");
    }

    /// <summary>A ride is one step, since a restart takes him out of the boat and puts it back where he boarded it.</summary>
    internal static void RowOut(Playthrough game)
    {
        BoatStory.Board(game, BoatStory.BesideTheMooring);
        ExpectDone(game, "Board the boat");
        ExpectTask(game, "Catch two perch from the boat");
        ChasePerch(game, 2);
        ExpectDone(game, "Catch two perch from the boat");
        BoatStory.RowTo(game, OffTheReef);
        game.Picture("off the reef");
        // The coral grows in the reef's shallows: he steps out, wades among it, and boards again.
        game.Tap(BoatControls.ExitName);
        game.Until(() => !game.Hero.IsBoatControll(), within: 2, "him to step out");
        game.Gather(Items.Coral, Price(game, Items.Coral));
        game.Picture("coral");
        ExpectDone(game, "Row to the reef for coral");
        var alongside = BoatStory.Boat.Transform.Position + Vector3.Left * 1.5f;
        game.WalkTo(alongside, near: 0.5f);
        BoatStory.Board(game, alongside);
        // Rowed in from off the landing up against the islet's sand, the boat lies where he can board it again from the beach.
        BoatStory.RowTo(game, HarbourSites.IsletMooring.Position);
        BoatStory.RowTo(game, HarbourSites.IsletLanding.Position);
        BoatStory.StepAshore(game, BoatStory.IsletShore);
        ExpectDone(game, "Row to the islet and step ashore");
    }

    /// <summary>Steers at the nearest perch until he has caught so many more.</summary>
    private static void ChasePerch(Playthrough game, int more)
    {
        int wanted = game.Held(Items.Perch) + more;
        bool pictured = false;
        for (float rowed = 0f; game.Held(Items.Perch) < wanted; rowed += game.FrameLength)
        {
            game.Expect(rowed < 60f, $"{more} perch caught from the boat");
            var boat = BoatStory.Boat.Transform.Position;
            var perch = Scenes
                .FindAll<Animal>()
                .Where(fish => fish.InventoryDefaultElement == Items.Perch && !fish.isCatched)
                .MinBy(fish => Vector3.Distance(fish.Transform.Position, boat));
            var way = perch == null ? Vector2.Zero : (perch.Transform.Position - boat).XZ;
            // Close enough, he lets the boat drift and keeps the fish before him.
            game.Input.Stick = way.Length() > 4f ? way.Normalized : way.Normalized * 0.12f;
            game.Frame();
            if (game.Hero.CatchAnimalBehaviour.IsCatching && !pictured)
            {
                game.Picture("catching from the boat");
                pictured = true;
            }
            BoatStory.ExpectAfloat(game);
        }
        game.Input.Stick = Vector2.Zero;
    }

    private static void FetchForTheLighthouse(Playthrough game)
    {
        Doing(
            game,
            "Mine stone for the lighthouse",
            game => game.Gather(Items.Stone, Price(game, Items.Stone))
        );
        Doing(game, "Chop wood for the lighthouse", game => game.Gather(Items.Wood, Price(game, Items.Wood)));
    }

    private static int Price(Playthrough game, IInventoryElement element) =>
        Lighthouse(game)
            .ConstructionZones.Sum(zone => zone.GetRequiredResourcesToBuild().GetElementsCount(element));

    private static void RaiseTheTower(Playthrough game)
    {
        foreach (var zone in Lighthouse(game).ConstructionZones)
        {
            game.Build(zone);
            if (zone.Name == "Tower")
                return;
        }
    }

    private static void LightIt(Playthrough game)
    {
        game.Build(Lighthouse(game));
        game.Until(() => Lamp(game).IsLit, within: 3, "the lamp to light");
        game.Wait(1.5f);
        game.Picture("the lighthouse shines");
    }

    private static VoxelStructure Lighthouse(Playthrough game) => game.Building(Content.Lighthouse.Name);

    private static BeaconLamp Lamp(Playthrough game) =>
        Lighthouse(game).GetInChildren<BeaconLamp>(includeInactive: true)!;

    private static void GoHome(Playthrough game)
    {
        ExpectTask(game, "Go home through the portal");
        game.GoThroughPortal();
        game.Expect(Scenes.Active.Name == MeadowScene.Name);
    }

    /// <summary>Meadow's step after the portal waits for this key; Meadow's own line is not played here.</summary>
    private static void ExpectMeadowGoesOn(Playthrough game)
    {
        game.Expect(Scenes.Active.Name == MeadowScene.Name);
        game.Expect(
            Preferences.GetString(HarbourQuests.LineDone) != "",
            "the Harbour's line to be recorded as done, for Meadow's to go on"
        );
    }

    /// <summary>A task that the panel names, done by what the story does.</summary>
    private static void Doing(Playthrough game, string task, Action<Playthrough> doing)
    {
        ExpectTask(game, task);
        doing(game);
        ExpectDone(game, task);
    }

    private static void ExpectTask(Playthrough game, string task) =>
        game.Until(
            () => Line().lastActivatedQuest.Name == task,
            within: 5,
            $"the task '{task}', not '{Line().lastActivatedQuest.Name}'"
        );

    private static void ExpectDone(Playthrough game, string task)
    {
        var line = Line();
        game.Until(
            () => line.isAllQuestCompleted || Index(line, task) < Index(line, line.lastActivatedQuest.Name),
            within: 5,
            $"'{task}' to be done, not '{line.lastActivatedQuest.Name}' still open"
        );
    }

    private static int Index(ValidatorsSequence line, string task) =>
        Array.FindIndex(line.validators, step => step.Name == task) is >= 0 and var at
            ? at
            : throw new StoryFailure($"no task '{task}' in {Scenes.Active.Name}");

    private static ValidatorsSequence Line() =>
        Scenes.FindFirst<ValidatorsSequence>()
        ?? throw new StoryFailure($"no quest line in {Scenes.Active.Name}");
}
