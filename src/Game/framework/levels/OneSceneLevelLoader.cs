/*
 * Ties the stored level progress to the life of the scene. OnCreate loads the progress and, with
 * loadAtStart set, LoadStage chooses a stage from the database and adds it to the open scene.
 * CompleteLevel and SetPreviousLevel go to the progress alone, which is stored when the user data
 * is saved. LoadNextLevel only reloads the active scene and leaves the choice of stage to
 * LoadStage.
 */
namespace Core;

/// <summary>The level loader for which each level is a stage, added to a scene that reloads itself to move on.</summary>
[CreationOrder(-150)]
public sealed class OneSceneLevelLoader : Component, ILevelLoader, ILevelInfo
{
    [Setting]
    internal bool loadAtStart = false;

    [Setting]
    internal LoopRepeatType loopType = LoopRepeatType.Mix;

    [Setting]
    internal ScenesDatabase? stagesDatabase = null;

    private readonly LevelProgress _progress = new("Stage", "MixedStagesQueue");
    private UserData? _userData;

    public int currentSceneID => _progress.Current;
    public int currentPackID => _progress.Pack;
    public int nextStageID => _progress.Next;
    public bool currentStageComplete => _progress.IsComplete;
    public SceneData? currentStageData => _progress.Scene;
    public SceneData[] currentStagesPaths => _progress.PackScenes;
    public bool sceneValid => true;
    public int allStagesCount => stagesDatabase?.allScenesCount ?? -1;
    public int currentSceneNumber => stagesDatabase?.CalculateSceneNumber(currentSceneID) ?? -1;
    /// <summary>
    /// Passes count from 0: with five scenes that all loop, level 6 lies at position 5 of the walk,
    /// and 5 / 5 gives pass 1.
    /// </summary>
    public int loopsCount => stagesDatabase?.PassOf(currentSceneID) ?? -1;
    public int stageNumberInList => Array.IndexOf(stagesDatabase?.GetAllScenesData() ?? [], currentStageData);

    /// <summary>Never raised by this loader.</summary>
    public event System.Action? onSceneLoad
    {
        add { }
        remove { }
    }

    protected override void OnCreate()
    {
        _userData = User.GetData();
        _userData.onDataSaved += _progress.Store;
        _progress.Load();
        // The count is -1 without a database and 0 with empty packs. LoadStage relies on this
        // check, as it takes the database to be there.
        if (loadAtStart && allStagesCount > 0)
            LoadStage();
    }

    protected override void OnDestroy() => _userData?.onDataSaved -= _progress.Store;

    public void CompleteLevel() => _progress.Complete();

    public void SetPreviousLevel() => _progress.StepBack();

    /// <summary>The next stage is read back from the preferences, so the game must have been saved.</summary>
    public void LoadNextLevel() => Scenes.Load(Scenes.Active.BuildIndex);

    public SceneLoad? LoadNextLevelAsync() => null;

    public SceneData GetStageDataByStageNumber(int stageID) => _progress.Peek(stagesDatabase!, stageID);

    private void LoadStage() =>
        Scenes.Load(_progress.Choose(stagesDatabase!, currentSceneID, loopType).scene, additive: true);
}
