using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The Harbour's fishing, as its story plays it: he fishes out the pier, fishes at the rocks, and the pier fills again.</summary>
internal static class FishingStory
{
    /// <summary>A fish takes ten seconds without a tap; good taps, a few misses and the haul keep it well inside.</summary>
    private const float SecondsPerFish = 14f;

    internal const string Pier = "Fishing: pier";
    internal const string Rocks = "Fishing: rocks";

    internal static FishingPlaceTrigger Place(string name) =>
        Scenes.FindAll<FishingPlaceTrigger>().Single(place => place.SceneObject.Name == name);

    internal static bool StockIs(string name, int fish) => Place(name).CurrentCountFish == fish;

    private static FishingBehaviour Fishing(Playthrough game) => game.Hero._fishingBehaviour;

    /// <summary>Walks onto the place and lets go of the stick; the fishing starts by itself.</summary>
    private static void Cast(Playthrough game, string name)
    {
        var place = Place(name);
        game.WalkTo(place.Transform.Position - place.Transform.Forward * 4f);
        game.Picture($"the ring at {name}");
        game.StandAt(
            place.Transform.Position,
            () => game.Hero.GetState() == Player.State.Fishing,
            within: 3,
            near: 0.4f
        );
        game.Picture($"fishing at {name}");
    }

    /// <summary>Taps the circle whenever the arrow crosses a zone until the fish comes out, and waits for it to arrive.</summary>
    private static void Land(Playthrough game, string name, string? flying = null)
    {
        var place = Place(name);
        var caught = game.Held(place.InventoryDefaultElement) + 1;
        game.Until(
            () => Fishing(game).CurrentState == FishingBehaviour.State.Process,
            within: 2,
            "the next cast"
        );
        game.Until(
            () =>
            {
                var fishing = Fishing(game);
                if (fishing.CurrentState != FishingBehaviour.State.Process)
                    return true;
                if (!fishing.IsPaused && ArrowInZone())
                    game.TapAt(CircleCentre());
                return false;
            },
            within: SecondsPerFish,
            $"a fish from {name} to come out"
        );
        if (flying != null)
        {
            game.Wait(0.4f);
            game.Picture(flying);
        }
        game.Until(
            () => game.Held(place.InventoryDefaultElement) >= caught,
            within: 2,
            $"the fish from {name}"
        );
    }

    private static CatchCircle Circle => DiNodeExternal.Get<UIFishing>()!.catchCircle;

    private static Vector2 CircleCentre() => ((UiRect)Circle.Transform).ScreenCenter!.Value;

    /// <summary>Whether the arrow points into a zone, as the player sees it, without touching the zone.</summary>
    private static bool ArrowInZone() =>
        Circle.Zones.AllZones.Any(zone =>
        {
            var (centre, right) = (zone.Transform.Position, Circle.ArrowRight);
            return Vector3.Dot(right, Vector3.Normalize(zone.min.Position - centre)) < 0f
                && Vector3.Dot(right, Vector3.Normalize(zone.max.Position - centre)) > 0f;
        });

    internal static void FishOutThePier(Playthrough game)
    {
        var place = Place(Pier);
        Cast(game, Pier);
        for (var fish = place.CurrentCountFish; fish > 0; fish--)
            Land(game, Pier, fish == place.countFish ? "the fish flies to him" : null);
        game.Until(() => game.Hero.GetState() != Player.State.Fishing, within: 2);
        game.Expect(place.IsEmpty && place.CurrentCountFish == 0);
        game.Picture("the pier refills");
    }

    internal static void FishAtTheRocks(Playthrough game)
    {
        Cast(game, Rocks);
        Land(game, Rocks);
        game.Tap("Fishing/Exit");
        game.Until(() => game.Hero.GetState() != Player.State.Fishing, within: 2);
        var place = Place(Rocks);
        game.Expect(!place.IsEmpty && place.CurrentCountFish == place.countFish - 1);
        game.Remember(Rocks, place.CurrentCountFish);
        // Off the place, so that the next start does not cast again at once.
        game.WalkTo(HarbourSites.FishingRocks.Position + Vector3.Forward * 3f);
    }

    internal static void WaitForThePier(Playthrough game)
    {
        var place = Place(Pier);
        game.Until(() => !place.IsEmpty, within: 65, "the pier to fill again");
        game.Expect(place.CurrentCountFish == place.countFish);
        game.Picture("the pier is full again");
    }
}
