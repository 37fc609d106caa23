namespace Cobbleholm.Content;

/// <summary>The Market's pumpkin and feather stalls, the pier west of them where customers moor, and what they sell.</summary>
public static class MarketTrade
{
    public const string PumpkinStall = "Pumpkin stall";
    public const string FeatherStall = "Feather stall";

    /// <summary>Four sections out from the beach, into water deep enough for a boat alongside.</summary>
    public const int PierSections = 4;

    private static readonly Model PumpkinStallModel = DecorModels.Stall(
        PumpkinStall,
        Palette.Flame,
        [Palette.Flame, Palette.Gold, Palette.Flame]
    );

    public static Shops.Plan Pumpkins =>
        new(
            PumpkinStall,
            ShopBase.ShopType.Pumpkin,
            PumpkinStallModel,
            Items.Pumpkin,
            new() { { Items.Wood, 8 } },
            InputSpot: new(3.2f, 0f, 0.6f),
            CoinSpot: new(3.2f, 0f, -2.6f)
        );

    private static readonly Model FeatherStallModel = DecorModels.Stall(
        FeatherStall,
        Palette.Level,
        [Palette.Linen, Palette.Panel, Palette.Linen]
    );

    public static Shops.Plan Feathers =>
        new(
            FeatherStall,
            ShopBase.ShopType.Feather,
            FeatherStallModel,
            Items.Feather,
            new() { { Items.Wood, 8 } },
            InputSpot: new(0f, 0f, 2.7f),
            // Far enough north that the price bubbles of the altars before it leave the coins' counter clear.
            CoinSpot: new(3.2f, 0f, 1.5f)
        );

    public static readonly Site PumpkinSite = Site.At(-11, 24.5);
    public static readonly Site FeatherSite = Site.At(7, 24.5);

    /// <summary>Grown on the strip of land above the beach, for the pumpkin seller.</summary>
    private static readonly Vector3[] PumpkinPatch =
    [
        .. new (double X, double Z)[]
        {
            (-16.4, 25.6),
            (-16.6, 27),
            (-16.2, 30.6),
            (-16.7, 31.8),
            (-15.8, 33),
        }.Select(spot => Site.At(spot.X, spot.Z).Position),
    ];

    /// <summary>Shed by the geese on their way to the belt, east of the hall.</summary>
    private static readonly Vector3[] FeatherPatch =
    [
        .. new (double X, double Z)[]
        {
            (15.6, 29.4),
            (14.6, 32.2),
            (15.4, 34),
            (12.6, 35),
            (16.4, 31.4),
        }.Select(spot => Site.At(spot.X, spot.Z).Position),
    ];

    public static void Furnish(SceneObject here, VoxelStructure hall)
    {
        var pier = Piers.Place(here, MarketSites.Pier, PierSections, "Trading pier");
        var pumpkins = Shops.Place(here, PumpkinSite, Pumpkins);
        var feathers = Shops.Place(here, FeatherSite, Feathers);
        Shops.Patch(here, "Pumpkin patch", Items.Pumpkin, GardenModels.Pumpkin, PumpkinPatch);
        Shops.Patch(here, "Fallen feathers", Items.Feather, FeatherModels.Feather, FeatherPatch);

        var landing = new Vector3(-16.5f, MarketSites.Pier.Position.Y, 21f);
        var toFeathers = new Vector3(0f, MarketSites.Pier.Position.Y, 21f);
        Shops.Customers(
            here,
            Shops.Pier(
                here,
                pumpkins,
                new(
                    new Site(new Vector3(-46f, 0f, 15f), 90f),
                    new Site(new Vector3(-23.5f, 0f, 18.6f), -90f),
                    Site.At(-23.5, 20.1),
                    [landing],
                    [landing]
                ),
                hall
            ),
            Shops.Pier(
                here,
                feathers,
                new(
                    new Site(new Vector3(-46f, 0f, 27f), 90f),
                    new Site(new Vector3(-23.5f, 0f, 23.4f), -90f),
                    Site.At(-23.5, 21.9),
                    [landing, toFeathers],
                    [toFeathers, landing]
                ),
                hall
            )
        );
    }
}
