/*
 * Each method plants one biome's groves under the environment it is given, pairing a kind of tree
 * or rock with that biome's own list of sites.
 */
namespace Cobbleholm.Content;

/// <summary>The trees and rocks of Meadow's biomes.</summary>
internal static class MeadowResources
{
    /// <summary>
    /// LandingBiome.Furnish plants these same four groves, so calling both for one environment
    /// would plant them twice.
    /// </summary>
    public static void Landing(SceneObject environment)
    {
        environment.Grove(Mineables.Oak, LandingSites.Oaks);
        environment.Grove(Mineables.Pine, LandingSites.Pines);
        environment.Grove(Mineables.Rock, LandingSites.Rocks);
        environment.Grove(Mineables.GoldOre, LandingSites.GoldOres);
    }

    public static void Quarry(SceneObject environment)
    {
        environment.Grove(Mineables.Pine, QuarrySites.Pines);
        environment.Grove(Mineables.Rock, QuarrySites.Rocks);
        environment.Grove(Mineables.IronOre, QuarrySites.IronOres);
        environment.Grove(Mineables.GoldOre, QuarrySites.GoldOres);
    }

    public static void Pasture(SceneObject environment) =>
        environment.Grove(Mineables.Maple, PastureSites.Trees);

    /// <summary>
    /// Plants only the cherries; the Market's rocks and crystal veins are planted by
    /// MarketBiome.Furnish.
    /// </summary>
    public static void Market(SceneObject environment) =>
        environment.Grove(Mineables.Cherry, MarketSites.Trees);
}
