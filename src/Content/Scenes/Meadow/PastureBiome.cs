namespace Cobbleholm.Content;

/// <summary>What stands on the Pasture.</summary>
internal static class PastureBiome
{
    private const int FlockSize = 6;

    public static void Furnish(GameScene scene, SceneObject here)
    {
        here.Grove(Mineables.Maple, PastureSites.Trees);
        var windmill = Windmill.Place(here);
        BeltYard(here, windmill, "Belt yard")
            .MillBelt(PastureSites.BeltInput, PastureSites.Belt, PastureSites.BeltOutput);
        BeltYard(here, windmill, "Goose yard")
            .GooseBelt(PastureSites.GooseStack, PastureSites.GooseBelt, PastureSites.GooseOutput);
        Paddocks.Place(here, PastureSites.Paddock, PastureSites.EggCrate, "pasture_paddock");
        Fences.Row(here, "Garden fence", PastureSites.GardenFence);
        KitchenGardens.Place(
            here,
            Items.PumpkinSeeds,
            PastureSites.GardenPlaces,
            PastureSites.SeedSack,
            "pasture_garden"
        );
        DuckHouses.Place(here, PastureSites.DuckHouse, PastureSites.DuckHouseCrate);
        Altars.Place(here, Altars.Axe, PastureSites.AxeAltar);
        Altars.Place(here, Altars.Pickaxe, PastureSites.PickaxeAltar);
        StaminaFruits.Place(here, PastureSites.StaminaFruit);
        Geese.Flock(here, "Geese", FlockSize, PastureSites.Flock);
        // Only where geese are caught and penned: elsewhere he carries them without a count.
        GooseCatching.AddPanelTo(scene.Ui.Hud);
    }

    /// <summary>A belt is offered once the windmill stands, as he would otherwise pay into it while he builds.</summary>
    private static SceneObject BeltYard(SceneObject here, VoxelStructure windmill, string name)
    {
        var yard = here.Child(name);
        yard.Add(
            new ItemsZone
            {
                _insertInBuildingSequience = false,
                openAfterZone = windmill.ConstructionZones[^1].Get<BuildZoneConfigurator>(),
            }
        );
        return yard;
    }
}
