using Client.NPC;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The farm story's catching: he runs at the Pasture's geese until he carries as many as he can, and finds a full back turns one away.</summary>
internal static class CatchStory
{
    /// <summary>A goose runs from him, but not faster than he walks.</summary>
    private const float ChaseSeconds = 20f;

    /// <summary>Near enough to run straight at a goose.</summary>
    private const float WithinReach = 4f;

    private static Player_CatchAnimal_Behaviour Catcher(Playthrough game) => game.Hero.CatchAnimalBehaviour;

    private static int Carried(Playthrough game) =>
        game
            .Hero.GetInChildren<Player_CatchedViewAnimals>()!
            .Transform.Children.Count(model => model.SceneObject.ActiveSelf);

    private static float DistanceTo(Playthrough game, Animal goose) =>
        Vector3.Distance(goose.Transform.Position, game.Hero.Transform.Position);

    private static Animal? NearestFree(Playthrough game) =>
        AnimalService
            .GetAnimalsFromAllServices()
            .Where(goose => goose.canBeCatched && !goose.inPaddock && !goose.isCatched)
            .MinBy(goose => DistanceTo(game, goose));

    internal static void CatchUpTo(Playthrough game, int count)
    {
        game.Until(() => NearestFree(game) != null, within: 12, "a goose on the Pasture");
        while (game.Held(Geese.Item) < count)
        {
            var held = game.Held(Geese.Item);
            Chase(game, () => game.Held(Geese.Item) > held);
            game.Expect(Carried(game) == game.Held(Geese.Item), "a goose on his back for each one caught");
        }
        game.Picture($"{count} on his back");
    }

    /// <summary>
    /// Runs at the nearest free goose until something holds. A goose farther off is first walked to the way a walk
    /// goes, round the pen and the house: running straight at one beyond a fence only pushes him against it.
    /// </summary>
    internal static void Chase(Playthrough game, Func<bool> until)
    {
        if (NearestFree(game) is { } far && DistanceTo(game, far) > WithinReach)
            game.WalkTo(
                far.Transform.Position,
                near: WithinReach,
                orUntil: () =>
                    until() || NearestFree(game) is not { } goose || DistanceTo(game, goose) <= WithinReach
            );
        using var thumb = new Thumb(game);
        var pictured = false;
        game.Until(
            () =>
            {
                if (until())
                    return true;
                if (NearestFree(game) is { } goose)
                    thumb.Push((goose.Transform.Position - game.Hero.Transform.Position).WithY(0f));
                if (!pictured && Catcher(game)._catchValue > 0.5f)
                {
                    game.Picture("the bar fills");
                    pictured = true;
                }
                return false;
            },
            within: ChaseSeconds,
            "the goose to be caught"
        );
    }

    internal static void ShowsWhatHeCarries(Playthrough game)
    {
        game.Until(() => Carried(game) == game.Held(Geese.Item), within: 2, "his geese back on his back");
        game.Expect(game.Held(Geese.Item) >= 1, "the goose caught before the restart");
    }

    internal static void TurnedAway(Playthrough game)
    {
        game.Expect(Carried(game) == GooseCatching.MostCarried, "every goose he carries on his back");
        game.Until(() => NearestFree(game) != null, within: 12, "a goose left on the Pasture");
        var blinked = false;
        Chase(
            game,
            () =>
            {
                blinked |=
                    NearestFree(game)?.GetInChildren<Outline>(includeInactive: true)
                        is { Enabled: true } outline
                    && outline.Color == Color.Red;
                return blinked;
            }
        );
        game.Picture("turned away");
        game.Expect(!Catcher(game).IsCatching, "no catch bar with a full back");
        game.Wait(2f);
        game.Expect(game.Held(Geese.Item) == GooseCatching.MostCarried, "no goose beyond what he can carry");
    }
}
