namespace Cobbleholm.Content;

/// <summary>What stands where in the Quarry.</summary>
public static class QuarrySites
{
    /// <summary>Open to the south, where the path ends; the workbench and the altar stand inside.</summary>
    public static readonly Plot Workshop = new(16, 2, 10, 8);

    public static readonly Site Workbench = Site.At(19, 6.5);
    public static readonly Site Altar = Site.At(23, 6.5);

    /// <summary>South of the road: both factories, each between its input and output pile.</summary>
    public static readonly Plot Yard = new(16, -8, 24, 4);

    public static readonly Site SawmillInput = Site.At(18, -6);
    public static readonly Site Sawmill = Site.At(21.5, -6);
    public static readonly Site SawmillOutput = Site.At(25, -6);
    public static readonly Site SmelterInput = Site.At(31, -6);
    public static readonly Site Smelter = Site.At(34.5, -6);
    public static readonly Site SmelterOutput = Site.At(38, -6);

    public static readonly Plot EarthBank = new(30, 8, 4, 5);
    public static readonly Site Cart = Site.At(31.5, 1.5, yaw: 10);

    /// <summary>Where the road north meets the Pasture, which is built by hand from here.</summary>
    public static readonly Site PastureEdge = Site.At(28, 13);

    /// <summary>The cave mouth of the way down to the Mine, on the Quarry's south shore, past the smelter, and where he comes back up.</summary>
    public static readonly Site MineEntrance = Site.At(40, -9.5);
    public static readonly Site FromTheMine = Site.At(36.5, -11, yaw: 180);

    public static readonly IReadOnlyList<Site> Rocks = Site.Cells(1, (35, 3), (42, -1), (33, 5), (43, 2));
    public static readonly IReadOnlyList<Site> ClayHeaps = Site.Cells(1, (30, 5), (30, 3));
    public static readonly IReadOnlyList<Site> IronOres = Site.Cells(1, (39, 1), (38, 4), (41, 4));
    public static readonly IReadOnlyList<Site> GoldOres = Site.Cells(2, (37, 9), (40, 8));
    public static readonly IReadOnlyList<Site> Pines = Site.Cells(
        1,
        (42, -5),
        (27, -11),
        (26, 11),
        (24, 13),
        (27, 12)
    );

    /// <summary>Between the workshop and the north shore, among the pines, its pile toward the road north.</summary>
    public static readonly Site WoodWarehouse = Site.At(19, 11.5, yaw: 90);

    /// <summary>North of the road east, among the rocks, far enough from it that passing by pays nothing into it.</summary>
    public static readonly Site StoneWarehouse = Site.At(33.8, 1, yaw: 90);
    public static readonly IReadOnlyList<Site> StaminaFruit = [Site.At(34, -10)];
}
