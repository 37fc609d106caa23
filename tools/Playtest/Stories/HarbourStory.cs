using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The Harbour's quest line from the portal to its end: he wades and swims, fishes at the pier and the rocks, buys the
/// boat, rows to the islet and home, and goes home to Meadow, whose line goes on. Each task must be done as he does it.
/// </summary>
internal static class HarbourStory
{
    public static Story Tell() =>
        IslandStory
            .ToTheHarbour()
            .Then(
                new Story()
                    .Step("Wade into the shallows and swim", WadeAndSwim)
                    .Restart()
                    .Step(
                        "Fish out the pier",
                        game => Doing(game, "Fish off the pier", FishingStory.FishOutThePier)
                    )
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
                        game =>
                            game.Expect(
                                FishingStory.StockIs(FishingStory.Rocks, game.Recall(FishingStory.Rocks))
                            )
                    )
                    .Step("Build the craft table", BuildTheTable)
                    .Step("Buy the boat", BuyTheBoat)
                    .Restart()
                    .Step("Row to the islet and step ashore", RowToTheIslet)
                    .Restart()
                    .Step("The boat lies at the islet", BoatStory.FindTheBoat)
                    .Step("Row home and step ashore", BoatStory.RowHome)
                    .Restart()
                    .Step("The boat lies off the beach", BoatStory.FindTheBoat)
                    .Step("The pier fills again", FishingStory.WaitForThePier)
                    .Step("Go home", GoHome)
                    .Restart()
                    .Step("The Harbour's line is done", ExpectMeadowGoesOn)
            );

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

    private static void RowToTheIslet(Playthrough game)
    {
        BoatStory.RowToTheIslet(game);
        ExpectDone(game, "Board the boat");
        ExpectDone(game, "Row to the islet and step ashore");
    }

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
