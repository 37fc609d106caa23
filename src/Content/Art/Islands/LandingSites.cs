namespace Cobbleholm.Content;

/// <summary>What stands where on the Landing.</summary>
public static class LandingSites
{
    public static readonly Site Spawn = Site.At(-1, -14.5, yaw: 180, level: 0);

    /// <summary>Where the castaway wakes on a new game, beside his raft.</summary>
    public static readonly Site Shore = Site.At(-1.5, -15.5, yaw: 160, level: 0);

    public static readonly Site Villager = Site.At(1.8, -4.8, yaw: 200);

    /// <summary>Where the villager strolls to and from his own spot.</summary>
    public static readonly IReadOnlyList<Site> VillageWalk = [Site.At(-2, -6.5), Site.At(4.5, -2.5)];
    public static readonly Site Storage = Site.At(-4, 0.5);

    /// <summary>The door belongs in the south wall, where the path ends.</summary>
    public static readonly Plot Cabin = new(2, 1, 9, 8);

    /// <summary>Where the Quarry is paid for, at the east end of the road.</summary>
    public static readonly Site QuarryFillZone = Site.At(13, -2);

    /// <summary>The first is the one nearest to the spawn.</summary>
    public static readonly IReadOnlyList<Site> Oaks = Site.Cells(
        1,
        (-5, -10),
        (-9, -7),
        (-6, -4),
        (-12, -4),
        (-10, -1),
        (12, 5),
        (3, 10)
    );

    public static readonly IReadOnlyList<Site> Pines = Site.Cells(2, (-11, 4), (-7, 5), (-10, 8), (-6, 9));
    public static readonly IReadOnlyList<Site> Rocks = Site.Cells(1, (5, -8), (8, -6), (9, -9), (2, -10));

    /// <summary>Too hard for his first pickaxe: something to come back for.</summary>
    public static readonly IReadOnlyList<Site> GoldOres = Site.Cells(1, (12, -8));

    public static readonly IReadOnlyList<Site> StaminaFruit = [Site.At(-13, 1.5)];
    public static readonly IReadOnlyList<Site> Decorations =
    [
        Site.At(0.8, 0),
        Site.At(3.2, -0.1),
        Site.At(8.7, 0),
    ];
}
