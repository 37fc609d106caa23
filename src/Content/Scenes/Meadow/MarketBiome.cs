/*
 * Furnish fills the given object with the Market's groves, hall, portal and two altars, and then
 * its trade.
 */
namespace Cobbleholm.Content;

/// <summary>What stands at the Market, the last of Meadow's biomes.</summary>
internal static class MarketBiome
{
    public static void Furnish(GameScene scene, SceneObject here)
    {
        here.Grove(Mineables.Cherry, MarketSites.Trees);
        here.Grove(Mineables.Rock, MarketSites.Rocks);
        // Kept for MarketTrade.Furnish below, which needs the hall already placed.
        var hall = MarketHall.Place(here);
        here.Grove(Mineables.CrystalVein, MarketSites.CrystalVeins);
        Portals.PlaceWayOn(here, MarketSites.PortalPlot, MarketSites.Portal);
        Altars.Place(here, Altars.Sword, MarketSites.SwordAltar);
        Altars.Place(here, Altars.Armour, MarketSites.ArmourAltar);
        MarketTrade.Furnish(here, hall);
    }
}
