using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The farm story's duck house: he buys it, brings it a goose he caught, sees it lay until its time is up, and takes the eggs from the crate beside it.</summary>
internal static class DuckHouseStory
{
    /// <summary>For the goose's last egg to land after it has gone.</summary>
    private const float LandingSlack = 2f;

    internal static void BuyTheHouse(Playthrough game)
    {
        if (!House.CanUse())
            game.Buy(game.Item(DuckHouses.Name));
        game.Until(() => Chest.SceneObject.ActiveInHierarchy, within: 2, "the house's crate to show");
        game.Picture("the duck house");
    }

    private static DuckHouse House => Scenes.Active.FindAll<DuckHouse>().Single();

    private static ChestCollector Chest => House.DropRecipient.Get<ChestCollector>()!;

    private static Vector3 Front => House.Transform.Position + Vector3.Back * 1.8f;

    internal static void BringAGoose(Playthrough game)
    {
        // Catching by the house, he may have handed it one already, and caught another since.
        // Walking round the pen he may throw it in at the gap, as he would any goose he carried past it: once the pen
        // is full he keeps the next one.
        for (int tries = 0; !House.HasAnimal(); tries++)
        {
            game.Expect(tries < 2, "the goose to move in");
            if (game.Held(Geese.Item) < 1)
                CatchStory.CatchUpTo(game, 1);
            game.StandAt(
                Front,
                () => House.HasAnimal() || game.Held(Geese.Item) < 1,
                within: 10,
                near: 0.5f,
                "the goose to move in"
            );
        }
        game.Wait(1.5f);
        game.Expect(House._timer.ActiveSelf, "the bar of its time to show");
        game.Remember("house left", (int)House.LifetimeLeft);
        game.Remember("house eggs", Chest.Count);
        game.Picture("goose in the house");
    }

    internal static void LaysOn(Playthrough game)
    {
        game.Expect(House.HasAnimal(), "the goose to be in the house still");
        game.Expect(House._timer.ActiveSelf, "the bar to show");
        game.Expect(
            MathF.Abs(House.LifetimeLeft - game.Recall("house left")) < 1.5f,
            $"its time to go on from {game.Recall("house left")} s, not {House.LifetimeLeft} s"
        );
        game.Expect(Chest.Count >= game.Recall("house eggs"), "the crate to keep its eggs");
        game.Expect(
            House.Resident is { } goose
                && Vector3.Distance(goose.Transform.Position, House.Transform.Position) < 0.1f,
            "the goose sitting in the house"
        );
    }

    internal static void Leaves(Playthrough game)
    {
        // Out of the crate's reach, which would hand him each egg as it lands, and clear of the pen south of it.
        game.WalkTo(House.DropRecipient.Transform.Position + Vector3.Right * 5f);
        game.Until(
            () => Chest.Count > game.Recall("house eggs"),
            within: House.DropPeriod + 1f,
            "an egg in the crate"
        );
        game.Picture("laying");
        game.Until(() => !House.HasAnimal(), within: House.LifetimeLeft + 1f, "the goose to leave");
        game.Wait(0.1f);
        game.Picture("gone in a puff");
        game.Wait(LandingSlack);
        game.Expect(!House._timer.ActiveSelf, "the bar to hide");
        game.Expect(Chest.Count >= 4, $"a handful of eggs in the crate, not {Chest.Count}");
        game.Remember("house eggs", Chest.Count);
        game.Remember("house held", game.Held(Items.Egg));
        game.Remember("house spare", game.Held(Geese.Item));
    }

    internal static void TakeTheEggs(Playthrough game)
    {
        game.Expect(Chest.Count == game.Recall("house eggs"), "the crate to hold its eggs after a restart");
        game.StandAt(
            Chest.Transform.Position + Vector3.Back * 1.2f,
            () => game.Held(Items.Egg) == game.Recall("house held") + game.Recall("house eggs"),
            within: 15,
            near: 0.4f,
            "every egg in his backpack"
        );
        game.Picture("eggs taken");
    }

    internal static void StandEmpty(Playthrough game)
    {
        // A goose to spare on his back moves in whenever he comes by the house, and lays again.
        if (House.HasAnimal() && game.Recall("house spare") > 0)
        {
            game.Expect(
                game.Held(Geese.Item) < game.Recall("house spare"),
                "the spare goose to have moved in"
            );
            return;
        }

        game.Expect(!House.HasAnimal(), "the house to be empty");
        game.Expect(Chest.Count == 0, "the crate to be empty");
        game.Expect(
            game.Held(Items.Egg) == game.Recall("house held") + game.Recall("house eggs"),
            "his eggs to be kept"
        );
    }
}
