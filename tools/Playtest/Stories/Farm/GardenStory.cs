/*
 * Plays the garden's cycle as steps that FarmStory runs in order, with restarts between some of
 * them. The steps share no fields: each reads the seed places from the active scene, and the
 * pumpkin count noted at planting is what the picking and the last check measure against. Planting
 * must therefore come before both, and chopping must leave every place ripe for the picking.
 */
using Cobbleholm.Content;
using State = Client.KitchenGarden_SeedPlace.State;

namespace Cobbleholm.Playtest;

/// <summary>The farm story's garden: seeds from the sack by the Pasture's garden, planted, maples chopped while they grow, and the pumpkins picked.</summary>
internal static class GardenStory
{
    /// <summary>Ripening takes the growing time from the last restart, and a little for the plants to come up.</summary>
    private const float RipeningSlack = 5f;

    /// <summary>
    /// Sorted by name so that the first and last places stay the same two on every read; PlantThem
    /// takes its standing point from them.
    /// </summary>
    private static List<KitchenGarden_SeedPlace> Places =>
        [.. Scenes.Active.FindAll<KitchenGarden_SeedPlace>().OrderBy(place => place.Name)];

    private static IEnumerable<PickUpItemTweakable> Plants =>
        PickUpItemTweakable.AllAvailableItems.Where(item =>
            Equals(item.resourceType, Items.Pumpkin) && !item.isTaked && item.IsActiveAndEnabled
        );

    private static bool AllIn(State state) => Places.TrueForAll(place => place.CurrentState == state);

    internal static void TakeTheSeeds(Playthrough game)
    {
        // He may have planted in an earlier sitting; the sack then fills again in its own time.
        if (!AllIn(State.WaitSeed))
            return;
        game.StandAt(
            PastureSites.SeedSack,
            () => game.Held(Items.PumpkinSeeds) >= Places.Count,
            within: 5,
            near: 0.5f,
            "the seeds in his backpack"
        );
        game.Picture("seeds taken");
    }

    internal static void PlantThem(Playthrough game)
    {
        // Halfway between the first and last place, then 1.8 back: places at x 2 and x 6 put him
        // at x 4.
        var middle =
            (Places[0].Transform.Position + Places[^1].Transform.Position) / 2f + Vector3.Back * 1.8f;
        game.StandAt(middle, () => AllIn(State.Growing), within: 5, near: 0.5f, "every place to grow a seed");
        game.Remember("pumpkins", game.Held(Items.Pumpkin));
        game.Picture("planted");
    }

    internal static void GrowOn(Playthrough game)
    {
        game.Expect(AllIn(State.Growing), "every place to be growing still");
        game.Expect(!Plants.Any(), "no pumpkin to be ripe yet");
        game.Expect(Places.TrueForAll(place => place.GetInChildren<KitchenGarden_Seed>() != null));
        // Time away must not count as growth: the step before this one is a restart three hours
        // on, yet each place has to read under 1.
        game.Expect(Places.TrueForAll(place => place.GrowingTime < 1f), "the growing time to start again");
    }

    internal static void ChopWhileTheyRipen(Playthrough game)
    {
        // Fixed as a moment before the chopping starts, since that uses up the time: at 100, with
        // 10 of 60 grown, it is 150. The first place stands for them all.
        float ripe = Time.Now + Places[0].GrowingDuration - Places[0].GrowingTime;
        game.Gather(Items.Wood, game.Held(Items.Wood) + 12);
        game.Expect(Time.Now < ripe, "the maples to be felled before the pumpkins ripen");
        game.Until(() => AllIn(State.Ripe), within: ripe - Time.Now + RipeningSlack, "the pumpkins to ripen");
        game.Expect(Plants.Count() == Places.Count, "a pumpkin on every place");
    }

    internal static void PickThePumpkins(Playthrough game)
    {
        game.Expect(AllIn(State.Ripe), "the pumpkins to be ripe still");
        game.WalkTo(PastureSites.Garden.Centre + Vector3.Back * 3f);
        game.Picture("ripe");
        foreach (var place in Places)
            game.StandAt(
                place.Transform.Position,
                () => place.CurrentState == State.WaitSeed,
                within: 3,
                what: "the pumpkin to be picked"
            );
        // A place can wait for seed again before its pumpkin is counted in the backpack, so the
        // total gets its own wait.
        game.Until(
            () => game.Held(Items.Pumpkin) == game.Recall("pumpkins") + Places.Count,
            within: 3,
            "every pumpkin in his backpack"
        );
        game.Picture("picked");
    }

    internal static void WaitsAgain(Playthrough game)
    {
        game.Expect(AllIn(State.WaitSeed), "every place to wait for a seed");
        game.Expect(!Plants.Any(), "no pumpkin left to pick");
        game.Expect(game.Held(Items.Pumpkin) == game.Recall("pumpkins") + Places.Count);
    }
}
