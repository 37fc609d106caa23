namespace Cobbleholm.Content;

/// <summary>What stands where in the Harbour.</summary>
public static class HarbourSites
{
    public static readonly Plot PortalPlot = new(-5, 3, 9, 4);
    public static readonly Site Portal = Site.At(-1, 5);
    public static readonly Site Arrival = Site.At(-1, 0.5, yaw: 180);

    /// <summary>The landward end of the pier, which runs south.</summary>
    public static readonly Site Pier = Site.At(-1, -10, yaw: 180);

    public static readonly Site Stall = Site.At(4.5, -3.5);

    /// <summary>Left free for a lighthouse, on the terrace.</summary>
    public static readonly Site Lighthouse = Site.At(8, 5, level: 2);

    public static readonly IReadOnlyList<Site> Trees = Site.Cells(1, (-9, 3), (-8, -2), (-6, -6), (9, -1));
    public static readonly IReadOnlyList<Site> Rocks = Site.Cells(1, (7, -6), (3, -8));
}
