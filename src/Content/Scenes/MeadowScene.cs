/*
 * Assembles the first island through one Island object. Build declares four biomes, each with its
 * own condition for opening, and keeps the handle each declaration returns, because the later
 * Furnish calls put their contents into that handle's Environment. Scene-wide tables, shops and
 * warehouses go in between the two stages. Reward places, which need all four environments, come
 * after the furnishing, and quests, missions and the intro close the build.
 */
namespace Cobbleholm.Content;

/// <summary>The first island: four biomes, each opened in its own way.</summary>
public static class MeadowScene
{
    public const string Name = "Meadow";

    /// <summary>The Market's gate opens at this level, so whoever reaches the Harbour has it.</summary>
    public const int MarketLevel = 3;

    /// <summary>Meshes the island aside while the loading screen shows.</summary>
    public static void Prepare() => LandView.Prepare(() => Lands.Meadow);

    public static void Build(GameScene scene)
    {
        var island = new Island(scene, Music.Meadow);
        var landing = island.Biome(Lands.Landing).OpenFromTheStart();
        var quarry = island.Biome(Lands.Quarry).PaidFor(LandingSites.QuarryFillZone, Items.Stone, price: 30);
        Scenes.PauseBuilding();
        var pasture = island.Biome(Lands.Pasture).BuiltByHand(QuarrySites.PastureEdge);
        var market = island.Biome(Lands.Market).BehindGate(PastureSites.MarketGate, level: MarketLevel);
        // The landing is left out because it is open from the start; the others are passed in the
        // order quarry, pasture, market.
        island.RevealInTurn(quarry, pasture, market);
        island.Start(LandingSites.Spawn);
        island.Arrival(MarketSites.Arrival);
        // MineScene registers its own arrival with MineShafts.IntoTheMine, so each end of the
        // shaft has a landing spot tied to its direction of travel.
        island.Arrival(QuarrySites.FromTheMine, MineShafts.OutOfTheMine);
        Factories.AddTables(scene);
        Shops.AddTables(scene);
        UpgradeShop.AddTo(scene, FactoryUpgrades.All, Factories.IconOf);
        Warehouses.AddTo(scene);
        Scenes.PauseBuilding();

        LandingBiome.Furnish(scene, landing.Environment);
        Scenes.PauseBuilding();
        QuarryBiome.Furnish(scene, quarry.Environment);
        Scenes.PauseBuilding();
        PastureBiome.Furnish(scene, pasture.Environment);
        Scenes.PauseBuilding();
        MarketBiome.Furnish(scene, market.Environment);
        Scenes.PauseBuilding();
        RewardPlaces.Meadow(landing.Environment, quarry.Environment, pasture.Environment, market.Environment);
        MeadowQuests.AddTo(scene);
        Missions.InMeadow(scene);
        Intro.AddTo(scene, LandingSites.Shore);
    }
}
