namespace Cobbleholm.Content;

/// <summary>The Harbour's fishing places, each with its own fish: perch off the pier's end, mackerel off the rocks.</summary>
internal static class HarbourFishing
{
    public static void Place(SceneObject here)
    {
        FishingPlaces.Place(here, "Fishing: pier", HarbourSites.FishingPier, Items.Perch, FishingLooks.Rail);
        FishingPlaces.Place(
            here,
            "Fishing: rocks",
            HarbourSites.FishingRocks,
            Items.Mackerel,
            FishingLooks.Boulders
        );
    }
}
