using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The whole game by touches from a new game: Meadow's line through the Pasture and the Market to the portal, the
/// Harbour's line to its end, Meadow's again down to the Mine, the Mine's line back up to the Quarry, and Bram's last
/// word. He follows the panel and the guide line wherever a stranger can, as in Meadow; what the line only points at,
/// the fishing, the boat, the trolley and the fights, he plays as the Harbour's and the Mine's stories do. No step may
/// take longer than two minutes of game time, and nothing repeats itself for long: he must get something of another
/// kind than what he got last, coins aside, at least every two minutes. Picking the pumpkins may take four, as their
/// growing starts again after a restart.
/// </summary>
internal static class WorldStory
{
    /// <summary>How long he may go on getting only what he got last, or nothing, before the game has grown dull.</summary>
    private const float SameSeconds = QuestsStory.TaskSeconds;

    /// <summary>The game seconds, in tenths, that he had gone without something new as the step before ended.</summary>
    private const string SameFor = "tenths without something new";

    /// <summary>A number for the kind of thing he got last, the same in every process.</summary>
    private const string LastKind = "kind got last";

    /// <summary>The longest he went without something new, in tenths of a second.</summary>
    private const string LongestSame = "longest tenths without something new";

    private static readonly (string Task, int Coins)[] HarbourLine =
    [
        ("Wade into the shallows", 5),
        ("Swim out, clear of the shark", 10),
        ("Fish off the pier", 10),
        ("Fish at the rocks", 10),
        ("Chop wood for the craft table", 0),
        ("Build the craft table", 10),
        (TradeQuests.FetchWood, 5),
        ("Open the fish stall", 10),
        ("Open the coral stall", 10),
        (TradeQuests.FirstCoins, 15),
        ("Chop wood for the boat", 5),
        ("Mine stone for the boat", 5),
        ("Buy the boat", 15),
        ("Mine stone for the lighthouse", 10),
        ("Chop wood for the lighthouse", 10),
        ("Board the boat", 5),
        ("Catch two perch from the boat", 10),
        ("Row to the reef for coral", 10),
        ("Row to the islet and step ashore", 15),
        ("Raise the lighthouse's tower", 20),
        ("Light the lighthouse", 40),
        ("Go home through the portal", 0),
    ];

    private static readonly (string Task, int Coins)[] MineLine =
    [
        ("Take the sword from the chest", 5),
        ("Buy the ladder down to the gallery", 5),
        ("Climb down to the gallery", 5),
        ("Beat the stone brute", 10),
        ("Buy the ladder down to the deep floor", 5),
        ("Build a rail piece", 10),
        ("Lay the rails to the fork", 10),
        ("Ride the trolley to the fork", 10),
        ("Climb down to the deep floor", 5),
        ("Beat the ember crab, clear of its ring", 15),
        ("Dig through the wall", 5),
        ("Mine the silver", 15),
        ("Win the crystal from the cave crab", 20),
        ("Climb up to the gallery", 0),
        ("Climb up to the hall", 0),
        ("Take the silver up to the Quarry", 0),
    ];

    public static Story Tell() =>
        Timed(
            QuestsStory
                .TellToTheEnd()
                .Then(InTheHarbour())
                .Then(QuestsStory.DownToTheMine())
                .Then(InTheMine())
                .Then(QuestsStory.ToItsEnd())
                .Step("Every line is done", ExpectEveryLineDone)
        );

