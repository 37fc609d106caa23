namespace Cobbleholm.Content;

/// <summary>What stands where in the Harbour. A site at height 0 is afloat, on the bay's surface.</summary>
public static class HarbourSites
{
    public static readonly Plot PortalPlot = new(-5, 3, 9, 4);
    public static readonly Site Portal = Site.At(-1, 5);
    public static readonly Site Arrival = Site.At(-1, 0.5, yaw: 180);

    /// <summary>The landward end of the pier, which runs south into deep water.</summary>
    public static readonly Site Pier = Site.At(-1, -9, yaw: 180);

    public const int PierSections = 8;
    public const float PierSectionLength = 2f;

    /// <summary>The fishing place at the seaward end of the pier, looking out over the bay.</summary>
    public static readonly Site FishingPier = Site.At(
        -1,
        -9 - PierSections * PierSectionLength + 1,
        yaw: 180
    );

    /// <summary>The fishing place on the rocks east of the beach.</summary>
    public static readonly Site FishingRocks = Site.At(15.5, -16.5, yaw: 180, level: 0);

    /// <summary>Beside the landward end of the pier.</summary>
    public static readonly Site CraftTable = Site.At(3.5, -8, yaw: 180);

    /// <summary>Where the boat lies afloat, alongside the pier and clear of the shallows.</summary>
    public static readonly Site Mooring = Afloat(3.5, -21, yaw: 180);

    /// <summary>Where the boat puts in at the islet, and where one steps ashore.</summary>
    public static readonly Site IsletLanding = Site.At(20, -39.5, yaw: 0, level: 0);

    /// <summary>Where the boat waits at the islet, just off the landing.</summary>
    public static readonly Site IsletMooring = Afloat(20, -35.5, yaw: 0);

    /// <summary>The lighthouse, on the islet's height.</summary>
    public static readonly Plot Lighthouse = new(20, -49, 5, 5);

    public static readonly Site Stall = Site.At(4.5, -3.5);

    public static readonly IReadOnlyList<Site> Trees = Site.Cells(
        1,
        (-9, 3),
        (-8, -2),
        (-6, -6),
        (9, -1),
        (-16, 9),
        (-12, 14),
        (-18, 4),
        (16, 2),
        (18, 7),
        (26, -50)
    );

    public static readonly IReadOnlyList<Site> Rocks = Site.Cells(
        1,
        (6, 1),
        (14, 5),
        (20, 12),
        (9, 19),
        (13, -14),
        (17, -13),
        (18, -47)
    );

    /// <summary>Coral grows on the sand of the reef, in the water.</summary>
    public static readonly IReadOnlyList<Site> Coral = Site.Cells(
        LandCell.ShallowsLevel,
        (-22, -40),
        (-19, -42),
        (-16, -39),
        (-20, -37),
        (-17, -43)
    );

    /// <summary>The middle of the shark's beat, between the pier and the reef.</summary>
    public static readonly Site SharkWaters = Afloat(-8, -32);

    /// <summary>Where the perch keep, east of the pier.</summary>
    public static readonly Site PerchWaters = Afloat(9, -28);

    /// <summary>Where the mackerel keep, out in the bay.</summary>
    public static readonly Site MackerelWaters = Afloat(0, -46);

    /// <summary>The water that the shark and the fish swim in: the bay, from the shore to past the islet.</summary>
    public static readonly Plot Bay = new(-34, -62, 70, 52);

    private static Site Afloat(double x, double z, float yaw = 0) =>
        new(new Vector3((float)x, 0, (float)z), yaw);
}
