namespace Cobbleholm.Content;

/// <summary>What stands where on the Pasture.</summary>
public static class PastureSites
{
    /// <summary>Door and sails belong on the south side.</summary>
    public static readonly Plot Windmill = new(30, 28, 7, 7);

    /// <summary>The windmill's belt between its two piles.</summary>
    public static readonly Plot Yard = new(29, 21, 13, 3);

    public static readonly Site BeltInput = Site.At(30.7, 22.5);
    public static readonly Site Belt = Site.At(35.3, 22.5);
    public static readonly Site BeltOutput = Site.At(39.9, 22.5);

    /// <summary>The goose belt runs north between the paddock and the windmill, from its stand by the road's bend.</summary>
    public static readonly Site GooseStack = Site.At(28, 26.4, yaw: 180);
    public static readonly Site GooseBelt = Site.At(28, 30.4, yaw: -90);
    public static readonly Site GooseOutput = Site.At(28, 35.4);

    /// <summary>The fence runs along its outermost cells; wide enough inside for geese thrown 4 from its middle.</summary>
    public static readonly Plot Paddock = new(16, 24, 11, 11);

    /// <summary>Outside the pen's south-east corner, beside the road from the gap in its fence.</summary>
    public static readonly Site EggCrate = Site.At(25.5, 22.4, yaw: -15);

    public static readonly Site AxeAltar = Site.At(40, 18);
    public static readonly Site PickaxeAltar = Site.At(41.5, 26.5);

    /// <summary>Left free for growing things.</summary>
    public static readonly Plot Garden = new(31, 16, 7, 4);

    /// <summary>The garden's seed places, in a row south of its fence.</summary>
    public static readonly IReadOnlyList<Site> GardenPlaces =
    [
        .. Enumerable.Range(Garden.X + 1, 4).Select(x => Site.At(x + 0.5, Garden.Z + 1.5)),
    ];

    /// <summary>At the garden's east end, where he comes in from the windmill; far enough from the last place that picking there does not take it.</summary>
    public static readonly Site SeedSack = Site.At(Garden.X + 6.6, Garden.Z + 0.5, yaw: -20);

    /// <summary>Along the garden's north side, west to east.</summary>
    public static readonly (int X, int Z)[] GardenFence =
    [
        .. Enumerable.Range(Garden.X, Garden.Width).Select(x => (x, Garden.Z + Garden.Depth - 1)),
    ];

    /// <summary>North of the pen, seen over its low fence and clear of the way round it; its nest open to the south.</summary>
    public static readonly Site DuckHouse = Site.At(24.9, 39.2);

    /// <summary>In front of the duck house, where its eggs land; between the trees, whose crowns hide what stands behind them.</summary>
    public static readonly Site DuckHouseCrate = Site.At(24.9, 36.4);

    /// <summary>On the road west, where the Market will rise; turned so that the camera sees its lock.</summary>
    public static readonly Site MarketGate = Site.At(15.5, 21, yaw: -40);

    public static readonly IReadOnlyList<Site> Trees = Site.Cells(
        1,
        (39, 28),
        (38, 33),
        (20, 36),
        (22, 35),
        (21, 16)
    );
    public static readonly IReadOnlyList<Site> StaminaFruit = [Site.At(25, 18)];

    /// <summary>Where the geese graze: the open grass about the road south of the paddock, clear of the Quarry.</summary>
    public static readonly Site[] Flock =
    [
        Site.At(20, 19),
        Site.At(24.5, 18),
        Site.At(22, 23),
        Site.At(18, 23),
    ];
}