    /// <summary>The Harbour's line from the landing to the portal home.</summary>
    public static Story InTheHarbour() =>
        QuestsStory
            .Follow(HarbourLine, "Wade into the shallows", "Swim out, clear of the shark")
            .Step(
                "Fish off the pier",
                game =>
                    QuestsStory.Unguided(
                        game,
                        HarbourLine,
                        "Fish off the pier",
                        () =>
                        {
                            // Out of the water, up the beach to the pier.
                            game.WalkTo(HarbourSites.Pier.Position + Vector3.Back * 2f);
                            game.Doing("Fish off the pier", FishingStory.FishOutThePier);
                        }
                    )
            )
            .Step(
                "Fish at the rocks",
                game =>
                    QuestsStory.Unguided(
                        game,
                        HarbourLine,
                        "Fish at the rocks",
                        () => game.Doing("Fish at the rocks", FishingStory.FishAtTheRocks)
                    )
            )
            .Then(
                QuestsStory.Follow(
                    HarbourLine,
                    "Chop wood for the craft table",
                    "Build the craft table",
                    TradeQuests.FetchWood,
                    "Open the fish stall",
                    "Open the coral stall",
                    TradeQuests.FirstCoins,
                    "Chop wood for the boat",
                    "Mine stone for the boat"
                )
            )
            .Step(
                "Buy the boat",
                game =>
                    QuestsStory.Unguided(
                        game,
                        HarbourLine,
                        "Buy the boat",
                        () => game.Doing("Buy the boat", BoatStory.BuyTheBoat)
                    )
            )
            .Then(
                QuestsStory.Follow(
                    HarbourLine,
                    "Mine stone for the lighthouse",
                    "Chop wood for the lighthouse"
                )
            )
            // A ride is one step, since a restart takes him out of the boat.
            .Step(
                "Row out for perch and coral, and to the islet",
                game =>
                    QuestsStory.Unguided(
                        game,
                        HarbourLine,
                        "Row to the islet and step ashore",
                        () => HarbourStory.RowOut(game)
                    )
            )
            .Then(QuestsStory.Follow(HarbourLine, "Raise the lighthouse's tower", "Light the lighthouse"))
            .Step(
                "Row home and step ashore",
                game =>
                    QuestsStory.Unguided(
                        game,
                        HarbourLine,
                        "Light the lighthouse",
                        () => BoatStory.RowHome(game)
                    )
            )
            .Then(QuestsStory.Follow(HarbourLine, "Go home through the portal"));

    /// <summary>The Mine's line from the foot of the shaft back up to the Quarry.</summary>
    public static Story InTheMine() =>
        QuestsStory
            .Follow(
                MineLine,
                "Take the sword from the chest",
                "Buy the ladder down to the gallery",
                "Climb down to the gallery"
            )
            .Step(
                "Beat the stone brute",
                game =>
                    QuestsStory.Unguided(
                        game,
                        MineLine,
                        "Beat the stone brute",
                        () => MineStory.BeatTheBrute(game)
                    )
            )
            .Then(
                QuestsStory.Follow(
                    MineLine,
                    "Buy the ladder down to the deep floor",
                    "Build a rail piece",
                    "Lay the rails to the fork"
                )
            )
            .Step(
                "Ride the trolley to the fork",
                game =>
                    QuestsStory.Unguided(
                        game,
                        MineLine,
                        "Ride the trolley to the fork",
                        () =>
                        {
                            MineStory.RideUpToTheFork(game);
                            MineStory.StepOffTheTrolley(game);
                        }
                    )
            )
            .Then(QuestsStory.Follow(MineLine, "Climb down to the deep floor"))
            .Step(
                "Beat the ember crab, clear of its ring",
                game =>
                    QuestsStory.Unguided(
                        game,
                        MineLine,
                        "Beat the ember crab, clear of its ring",
                        () => MineStory.BeatTheCrab(game)
                    )
            )
            .Then(QuestsStory.Follow(MineLine, "Dig through the wall"))
            // A wall stands whole again whenever the Mine is loaded, and the line to the silver runs through it.
            .Step(
                "Mine the silver",
                game =>
                    QuestsStory.Unguided(
                        game,
                        MineLine,
                        "Mine the silver",
                        () => game.Doing("Mine the silver", MineStory.MineTheSilver)
                    )
            )
            .Step(
                "Win the crystal from the cave crab",
                game =>
                    QuestsStory.Unguided(
                        game,
                        MineLine,
                        "Win the crystal from the cave crab",
                        () => MineStory.WinTheCrystal(game)
                    )
            )
            .Then(
                QuestsStory.Follow(
                    MineLine,
                    "Climb up to the gallery",
                    "Climb up to the hall",
                    "Take the silver up to the Quarry"
                )
            );

