using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The farm story's pen: he fences it, throws in the geese he caught, lets them lay into the crate beside it, and takes the eggs.</summary>
internal static class PenStory
{
    /// <summary>He throws in all that he carries.</summary>
    private const int Penned = GooseCatching.MostCarried;

    /// <summary>A penned goose lays every 15 s; the first eggs also take their jump into the crate.</summary>
    private const float LayingSeconds = 20f;

    private static Paddock Pen => Scenes.Active.FindAll<Paddock>().Single();

    private static ChestCollector Crate =>
        Scenes.Active.FindAll<ChestCollector>(includeInactive: true).Single(crate => crate._paddock != null);

    /// <summary>In front of the pen's gap, close enough to its posts to throw.</summary>
    private static Vector3 AtTheGap =>
        new(PastureSites.Paddock.Centre.X + 2f, PastureSites.Paddock.Origin.Y, PastureSites.Paddock.Z - 0.6f);

    internal static void FenceThePen(Playthrough game)
    {
        if (!Pen.IsComplete())
            game.Buy(game.Named<ConnectableItemsPack>(Paddocks.FenceName, "fence"));
        game.Until(
            () => Pen.IsComplete() && Crate.IsActiveAndEnabled,
            within: 3,
            "the pen to stand, and its crate"
        );
        game.Expect(Crate._textCounter.Text == "0/20", $"an empty crate, not {Crate._textCounter.Text}");
        game.Picture("the pen fenced");
    }

    internal static void ThrowThemIn(Playthrough game)
    {
        game.StandAt(
            AtTheGap,
            () => Pen.AddedAnimalsCount == Penned,
            within: 5,
            near: 0.5f,
            "the geese in the pen"
        );
        game.Wait(1.2f);
        game.Picture("geese thrown in");
        game.Expect(game.Held(Geese.Item) == 0, "no goose left in his backpack");
    }

    internal static void StillPenned(Playthrough game)
    {
        game.Expect(
            Pen.AddedAnimalsCount == Penned,
            $"{Penned} geese counted in the pen, not {Pen.AddedAnimalsCount}"
        );
        game.Expect(Pen.Animals.Count() == Penned, $"{Penned} geese in the pen, not {Pen.Animals.Count()}");
        game.Expect(
            Pen._countAnimalsText.Text == $"{Penned}/{Pen.MaxAnimals}",
            "the pen's count on its label"
        );
    }

    internal static void LayIntoTheCrate(Playthrough game)
    {
        int before = Laid(game);
        game.Until(
            () => Laid(game) >= before + Penned,
            within: LayingSeconds,
            "an egg from each goose in the crate"
        );
        game.Picture("eggs in the crate");
        game.Remember("eggs", Laid(game));
    }

    internal static void KeptItsEggs(Playthrough game)
    {
        game.Until(() => Crate.IsActiveAndEnabled, within: 1, "the crate to wake");
        game.Expect(
            Laid(game) >= game.Recall("eggs"),
            $"at least {game.Recall("eggs")} eggs, not {Crate.Count} in the crate, {Crate.OnTheWay} on the way and {game.Held(Items.Egg)} handed to him"
        );
        game.Expect(Pen.AddedAnimalsCount == Penned, "the geese to be penned still");
    }

    /// <summary>
    /// The eggs in the crate, with those it has handed him: where he ended up by the gap may be within its reach,
    /// and then it hands them to him as they land, before and after a restart.
    /// </summary>
    private static int Laid(Playthrough game) => Crate.Count + Crate.OnTheWay + game.Held(Items.Egg);

    internal static void TakeTheEggs(Playthrough game)
    {
        int held = game.Held(Items.Egg);
        var crate = Crate.Transform.Position;
        var towardsTheRoad = (AtTheGap - crate).WithY(0f).Normalized;
        game.StandAt(
            crate + towardsTheRoad * 1.6f,
            () => Crate.Count == 0,
            within: 10,
            near: 0.5f,
            "an empty crate"
        );
        game.Wait(1f);
        game.Picture("eggs taken");
        game.Expect(game.Held(Items.Egg) > held, "eggs in his backpack");
        game.Remember("eggs", game.Held(Items.Egg));
    }

    internal static void StaysEmpty(Playthrough game)
    {
        game.Expect(
            Crate.Count <= Penned,
            $"no more than a round of new eggs in the crate, not {Crate.Count}"
        );
        game.Expect(game.Held(Items.Egg) == game.Recall("eggs"), "the eggs he took in his backpack");
    }
}
