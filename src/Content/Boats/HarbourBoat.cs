namespace Cobbleholm.Content;

/// <summary>The Harbour's boat, moored alongside the pier, and the table by the pier that sells it.</summary>
internal static class HarbourBoat
{
    public const int TableWood = 8;

    public static void AddTo(SceneObject here)
    {
        var bay = HarbourSites.Bay;
        var boat = Boats.Place(
            here,
            HarbourSites.Mooring,
            new Bounds(bay.Centre.WithY(0f), new Vector3(bay.Width, 4f, bay.Depth))
        );
        Boats.PlaceTable(here, HarbourSites.CraftTable, boat, new() { { Items.Wood, TableWood } });
    }
}
