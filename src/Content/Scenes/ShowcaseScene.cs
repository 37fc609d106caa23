namespace Cobbleholm.Content;

/// <summary>
/// The developer's showcase, opened by <see cref="ShowcaseShortcut"/> in a game started for a developer: the
/// screens and kits that the player's road never opens, each on a stand of its own, to be tried by hand.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = ShowcaseShortcut.ShowcaseSceneName;

    public static void Prepare() => LandView.Prepare(() => [Lands.Showcase]);

    public static void Build(GameScene scene)
    {
        var island = new Island(scene, Music.Meadow);
        var here = island.Biome(Lands.Showcase).OpenFromTheStart().Environment;
        island.Start(ShowcaseSites.Arrival);
        island.Arrival(ShowcaseSites.Arrival);
        // Each stand takes the site of the ring that its index names. Stands whose figures move stand in the north half,
        // seen from before, where the panel at the bottom of the screen covers none of them.
        SkinShopStands.Place(scene, here);
        ShooterStand.Place(scene, here);
        LevelFlowStand.Place(scene, here);
        SampleCharactersStand.Place(scene, here);
        PathFollowerStand.Place(scene, here);
        RagdollStand.Place(scene, here);
        TutorialHintsStand.Place(scene, here);
        KeysAndChestsStand.Place(scene, here);
        BonusStand.Place(scene, here);
        SquarePieces.Place(scene, here);
    }
}
