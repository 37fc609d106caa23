using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The rest of Meadow's quest line from whatever save it finds, however it was left: whichever task the panel shows,
/// followed as a stranger would, until the line is done, then through the portal to the Harbour and home.
/// </summary>
internal static class OnwardStory
{
    /// <summary>
    /// How long one task may take, however many times the panel hides and shows it again meanwhile; one that may
    /// wait for the garden to grow, longer.
    /// </summary>
    private const float TaskSeconds = 120f;

    public static Story Tell() =>
        new Story()
            .Step("Come back to Meadow", game => game.Checking(() => ComeBack(game)))
            .Step("Follow the panel to the portal", game => game.Checking(() => FollowToThePortal(game)))
            .Step(
                "He is in Harbour",
                game => game.Until(() => Scenes.Active.Name == HarbourScene.Name, within: 10)
            )
            .Then(IslandStory.Home())
            .Step(
                "Meadow's line waits for the Harbour's, or has gone on to the Mine",
                game =>
                    game.Expect(
                        Line().isAllQuestCompleted
                            || Array.FindIndex(Line().validators, step => step.Name == HarbourQuests.HomeStep)
                                <= Array.FindIndex(
                                    Line().validators,
                                    step => step.Name == Line().lastActivatedQuest.Name
                                )
                    )
            );

    /// <summary>
    /// Where the save left him on another island, he goes home first: from the Harbour through the portal, and from
    /// the Mine by following its own line to its end, which takes him up to the Quarry.
    /// </summary>
    private static void ComeBack(Playthrough game)
    {
        game.Dismiss();
        if (Scenes.Active.Name == MineScene.Name)
        {
            FollowTheLine(game);
            // A line done in an earlier game leaves him to find the way out himself.
            if (Scenes.Active.Name == MineScene.Name)
                game.WalkTo(
                    Scenes
                        .Active.FindAll<LevelTransitionTrigger>(includeInactive: true)
                        .Single(trigger => trigger._enterData.enterName == MineShafts.OutOfTheMine)
                        .Transform.Position
                );
            game.Until(() => Scenes.Active.Name == MeadowScene.Name && game.IsPlayable, within: 15, "Meadow");
        }
        if (Scenes.Active.Name != MeadowScene.Name)
            game.GoThroughPortal();
        game.Expect(Scenes.Active.Name == MeadowScene.Name);
    }

    private static void FollowToThePortal(Playthrough game)
    {
        var meadow = Scenes.Active;
        FollowTheLine(game);

        // A line done in an earlier game leaves the portal open.
        if (Scenes.Active == meadow)
            game.GoThroughPortal();
    }

    /// <summary>Whichever task the panel shows, followed, until the scene's line is done or he has left the scene.</summary>
    private static void FollowTheLine(Playthrough game)
    {
        // Where he falls, the scene is loaded again under him, and the line with it.
        var scene = Scenes.Active.Name;
        bool IsOver() =>
            Scenes.Active.Name != scene
            || Scenes.FindFirst<ValidatorsSequence>() is { isAllQuestCompleted: true };

        // Each task has its own time, which runs on while he follows it again.
        Dictionary<string, float> deadlines = [];
        while (!IsOver())
        {
            game.Until(
                () =>
                {
                    game.Dismiss();
                    return game.Task != "" || IsOver();
                },
                within: 10,
                "the panel to name a task"
            );
            if (IsOver())
                break;

            var task = Line().lastActivatedQuest.Name;
            var allowed = QuestsStory.Waits.GetValueOrDefault(task, TaskSeconds);
            var deadline = deadlines.TryGetValue(task, out var set)
                ? set
                : deadlines[task] = Time.Now + allowed;
            game.Expect(Time.Now < deadline, $"'{task}' to be done within {allowed} s");
            game.FollowTheGuide(task, within: deadline - Time.Now);
        }
    }

    private static ValidatorsSequence Line() =>
        Scenes.FindFirst<ValidatorsSequence>()
        ?? throw new StoryFailure($"no quest line in {Scenes.Active.Name}");
}
