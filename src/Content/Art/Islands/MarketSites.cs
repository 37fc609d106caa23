namespace Cobbleholm.Content;

/// <summary>What stands where at the Market.</summary>
public static class MarketSites
{
    /// <summary>Open to the south, where the path ends.</summary>
    public static readonly Plot Hall = new(-1, 29, 11, 8);

    public static readonly Plot PortalPlot = new(-12, 31, 9, 4);
    public static readonly Site Portal = Site.At(-8, 33);

    /// <summary>Where a traveller comes back, clear of the portal itself.</summary>
    public static readonly Site Arrival = Site.At(-8, 29, yaw: 180);

    public static readonly Site SwordAltar = Site.At(6.5, 18.5);
    public static readonly Site ArmourAltar = Site.At(10.5, 18.5);

    /// <summary>Around the square before the hall.</summary>
    public static readonly IReadOnlyList<Site> Lamps =
    [
        Site.At(-5.5, 26),
        Site.At(3, 26),
        Site.At(-5, 18),
        Site.At(3, 18),
    ];
    public static readonly IReadOnlyList<Site> Benches = [Site.At(-4, 27.5), Site.At(1, 27.5)];

    /// <summary>The landward end of a pier that would run west.</summary>
    public static readonly Site Pier = Site.At(-17, 21, yaw: -90);

    /// <summary>Left free for a warehouse.</summary>
    public static readonly Plot Warehouse = new(-13, 15, 6, 4);

    public static readonly IReadOnlyList<Site> CrystalVeins = Site.Cells(1, (-15, 28), (-12, 27));

    /// <summary>
    /// Near the hall, whose stone would otherwise be fetched from the Quarry, but out of its reach: standing at one to
    /// mine it he would pay what he carries into the hall, and the rocks are nearer the Pasture than the Quarry's.
    /// </summary>
    public static readonly IReadOnlyList<Site> Rocks = Site.Cells(1, (13, 30), (14, 27), (13, 25));

    public static readonly IReadOnlyList<Site> Trees = Site.Cells(1, (5, 15), (-16, 23), (-4, 37), (11, 28));
}
