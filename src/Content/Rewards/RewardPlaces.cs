namespace Cobbleholm.Content;

/// <summary>Where each world's gold chests may come up, its reward pile stands and its buffs stand on their stones.</summary>
internal static class RewardPlaces
{
    public static readonly IReadOnlyList<Site> LandingChests =
    [
        Site.At(7, -10),
        Site.At(9, 8),
        Site.At(-12, -6),
    ];
    public static readonly IReadOnlyList<Site> QuarryChests =
    [
        Site.At(25, -9),
        Site.At(33, 10),
        Site.At(44, -4),
    ];
    public static readonly IReadOnlyList<Site> PastureChests = [Site.At(36, 33), Site.At(19, 28)];
    public static readonly IReadOnlyList<Site> MarketChests = [Site.At(-10, 16), Site.At(8, 33)];
    public static readonly IReadOnlyList<Site> HarbourChests =
    [
        Site.At(-12, 3),
        Site.At(14, 5),
        Site.At(-16, 12),
    ];

    /// <summary>South of the road and east of Bram's village, whose strolls would take him through its pallet.</summary>
    public static readonly Site LandingPile = Site.At(6, -4.6, yaw: 15);
    public static readonly Site HarbourPile = Site.At(-8, 2, yaw: -10);

    /// <summary>In the hall's south-west corner, clear of the miner's chest and of the way to the ladder.</summary>
    public static readonly Site MinePile = Site.At(-5, 22.5, yaw: 20, level: MineSites.UpperLevel);

    public static readonly Site SpeedStand = Site.At(-5.5, -12);
    public static readonly Site PigStand = Site.At(33.5, 14.5);
    public static readonly Site TrowelStand = Site.At(24, 2);

    public static void Meadow(
        SceneObject landing,
        SceneObject quarry,
        SceneObject pasture,
        SceneObject market
    )
    {
        GoldChests.Place(landing, LandingChests);
        GoldChests.Place(quarry, QuarryChests);
        GoldChests.Place(pasture, PastureChests);
        GoldChests.Place(market, MarketChests);
        RewardPiles.Place(landing, LandingPile, Items.Stone, ItemModels.Stone, count: 20);
        BuffStands.Place(landing, Buffs.Speed, BuffModels.Bike, SpeedStand);
        BuffStands.PlaceWhileInside(pasture, Buffs.Pig, BuffModels.Pig, PigStand);
        BuffStands.PlaceForAWhile(quarry, Buffs.Trowel, BuffModels.Trowel, TrowelStand, seconds: 240f);
    }

    public static void Harbour(SceneObject here)
    {
        GoldChests.Place(here, HarbourChests);
        RewardPiles.Place(here, HarbourPile, Items.Wood, ItemModels.Wood, count: 24);
    }

    public static void Mine(SceneObject here) =>
        RewardPiles.Place(here, MinePile, Items.Stone, ItemModels.Stone, count: 30);
}
