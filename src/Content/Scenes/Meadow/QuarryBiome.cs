namespace Cobbleholm.Content;

/// <summary>What stands in the Quarry: ore, and the places that work it.</summary>
internal static class QuarryBiome
{
    public static void Furnish(GameScene scene, SceneObject here)
    {
        here.Grove(Mineables.Pine, QuarrySites.Pines);
        here.Grove(Mineables.Rock, QuarrySites.Rocks);
        here.Grove(Mineables.IronOre, QuarrySites.IronOres);
        here.Grove(Mineables.GoldOre, QuarrySites.GoldOres);
        here.Sawmill(QuarrySites.SawmillInput, QuarrySites.Sawmill, QuarrySites.SawmillOutput);
        here.Smelter(QuarrySites.SmelterInput, QuarrySites.Smelter, QuarrySites.SmelterOutput);
        here.Grove(Mineables.Clay, QuarrySites.ClayHeaps);
        EarthBank.Place(scene, here, QuarrySites.EarthBank);
        WorkshopFittings.Place(Workshop.Place(here));
        // Its bubble sits low and leans west, clear of the stone warehouse's upgrade bubble beside it.
        Carts.Place(
            here,
            "Timber Cart",
            QuarrySites.Cart,
            Items.Wood,
            count: 18,
            bubbleShift: new(-1.8f, -0.8f, 0f)
        );
        StaminaFruits.Place(here, QuarrySites.StaminaFruit);
        MineShafts.PlaceEntrance(scene, here, QuarrySites.MineEntrance);
        Warehouses.Place(
            here,
            Warehouses.WoodName,
            QuarrySites.WoodWarehouse,
            Warehouses.WoodShed,
            Items.Wood,
            ToolModels.Axes[0],
            new() { { Items.Wood, 15 }, { Items.Stone, 10 } },
            workZoneOffset: new(0f, 0f, 4f),
            // North of the pile, toward the shore: among the pines his bubble would cover the Pasture's price, and the
            // hero would chop while he hires.
            hireSpot: new(-2f, 0f, 2.7f),
            spawnSpot: new(0f, 0f, 1.5f),
            // Its upgrade floats over the shed's end away from the pile, though it opens all round the shed: over the
            // shed's middle it would cover the offer of the assistant waiting by the pile.
            upgradeShift: -2f
        );
        Warehouses.Place(
            here,
            Warehouses.StoneName,
            QuarrySites.StoneWarehouse,
            Warehouses.StoneShed,
            Items.Stone,
            ToolModels.Pickaxes[0],
            new() { { Items.Wood, 20 }, { Items.Stone, 10 } },
            workZoneOffset: new(-2f, 0f, 3f),
            // South of the pile, out of the iron vein east of it, where the ground is walked.
            hireSpot: new(2.5f, 0f, 3.5f),
            spawnSpot: new(0f, 0f, 1.5f)
        );
    }
}
