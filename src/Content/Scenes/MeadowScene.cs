namespace Cobbleholm.Content;

/// <summary>The first island.</summary>
public static class MeadowScene
{
    public const string Name = "Meadow";

    public static void Build(GameScene scene)
    {
        var island = new SceneObject("Island");
        Sea.Place(island);
        Lands.Landing.Place(island);
        Lands.Landing.PlaceScenery(island);
        Plant(island, TreeModels.Oak, LandingSites.Oaks);
        Plant(island, TreeModels.Pine, LandingSites.Pines);
        Plant(island, RockModels.Rock, LandingSites.Rocks);
        var hero = People.AddHero(LandingSites.Spawn.Mark(island, "Hero"));
        scene.Get<CameraHandler>().mainCameraFollower.SetTarget(hero.Transform);
        People.AddVillager(LandingSites.Villager.Mark(island, "Villager"));
    }

    private static void Plant(SceneObject parent, MineableModel kind, IEnumerable<Site> sites)
    {
        foreach (var site in sites)
            kind.AddTo(parent.Child(kind.Model.Name, at: site), site.Yaw);
    }
}
