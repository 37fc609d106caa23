/*
 * Follows one goose through its whole stay in the duck house, with restarts during the stay, after
 * it and after the eggs are taken. BringAGoose remembers the time left and the egg count, which
 * LaysOn checks after an hour away. Leaves then overwrites "eggs" with the final count and adds
 * "held", the eggs already in the backpack. TakeTheEggs and StandEmpty both rely on the sum of
 * those two, so no egg may be gained or spent elsewhere in between.
 */
using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>Buys the Pasture's duck house, brings it a goose, and takes the eggs that it lays from the crate beside it.</summary>
internal static class DuckHouseStory
{
    /// <summary>For the goose's last egg to land after it has gone.</summary>
    private const float LandingSlack = 2f;

    public static Story Tell() =>
        new Story()
            .Step("Pay for the Quarry", game => game.Open(Lands.Quarry))
            .Step(
                "Build the Pasture",
                game =>
                {
                    game.WalkTo(QuarrySites.PastureEdge, near: 4f);
                    game.Open(Lands.Pasture);
                }
            )
            .Step("Buy the duck house", game => game.Buy(game.Item(DuckHouses.Name)))
            .Step("Bring it a goose", BringAGoose)
            .Restart(awayFor: TimeSpan.FromHours(1))
            .Step("The goose lays on where it was", LaysOn)
            .Step("It leaves in a puff when its time is up", Leaves)
            .Restart()
            .Step("Take the eggs from the crate", TakeTheEggs)
            .Restart()
            .Step("The house and the crate stand empty", StandEmpty);

    /// <summary>
    /// Single throws unless the active scene has exactly one duck house, so a missing or doubled
    /// house fails the story at once.
    /// </summary>
    private static DuckHouse House => Scenes.Active.FindAll<DuckHouse>().Single();

    private static ChestCollector Chest => House.DropRecipient.Get<ChestCollector>()!;

    private static Vector3 Front => House.Transform.Position + Vector3.Back * 1.8f;

    private static void BringAGoose(Playthrough game)
    {
        // Catching is not his yet: the goose is handed to him, as a caught one would be.
        if (game.Held(Geese.Item) == 0)
            game.Hero.inventory.Add(Geese.Item, 1);
        game.StandAt(Front, House.HasAnimal, within: 10, near: 0.5f, "the goose to move in");
        game.Expect(game.Held(Geese.Item) == 0, "the goose to have left his backpack");
        game.Wait(1.5f);
        game.Expect(House._timer.ActiveSelf, "the bar of its time to show");
        // The cast drops the fraction, so 57.8 s is remembered as 57.
        game.Remember("left", (int)House.LifetimeLeft);
        game.Remember("eggs", Chest.Count);
        game.Picture("goose in the house");
    }

    private static void LaysOn(Playthrough game)
    {
        game.Expect(House.HasAnimal(), "the goose to be in the house still");
        game.Expect(House._timer.ActiveSelf, "the bar to show");
        // The limit of 1.5 s absorbs the dropped fraction and a little play: 57.6 s against a
        // stored 57 differs by 0.6 and passes. Had the hour away been counted, the goose's time
        // would have run down far beyond that.
        game.Expect(
            MathF.Abs(House.LifetimeLeft - game.Recall("left")) < 1.5f,
            $"its time to go on from {game.Recall("left")} s, not {House.LifetimeLeft} s"
        );
        // At least, not exactly, since the goose may have laid again after the count was
        // remembered.
        game.Expect(Chest.Count >= game.Recall("eggs"), "the crate to keep its eggs");
        // Exactly one penned goose that cannot be caught: none would mean it was lost in the
        // restart, two that it was restored twice.
        game.Expect(
            Scenes.Active.FindAll<Animal>().Count(goose => goose.inPaddock && !goose.canBeCatched) == 1,
            "one goose in the house"
        );
    }

    private static void Leaves(Playthrough game)
    {
        // Out of the crate's reach, which would hand him each egg as it lands.
        game.WalkTo(House.DropRecipient.Transform.Position + Vector3.Back * 5f);
        // Compares with the count from BringAGoose, so one new egg is enough; a full drop period
        // plus a second is allowed for it.
        game.Until(
            () => Chest.Count > game.Recall("eggs"),
            within: House.DropPeriod + 1f,
            "an egg in the crate"
        );
        game.Picture("laying");
        // The limit is worked out once, when the wait begins, from the time the goose has left at
        // that moment.
        game.Until(() => !House.HasAnimal(), within: House.LifetimeLeft + 1f, "the goose to leave");
        game.Wait(0.1f);
        game.Picture("gone in a puff");
        game.Wait(LandingSlack);
        game.Expect(!House._timer.ActiveSelf, "the bar to hide");
        game.Expect(Chest.Count >= 4, $"a handful of eggs in the crate, not {Chest.Count}");
        // Stored after the landing slack, when the goose is gone and its last egg has had time to
        // land, so this is the final count.
        game.Remember("eggs", Chest.Count);
        game.Remember("held", game.Held(Items.Egg));
    }

    private static void TakeTheEggs(Playthrough game)
    {
        game.Expect(Chest.Count == game.Recall("eggs"), "the crate to hold its eggs after a restart");
        // Equality catches lost and doubled eggs alike: with 2 held before and 5 in the crate, he
        // must end with 7.
        game.StandAt(
            Chest.Transform.Position + Vector3.Back * 1.2f,
            () => game.Held(Items.Egg) == game.Recall("held") + game.Recall("eggs"),
            within: 15,
            near: 0.4f,
            "every egg in his backpack"
        );
        game.Picture("eggs taken");
    }

    private static void StandEmpty(Playthrough game)
    {
        game.Expect(!House.HasAnimal(), "the house to be empty");
        game.Expect(Chest.Count == 0, "the crate to be empty");
        // The same sum as in TakeTheEggs, now after a restart: together with the empty crate it
        // shows that the eggs were moved, not copied or dropped.
        game.Expect(game.Held(Items.Egg) == game.Recall("held") + game.Recall("eggs"), "his eggs to be kept");
    }
}
