namespace Cobbleholm.Content;

/// <summary>The Harbour's boat, moored off the pier, and the table by the pier that sells it.</summary>
internal static class HarbourBoat
{
    public static readonly Site CraftTable = Site.At(-4.5, -8.5, yaw: 180);

    /// <summary>Off the end of the pier, on its east side.</summary>
    public static readonly Site Mooring = Site.At(1.5, -17, yaw: 180);

    /// <summary>The bay south of the island, where the boat may go.</summary>
    public static readonly Bounds Bay = new(new Vector3(0f, 0f, -30f), new Vector3(64f, 4f, 44f));

    public static void AddTo(SceneObject here)
    {
        var boat = Boats.Place(here, Mooring, Bay);
        Boats.PlaceTable(here, CraftTable, boat, new() { { Items.Wood, 8 } });
    }
}
