namespace Cobbleholm.Content;

/// <summary>What every game scene has, in the order it is built: a subject may use those above it.</summary>
/// <remarks>Behind a loading screen it is built in a few parts.</remarks>
internal static class CoreObjects
{
    public static void AddTo(GameScene scene)
    {
        Items.AddTo(scene);
        Scenes.PauseBuilding();
        CameraRig.AddTo(scene);
        GameUi.AddTo(scene);
        Effects.AddTo(scene);
        LevelServices.AddTo(scene);
        PublisherServices.AddTo(scene);
        Scenes.PauseBuilding();
        NavigationServices.AddTo(scene);
        Enemies.AddTo(scene);
        ConstructionServices.AddTo(scene);
        Scenes.PauseBuilding();
        HeroSetup.AddTo(scene);
        Missions.AddCounters(scene);
        Scenes.PauseBuilding();
        Buffs.AddTo(scene);
        Guidance.AddTo(scene);
        LevelBar.AddTo(scene);
        QuestPanels.AddTo(scene);
        ResourceCounters.AddTo(scene);
        ActivityNotices.AddTo(scene);
        BoatControls.AddTo(scene);
        BackpackScreen.AddTo(scene);
        UpgradePopup.AddTo(scene);
        ResourceRewards.AddTo(scene);
        Workbenches.AddTo(scene);
        Altars.AddTo(scene);
        WorldServices.AddTo(scene);
        DeveloperTools.AddTo(scene);
    }
}
