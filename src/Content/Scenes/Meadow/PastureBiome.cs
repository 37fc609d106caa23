namespace Cobbleholm.Content;

/// <summary>What stands on the Pasture.</summary>
internal static class PastureBiome
{
    public static void Furnish(GameScene scene, SceneObject here)
    {
        here.Grove(Mineables.Maple, PastureSites.Trees);
        here.MillBelt(PastureSites.BeltInput, PastureSites.Belt, PastureSites.BeltOutput);
        Fences.Around(here, "Paddock fence", PastureSites.Paddock);
        Fences.Row(here, "Garden fence", PastureSites.GardenFence);
        Windmill.Place(here);
        Altars.Place(here, Altars.Axe, PastureSites.AxeAltar);
        Altars.Place(here, Altars.Pickaxe, PastureSites.PickaxeAltar);
        StaminaFruits.Place(here, PastureSites.StaminaFruit);
    }
}
