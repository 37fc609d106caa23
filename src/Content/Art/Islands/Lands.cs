namespace Cobbleholm.Content;

/// <summary>The shape of every island. North is +z, away from the camera; Meadow's four lands ring a lagoon.</summary>
public static class Lands
{
    private static readonly (int X, int Z) LagoonCentre = (13, 14);
    private static readonly (int X, int Z) LagoonRadius = (4, 3);

    public static readonly Land Landing = new Land("Landing")
        .Field(centre: (0, 0), radius: (15, 13))
        .Lagoon(LagoonCentre, LagoonRadius)
        .Beach(centre: (-2, -15), radius: (8, 4))
        .Terrace(centre: (-9, 7), radius: (6, 5))
        .Path((-1, -14), (-1, 14))
        .Path((-1, -2), (16, -2))
        .Path((6, -2), (6, 0))
        .KeepBare(LandingSites.Cabin);

    public static readonly Land Quarry = new Land("Quarry", after: Landing)
        .Field(centre: (29, 1), radius: (17, 14))
        .Lagoon(LagoonCentre, LagoonRadius)
        .Cover(Ground.Gravel, centre: (40, 7), radius: (7, 8))
        .Terrace(centre: (41, 11), radius: (6, 5))
        .Path((13, -2), (38, -2), (38, 0))
        .Path((28, -2), (28, 16))
        .Path((21, -2), (21, 1))
        .Cover(Ground.Paving, QuarrySites.Workshop.Cells)
        .KeepBare(QuarrySites.Workshop, QuarrySites.EarthBank, QuarrySites.Yard);

    public static readonly Land Pasture = new Land("Pasture", after: Quarry)
        .Field(centre: (28, 26), radius: (15, 14))
        .Lagoon(LagoonCentre, LagoonRadius)
        .Path((28, 13), (28, 21), (12, 21))
        .Path((28, 21), (28, 26), (33, 26), (33, 27))
        .KeepBare(PastureSites.Windmill, PastureSites.Yard);

    public static readonly Land Market = new Land("Market", after: Pasture)
        .Field(centre: (-1, 25), radius: (16, 15))
        .Lagoon(LagoonCentre, LagoonRadius)
        .Path((16, 21), (-18, 21))
        .Path((-1, 10), (-1, 21))
        .Path((-8, 21), (-8, 31))
        .Path((5, 21), (5, 28))
        .Cover(Ground.Paving, centre: (-1, 22), radius: (6, 5))
        .KeepBare(MarketSites.Hall, MarketSites.PortalPlot);

    /// <summary>The town on the north shore, the rocks to the east, and the bay to the south with its reef and islet.</summary>
    public static readonly Land Harbour = new Land("Harbour")
        .Field(centre: (0, 2), radius: (20, 11))
        .Field(centre: (14, 16), radius: (9, 6))
        .Field(centre: (-15, 12), radius: (7, 5))
        .Terrace(centre: (14, 17), radius: (5, 3))
        .Beach(centre: (-7, -13), radius: (12, 3))
        .Field(centre: (16, -13), radius: (3, 2))
        .Cover(Ground.Gravel, centre: (16, -13), radius: (3, 3))
        .Field(centre: (22, -47), radius: (5, 4))
        .Beach(centre: (20, -41), radius: (4, 2))
        .Path((-1, 3), (-1, -11))
        .Path((-1, -4), (12, -4), (12, -10))
        .Path((-1, 6), (-1, 10), (10, 10), (10, 14))
        // Along the lighthouse's front, above the landing: a restart on the islet stands him there, by the boat.
        .Path((21, -43), (25, -43))
        .Cover(Ground.Paving, centre: (-1, 0), radius: (4, 3))
        .Cover(Ground.Paving, centre: (3, -8), radius: (2, 2))
        .KeepBare(HarbourSites.PortalPlot, HarbourSites.Lighthouse)
        .Shallows(centre: (-11, -18), radius: (9, 4))
        .Shallows(centre: (-19, -40), radius: (6, 4));

    /// <summary>Under the Quarry: the hall, the gallery and the deep floor, each a ladder's climb below the last.</summary>
    public static readonly Land Mine = new Land("Mine")
        .Floor(centre: (0, 26), radius: (10, 6), MineSites.UpperLevel)
        .Floor(centre: (2, 11), radius: (15, 9), MineSites.MiddleLevel)
        .Floor(centre: (0, -6), radius: (17, 9), MineSites.LowerLevel)
        .Pit(MineSites.LavaCentre, MineSites.LavaRadius)
        .Path((1, 28), (1, 22), (5, 22))
        .Path((5, 19), (5, 12), (-8, 12), (-8, 5))
        .Path((-8, 2), (-8, -4), (9, -4))
        .KeepBare([.. MineSites.DigWalls, .. MineSites.RockWalls.Select(wall => wall.Plot)]);

    /// <summary>The developer's showcase: a paved square, with room around it for its ring of stands.</summary>
    public static readonly Land Showcase = new Land("Showcase")
        .Field(centre: (0, 0), radius: (14, 14))
        .Cover(Ground.Paving, centre: (0, 0), radius: (11, 11));

    /// <summary>Meadow's lands in the order that they open.</summary>
    public static readonly IReadOnlyList<Land> Meadow = [Landing, Quarry, Pasture, Market];
}
