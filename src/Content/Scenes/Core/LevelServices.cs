namespace Cobbleholm.Content;

/// <summary>The scene's place in the sequence of levels, and for a developer the way to the showcase.</summary>
internal static class LevelServices
{
    /// <summary>The sequence holds only this scene, so that Home returns to where the player is.</summary>
    public static void AddTo(GameScene scene)
    {
        var thisScene = new SceneData { scene = new() { ScenePath = scene.Scene.Path } };
        var levels = new ScenesDatabase
        {
            loopType = LoopRepeatType.Repeat,
            scenesPacks = [new() { name = scene.Scene.Name, sceneData = [thisScene] }],
        };
        scene.Service(new LevelLoadSystem { scenesDatabase = levels });
        if (Host.Current.Options.IsDeveloper)
            scene.Service(new ShowcaseShortcut());
    }
}
