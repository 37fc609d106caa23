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
        Lighthouse.Place(here);
        PlacePier(here);
        Sea.PlaceSwimmable(island.Root, HarbourSites.Bay, Lands.Harbour);
        HarbourFishing.Place(here);
        HarbourBoat.AddTo(here);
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

    private static void PlacePier(SceneObject parent)
    {
        var pier = HarbourSites.Pier.Mark(parent, "Pier");
        pier.Layer = GameLayers.Static;
        for (var section = 0; section < HarbourSites.PierSections; section++)
            FixtureModels.Pier.Place(
                pier,
                Vector3.Forward * (section + 0.5f) * HarbourSites.PierSectionLength
            );

        // Solid from the sea floor to the deck: a swimmer's chest would fit under a deck that ended at the
        // surface, where he could neither stand nor leap out, and the beach runs on under its landward half.
        const float length = HarbourSites.PierSections * HarbourSites.PierSectionLength;
        float depth = HarbourSites.Pier.Position.Y - Sea.FloorHeight;
        pier.Add(
            new BoxCollider
            {
                Center = new Vector3(0, -depth / 2, length / 2),
                Size = new Vector3(3, depth, length),
            }
        );
    }
}
