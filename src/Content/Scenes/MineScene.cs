namespace Cobbleholm.Content;

/// <summary>The Mine under the Quarry: three floors of cave, reached down the shaft from the Quarry's cave mouth.</summary>
public static class MineScene
{
    public const string Name = "Mine";

    /// <summary>Meshes the caves aside while the loading screen shows.</summary>
    public static void Prepare() => LandView.Prepare(() => [Lands.Mine]);

    public static void Build(GameScene scene)
    {
        var island = new Island(scene, Music.Mine);
        // Black water far below the floors, where the lamps do not reach.
        (island.Water.waterColor, island.Water.borderColor) = (
            Palette.Coal.Shade(0.5f).WithAlpha(0.95f),
            Palette.Slate.Shade(0.7f)
        );
        MineCaves.Light(island.Root);
        var here = island.Biome(Lands.Mine, Enemies.IsOutOfSight).OpenFromTheStart().Environment;
        island.Start(MineSites.Arrival);
        island.Arrival(MineSites.Arrival, MineShafts.IntoTheMine);

        MineShafts.PlaceWayUp(here, MineSites.WayUp);
        MineCaves.PlaceRock(here);
        MineCaves.PlaceDigWalls(scene, here);
        Scenes.PauseBuilding();
        MineCaves.PlaceLava(here);
        Enemies.PlaceInTheMine(here);
        Rails.PlaceInTheMine(here);
        MineCaves.PlaceLedges(here, MineLadders.Place(here, MineSites.Ladders));
        Chests.Place(here, MineQuests.Chest, MineSites.Chest, (Gear.Swords[0], 1));
        MineQuests.AddTo(scene);
        Missions.InTheMine(scene);
        RewardPlaces.Mine(here);
    }
}
