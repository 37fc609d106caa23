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
        Lands.Landing.Place(island);
        Lands.Landing.PlaceScenery(island);
        MeadowResources.Landing(island);
        Cabin.Place(island);
        scene.PlaceHero(LandingSites.Spawn);
        People.AddVillager(LandingSites.Villager.Mark(island, "Villager"));
    }
}
