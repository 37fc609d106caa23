/*
 * Turns stored progress into scene loads. Creation restores the progress, and CompleteLevel or
 * SetPreviousLevel then moves the next level. Both load methods go through SetSceneToLoad, which
 * chooses the scene, stores the progress and notifies listeners before the load begins.
 */
namespace Core;

/// <summary>The level loader for which each level is a whole scene.</summary>
[CreationOrder(-150)]
public sealed class LevelLoadSystem : Component, ILevelLoader, ILevelInfo
{
    /// <summary>
    /// Static, so once one instance has chosen a level, later instances report a valid scene too.
    /// </summary>
    private static bool _sceneValid;

    [Setting]
    internal bool _loadNextAtStart = false;

    [Setting]
    internal ScenesDatabase? scenesDatabase = null;

    private readonly LevelProgress _progress = new("SceneID", "MixedScenesQueue");

    public int currentSceneID => _progress.Current;
    public int currentPackID => _progress.Pack;
    public int nextSceneID => _progress.Next;
    public bool currentSceneComplete => _progress.IsComplete;
    public SceneData? currentSceneData => _progress.Scene;
    public SceneData[] currentScenesPaths => _progress.PackScenes;
    public bool sceneValid => _sceneValid;
    /// <summary>
    /// Without a database this is -1, which the load methods reject just as they reject 0.
    /// </summary>
    public int allScenesCount => scenesDatabase?.allScenesCount ?? -1;
    public int currentSceneNumber => scenesDatabase?.CalculateSceneNumber(currentSceneID) ?? -1;
    public int loopsCount => scenesDatabase?.PassOf(currentSceneID) ?? -1;
    public int sceneNumberInList => Array.IndexOf(scenesDatabase?.GetAllScenesData() ?? [], currentSceneData);

    public event System.Action? onSceneLoad;

    protected override void OnCreate()
    {
        _progress.Load();
        if (_loadNextAtStart)
            LoadNextLevel();
    }

    public void CompleteLevel() => _progress.Complete();

    public void SetPreviousLevel() => _progress.StepBack();

    public void LoadNextLevel()
    {
        if (allScenesCount > 0)
            Scenes.Load(SetSceneToLoad());
    }

    public SceneLoad? LoadNextLevelAsync()
    {
        if (allScenesCount <= 0)
            return null;

        var load = Scenes.LoadAsync(SetSceneToLoad());
        // Holds the scene back until the caller allows its activation.
        load?.AllowActivation = false;
        return load;
    }

    public SceneData GetSceneDataBySceneID(int sceneID) => _progress.Peek(scenesDatabase!, sceneID);

    private string SetSceneToLoad()
    {
        // Choose may replace the shuffled queue, so Store has to follow it. After level 4 is
        // completed, 5 is chosen and saved, and it becomes the current level at the next Load.
        var level = _progress.Choose(scenesDatabase!, nextSceneID, scenesDatabase!.loopType);
        _progress.Store();
        _sceneValid = true;
        onSceneLoad?.Invoke();
        return level.scene;
    }
}
