namespace Cobbleholm.Content;

/// <summary>The Harbour's fishing places, each with its own fish: perch off the pier's side, mackerel off its end.</summary>
internal static class HarbourFishing
{
    private static Vector3 Pier => HarbourSites.Pier.Position;

    public static readonly Site PierSide = new(Pier + new Vector3(0.9f, 0f, -5f), Yaw: 90f);
    public static readonly Site PierEnd = new(Pier + new Vector3(0f, 0f, -9f), Yaw: 180f);

    public static void Place(SceneObject here)
    {
        FishingPlaces.Place(here, "Fishing: pier side", PierSide, Items.Perch);
        FishingPlaces.Place(here, "Fishing: pier end", PierEnd, Items.Mackerel);
    }
}
