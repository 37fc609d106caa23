/*
 * Furnish fills the given object with the Landing's groves, its cabin, the castaway chest, a
 * stamina fruit and Bram, at places taken mostly from LandingSites.
 */
namespace Cobbleholm.Content;

/// <summary>What stands on the Landing, where the game begins.</summary>
internal static class LandingBiome
{
    public static void Furnish(GameScene scene, SceneObject here)
    {
        here.Grove(Mineables.Oak, LandingSites.Oaks);
        here.Grove(Mineables.Pine, LandingSites.Pines);
        here.Grove(Mineables.Rock, LandingSites.Rocks);
        here.Grove(Mineables.GoldOre, LandingSites.GoldOres);
        // The fittings are given the placed cabin, so the cabin has to come first.
        CabinFittings.Place(Cabin.Place(here));
        Chests.Place(
            here,
            "Castaway Chest",
            LandingSites.Storage,
            (Gear.Armours[0], 1),
            (Items.Coin, 10),
            (Items.IronOre, 6)
        );
        StaminaFruits.Place(here, LandingSites.StaminaFruit);
        Bram.Place(here);
    }
}
