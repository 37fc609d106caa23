/*
 * Acts only when the scene's save version differs from the running game's. OnCreate gathers the
 * steps below the scene's ValidatorsSequence, marks them all done if the player comes from a scene
 * with a higher build index, then loads the records and closes each gap before the last step done.
 */
namespace Client;

/// <summary>After an update, marks as done the steps that a changed quest line would otherwise reopen.</summary>
[CreationOrder(-100)]
public sealed class ValidatorsSequenceSaveOverride : Component
{
    private static bool IsSaveFromOtherVersion =>
        DiNodeExternal.Get<SaveService>()!.GetSceneSaveVersion() != Host.Current.Game.Version;

    /// <summary>
    /// Coming from build index 5 into 3 counts as left behind; with no previous scene name the
    /// answer is false.
    /// </summary>
    private static bool IsLevelLeftBehind =>
        SceneLoadUtility.GetPreviousSceneName() is { Length: > 0 } previous
        && Scenes.Active.BuildIndex < SceneLoadUtility.GetSceneIDByName(previous);

    protected override void OnCreate()
    {
        if (!IsSaveFromOtherVersion)
            return;

        var steps =
            Scenes
                .FindFirst<ValidatorsSequence>()
                ?.GetAllInChildren<ConditionValidator>(includeInactive: true)
            ?? [];
        if (IsLevelLeftBehind)
        {
            Log.Info("Игрок зашел на законченный уровень. Форсированно загружаем все квесты");
            Array.ForEach(steps, step => step.OverrideConditionsSavesAsDone());
        }

        Array.ForEach(steps, step => step.LoadData());
        Log.Info("Накатываем сохранения");
        // FindLastIndex gives -1 when no step is done, so Take(0) marks nothing; a last done index
        // of 3 marks the first four.
        foreach (var step in steps.Take(Array.FindLastIndex(steps, step => step.IsDone) + 1))
            step.OverrideConditionsSavesAsDone();
    }

    public void CompatibilityActionsFor109()
    {
        if (!IsSaveFromOtherVersion)
            return;

        Log.Info("Накат с более старой версии. Удаляем все кристалы из инвентаря");
        DiNodeExternal.Get<Player>()!.inventory.RemoveAllByName("Crystal");
    }
}
