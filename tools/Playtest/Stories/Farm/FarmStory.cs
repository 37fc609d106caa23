using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>
/// The Pasture's farm by touches: he sows the garden, catches geese until his back is full, fences the pen and
/// throws them in, takes their eggs from the crate, and picks the pumpkins that ripened meanwhile; then he buys the
/// duck house and brings it a goose, which lays until its time is up. Every step first finds the pen, the crates, the
/// garden and the house as the last one left them, also after a restart and the clock moved on.
/// </summary>
internal static class FarmStory
{
    private const string Noted = "farm noted";

    public static Story Tell() =>
        new Story()
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Step(
                "Build the Pasture",
                game =>
                {
                    game.WalkTo(QuarrySites.PastureEdge, near: 4f);
                    game.Open(Lands.Pasture);
                    game.Remember(Noted, 0);
                }
            )
            .Farm("Take the seeds", GardenStory.TakeTheSeeds)
            .Farm("Plant them", GardenStory.PlantThem)
            .Restart(awayFor: TimeSpan.FromHours(3))
            .Farm("They grow on, from the start", GardenStory.GrowOn)
            .Farm("Catch a goose", game => CatchStory.CatchUpTo(game, 1))
            .Restart()
            .Farm("It still rides on his back", CatchStory.ShowsWhatHeCarries)
            .Farm(
                "Catch geese until he can carry no more",
                game => CatchStory.CatchUpTo(game, GooseCatching.MostCarried)
            )
            .Restart()
            .Farm("With a full back a goose is turned away", CatchStory.TurnedAway)
            .Farm("Fence the pen", PenStory.FenceThePen)
            .Farm("Throw them into the pen", PenStory.ThrowThemIn)
            .Restart()
            .Farm("They are still penned", PenStory.StillPenned)
            .Farm("They lay into the crate", PenStory.LayIntoTheCrate)
            .Restart(awayFor: TimeSpan.FromMinutes(30))
            .Farm("The crate kept its eggs", PenStory.KeptItsEggs)
            .Farm("Chop maples while the pumpkins ripen", GardenStory.ChopWhileTheyRipen)
            .Restart(awayFor: TimeSpan.FromMinutes(20))
            .Farm("Pick the pumpkins", GardenStory.PickThePumpkins)
            .Farm("Take the eggs", PenStory.TakeTheEggs)
            .Restart()
            .Farm("The crate stays empty of what he took", PenStory.StaysEmpty)
            .Farm("The garden waits for seeds again", GardenStory.WaitsAgain)
            .Farm("Buy the duck house", DuckHouseStory.BuyTheHouse)
            .Farm("Catch a goose for it", game => CatchStory.CatchUpTo(game, 1))
            .Farm("Bring it the goose", DuckHouseStory.BringAGoose)
            .Restart(awayFor: TimeSpan.FromHours(1))
            .Farm("The goose lays on where it was", DuckHouseStory.LaysOn)
            .Farm("It leaves in a puff when its time is up", DuckHouseStory.Leaves)
            .Restart()
            .Farm("Take the eggs from the house's crate", DuckHouseStory.TakeTheEggs)
            .Restart()
            .Farm("The house and its crate stand empty", DuckHouseStory.StandEmpty);

    /// <summary>A step that first finds the farm as the step before it left it, and then notes how it leaves it.</summary>
    private static Story Farm(this Story story, string name, Action<Playthrough> play) =>
        story.Step(
            name,
            game =>
            {
                Kept(game);
                play(game);
                Note(game);
            }
        );

    private static Paddock Pen => Scenes.Active.FindAll<Paddock>().Single();

    private static ChestCollector Crate =>
        Scenes.Active.FindAll<ChestCollector>(includeInactive: true).Single(crate => crate._paddock != null);

    private static DuckHouse House => Scenes.Active.FindAll<DuckHouse>(includeInactive: true).Single();

    private static ChestCollector HouseCrate => House.DropRecipient.Get<ChestCollector>()!;

    /// <summary>The eggs in both crates, with those on their way to him, which are still theirs.</summary>
    private static int Crates => Crate.Count + Crate.OnTheWay + HouseCrate.Count + HouseCrate.OnTheWay;

    /// <summary>Each place's state, a digit in base 4, in the order of their names.</summary>
    private static int Garden =>
        Scenes
            .Active.FindAll<KitchenGarden_SeedPlace>()
            .OrderBy(place => place.Name)
            .Aggregate(0, (sum, place) => sum * 4 + (int)place.CurrentState);

    private static void Note(Playthrough game)
    {
        game.Remember(Noted, 1);
        game.Remember("penned", Pen.AddedAnimalsCount);
        game.Remember("in the crate", Crates);
        game.Remember("house placed", House.CanUse() ? 1 : 0);
        game.Remember("housed", House.HasAnimal() ? 1 : 0);
        game.Remember("eggs held", game.Held(Items.Egg));
        game.Remember("garden", Garden);
        game.Remember("carried", game.Held(Geese.Item));
    }

    private static void Kept(Playthrough game)
    {
        if (game.Recall(Noted) == 0)
            return;
        game.Until(
            () => Crate.IsActiveAndEnabled || game.Recall("penned") == 0,
            within: 1,
            "the crate to wake"
        );
        game.Until(
            () => HouseCrate.IsActiveAndEnabled || game.Recall("house placed") == 0,
            within: 1,
            "the house's crate to wake"
        );
        game.Expect(
            House.CanUse() == (game.Recall("house placed") == 1),
            "the duck house standing as it was"
        );
        game.Expect(House.HasAnimal() == (game.Recall("housed") == 1), "the goose in the house as it was");
        game.Expect(
            (Pen.AddedAnimalsCount, Pen.Animals.Count()) == (game.Recall("penned"), game.Recall("penned")),
            $"{game.Recall("penned")} geese in the pen, not {Pen.AddedAnimalsCount} counted, {Pen.Animals.Count()} there"
        );
        // Standing by a crate as the game starts again, he may already have been handed some, or have some on the way.
        int eggs = game.Recall("in the crate") + game.Recall("eggs held");
        game.Until(
            () => Crates + game.Held(Items.Egg) == eggs,
            within: 2,
            $"{eggs} eggs in the crates and his backpack"
        );
        game.Expect(Garden == game.Recall("garden"), "every seed place as it was left");
        game.Expect(game.Held(Geese.Item) == game.Recall("carried"), "the geese he carried");
    }
}
