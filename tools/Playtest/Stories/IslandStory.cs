/*
 * Plays the way from a new game to the Harbour and back as two stories that Tell joins.
 * ToTheHarbour also serves as the opening of the Harbour's own stories, so a change to its steps
 * changes where those begin. Home starts from the Harbour's landing and can only follow it. Open
 * and Travel hold what the lands and the two portal trips have in common.
 */
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>From a new game through every biome and the portal to the Harbour, and home again.</summary>
internal static class IslandStory
{
    public static Story Tell() => ToTheHarbour().Then(Home());

    /// <summary>From a new game through every biome and the portal, to the Harbour's landing.</summary>
    public static Story ToTheHarbour() =>
        new Story()
            .Step("Build the cabin", game => game.Build(game.Building(Cabin.Name)))
            .Step("Pay for the Quarry", game => Open(game, Lands.Quarry, LandingSites.QuarryFillZone))
            .Restart()
            .Step("Build the Pasture", game => Open(game, Lands.Pasture, QuarrySites.PastureEdge))
            .Restart()
            .Step("Open the Market gate", game => Open(game, Lands.Market, PastureSites.MarketGate))
            .Step("Bring the first crystal", game => game.PlaceCrystal())
            .Restart()
            .Step("Bring the other crystals", BringTheOtherCrystals)
            .Step("Go to the Harbour", game => Travel(game, HarbourScene.Name, HarbourSites.Arrival));

    /// <summary>From the Harbour's landing out on the pier, and back through the portal.</summary>
    public static Story Home() =>
        new Story()
            .Step("Walk out on the pier", WalkOnThePier)
            .Restart()
            .Step("Go home", game => Travel(game, MeadowScene.Name, MarketSites.Arrival));

    /// <summary>
    /// Stops within 4 of the given site, so that the land is pictured while still closed, and only
    /// then opens it.
    /// </summary>
    private static void Open(Playthrough game, Land land, Site from)
    {
        game.WalkTo(from, near: 4f);
        game.Picture($"{land.Name} closed");
        game.Open(land);
        game.Wait(1f);
    }

    private static void BringTheOtherCrystals(Playthrough game)
    {
        // Counting starts at 1 because an earlier step has placed the first crystal: with four
        // sockets, say, this would place three more.
        for (int placed = 1; placed < FixtureModels.PortalSockets; placed++)
            game.PlaceCrystal();
        game.Until(() => game.Portal.IsOpen, within: 5);
    }

    private static void WalkOnThePier(Playthrough game)
    {
        game.WalkTo(HarbourSites.Pier.Position + Vector3.Back * 5f);
        // Reaching the spot says nothing of his height, so this checks that he stands up on the
        // pier.
        game.Expect(game.Hero.Transform.Position.Y > 0.9f);
    }

    private static void Travel(Playthrough game, string to, Site arrival)
    {
        game.GoThroughPortal();
        // The scene is checked first, since the arrival site only means something in the scene it
        // belongs to.
        game.Expect(Scenes.Active.Name == to);
        game.Expect(Vector3.Distance(game.Hero.Transform.Position, arrival) < 0.5f);
        game.Wait(1f);
    }
}
