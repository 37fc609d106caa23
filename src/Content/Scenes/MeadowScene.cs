namespace Cobbleholm.Content;

/// <summary>The first island.</summary>
public static class MeadowScene
{
    public const string Name = "Meadow";

    public static void Build(GameScene scene)
    {
        var island = new SceneObject("Island");
        scene.Register(island.Add(new World()));
        GatheringServices.AddTo(scene);
        Sea.Place(island);
        scene.PlaceHero(LandingSites.Spawn);

        LandingBiome.Furnish(scene, Place(Lands.Landing, isOpen: true));
        QuarryBiome.Furnish(scene, Place(Lands.Quarry, isOpen: false));
        PastureBiome.Furnish(scene, Place(Lands.Pasture, isOpen: false));
        MarketBiome.Furnish(scene, Place(Lands.Market, isOpen: false));

        SceneObject Place(Land land, bool isOpen)
        {
            var environment = island.Child(land.Name).Child("Environment");
            environment.SetActive(isOpen);
            land.Place(environment);
            land.PlaceScenery(environment);
            return environment;
        }
    }
}
