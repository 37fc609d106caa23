namespace Cobbleholm.Content;

/// <summary>The second island, through the portal and back.</summary>
public static class HarbourScene
{
    public const string Name = "Harbour";

    /// <summary>Long enough for the loading screen to have faded.</summary>
    private const float WelcomeDelay = 1f;

    /// <summary>Meshes the island aside while the loading screen shows.</summary>
    public static void Prepare() => LandView.Prepare(() => [Lands.Harbour]);

    public static void Build(GameScene scene)
    {
        var island = new Island(scene, Music.Harbour);
        // A sheltered bay: greener than the open sea at home.
        (island.Water.waterColor, island.Water.borderColor) = (
            Palette.Lagoon.WithAlpha(0.92f),
            Palette.LagoonShallows
        );
        var here = island.Biome(Lands.Harbour).OpenFromTheStart().Environment;
        island.Start(HarbourSites.Arrival);
        island.Arrival(HarbourSites.Arrival);

        Portals.PlaceWayBack(here, HarbourSites.PortalPlot, HarbourSites.Portal);
        here.Grove(Mineables.Cherry, HarbourSites.Trees);
        here.Grove(Mineables.Rock, HarbourSites.Rocks);
        here.Grove(Mineables.Coral, HarbourSites.Coral);
        var lighthouse = Lighthouse.Place(here);
        Piers.Place(here, HarbourSites.Pier, HarbourSites.PierSections);
        Scenes.PauseBuilding();
        HarbourTrade.Furnish(here, lighthouse);
        Shops.AddTables(scene);
        Sea.PlaceSwimmable(island.Root, HarbourSites.Bay, Lands.Harbour);
        HarbourFishing.Place(here);
        HarbourBoat.AddTo(here);
        Scenes.PauseBuilding();
        Sharks.Place(here, HarbourSites.SharkWaters);
        Fish.PlaceInTheBay(here);
        RewardPlaces.Harbour(here);
        HarbourQuests.AddTo(scene);
        Missions.InTheHarbour(scene);

        // The first landing on a new island is worth a cheer, once in a game.
        new SceneObject("Welcome").Add(
            new GameActionOnStart { _events = [new PlayCameraConfettiFX { _delay = WelcomeDelay }] }
        );
    }
}