    private static void ExpectEveryLineDone(Playthrough game)
    {
        game.Expect(Scenes.Active.Name == MeadowScene.Name, "him to be home in Meadow");
        game.Expect(Tasks.Line().isAllQuestCompleted, "Meadow's line to be done");
        game.Expect(Preferences.GetString(HarbourQuests.LineDone) != "", "the Harbour's line to be done");
        game.Expect(Preferences.GetString(MineQuests.LineDone) != "", "the Mine's line to be done");
        // With no task left, the panel names none, rather than the last one done.
        game.Until(() => game.Task == "", within: 3, "the panel to hide");
        game.Wait(1f);
        Console.WriteLine($"longest without something new {game.Recall(LongestSame, 0) / 10f, 6:F1} s");
    }

    /// <summary>
    /// Holds every step to its time, and the whole story to something new at least every <see cref="SameSeconds"/>:
    /// each fails in the frame that it runs over.
    /// </summary>
    private static Story Timed(Story story)
    {
        var timed = new Story();
        timed.Steps.AddRange(story.Steps.Select(step => step with { Play = game => Timed(game, step) }));
        return timed;
    }

    private static void Timed(Playthrough game, Story.Entry step)
    {
        // Picking the pumpkins may wait out their growing time, which a restart starts again.
        float limit = QuestsStory.Waits.GetValueOrDefault(step.Name, QuestsStory.TaskSeconds);
        float began = Time.UnscaledNow;
        float sameSince = began - game.Recall(SameFor, 0) / 10f;
        int lastKind = game.Recall(LastKind, 0);
        float longest = game.Recall(LongestSame, 0) / 10f;
        var (hero, held) = (Hero(), Held(Hero()));

        void Check()
        {
            var now = Time.UnscaledNow;
            // On another island he is another object, which comes with what he carried.
            if (!ReferenceEquals(Hero(), hero))
                (hero, held) = (Hero(), Held(Hero()));
            else
            {
                var holds = Held(hero);
                foreach (var (kind, count) in holds)
                    if (count > held.GetValueOrDefault(kind) && Kind(kind) != lastKind)
                        (lastKind, sameSince) = (Kind(kind), now);
                held = holds;
            }
            longest = MathF.Max(longest, now - sameSince);
            if (now - began > limit)
                throw new StoryFailure($"the step to take at most {limit} s");
            // Waiting out the pumpkins' growing time again after a restart, he gets nothing new as long.
            if (now - sameSince > MathF.Max(limit, SameSeconds))
                throw new StoryFailure($"something new within {SameSeconds} s, not the same or nothing");
        }

        game.Framed += Check;
        try
        {
            step.Play(game);
        }
        finally
        {
            game.Framed -= Check;
        }
        game.Remember(SameFor, (int)MathF.Round((Time.UnscaledNow - sameSince) * 10f));
        game.Remember(LastKind, lastKind);
        game.Remember(LongestSame, (int)MathF.Round(longest * 10f));
    }

    /// <summary>The hero, or none while the next island loads.</summary>
    private static Player? Hero() => Scenes.FindFirst<Player>();

    /// <summary>How many of each kind of thing he carries, coins aside.</summary>
    private static Dictionary<string, int> Held(Player? hero)
    {
        Dictionary<string, int> held = [];
        if (hero?.inventory is not { } inventory)
            return held;
        for (var index = 0; index < inventory.GetSlotsCount(); index++)
        {
            var slot = inventory[index];
            if (slot.amount > 0 && !ReferenceEquals(slot.inventoryElement, Items.Coin))
                held[slot.inventoryElement.uniqueKey] =
                    held.GetValueOrDefault(slot.inventoryElement.uniqueKey) + slot.amount;
        }
        return held;
    }

    /// <summary>A kind's key as a number that every process reckons alike, unlike the string's own hash.</summary>
    private static int Kind(string key) =>
        key.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) | 1;
}
