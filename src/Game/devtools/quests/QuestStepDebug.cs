namespace Client;

/// <summary>
/// Force-completes quest steps so that a tester can skip ahead: the next open one, all in turn with a short pause,
/// or all up to a chosen one. It sits on the object that holds the level's step sequence.
/// </summary>
[CreationOrder(-5)]
public sealed class QuestStepDebug : Component
{
    public enum BreakQuestInclusion
    {
        None = 0,

        /// <summary>Stops before the break step.</summary>
        Exclude = 1,

        /// <summary>Stops after completing the break step.</summary>
        Include = 2,
    }

    private ConditionValidator[] _validators = [];
    private GameActionOnValidation[] _actions = [];
    private string _questTexts = "";
    private Routine? _routine;

    public string QuestTexts => _questTexts;

    /// <summary>Whether a completion run is under way; one that has finished or was cut off by its scene is not.</summary>
    public bool IsRunning => _routine is { IsRunning: true };

    protected override void OnCreate() =>
        _validators = GetAllInChildren<ConditionValidator>(includeInactive: true);

    protected override void OnDisable()
    {
        // The run dies with its object, and must not leave the switches on behind it.
        if (_routine is not null)
            StopRun();
    }

    /// <summary>Completes the last step in order that is active and not done.</summary>
    public void CompleteNextQuest()
    {
        for (int i = _validators.Length - 1; i >= 0; i--)
        {
            var step = _validators[i];
            if (step.SceneObject.ActiveSelf && !step.IsDone)
            {
                step.Debug_ForceComplete();
                return;
            }
        }
    }

    /// <summary>Starts completing the steps in turn, or stops the run under way.</summary>
    public void CompleteAllQuests(
        float completeDelay,
        ConditionValidator? breakQuest,
        BreakQuestInclusion breakQuestInclusion
    ) => Toggle(() => OpenAllQuests(completeDelay, null, null, breakQuest, breakQuestInclusion));

    public void CompleteTargetQuests(ConditionValidator[] validators, Action? onComplete) =>
        Toggle(() => OpenAllQuests(0f, validators, onComplete, null, BreakQuestInclusion.None));

    public IEnumerator<Wait> OpenAllQuests(
        float completeDelay,
        ConditionValidator[]? validators,
        Action? onComplete,
        ConditionValidator? breakQuest,
        BreakQuestInclusion breakQuestInclusion
    )
    {
        if (Get<ValidatorsSequence>() is { } sequence)
            sequence.delay = 0f;
        SetSwitches(true);
        foreach (var target in validators ?? _validators)
        {
            bool isBreak = breakQuest != null && target == breakQuest;
            if (breakQuestInclusion == BreakQuestInclusion.Exclude && isBreak)
                break;
            if (target.SceneObject.ActiveSelf && !target.IsDone)
            {
                target.Debug_ForceComplete();
                yield return Wait.Seconds(completeDelay);
            }
            if (breakQuestInclusion == BreakQuestInclusion.Include && isBreak)
                break;
        }
        SetSwitches(false);
        _routine = null;
        Log.Info("OpenAllQuests completed.");
        onComplete?.Invoke();
    }

    /// <summary>Lists the quest texts that the steps set while they are open, numbered.</summary>
    public void GetTexts()
    {
        _actions = GetAllInChildren<GameActionOnValidation>(includeInactive: true);
        for (int n = 1; n <= _actions.Length; n++)
        {
            if (_actions[n - 1].Events is [Set_Quest_Text_While_Not_Validated text, ..])
                _questTexts += n + ")" + text.Text + ",\n";
        }
    }

    private void Toggle(Func<IEnumerator<Wait>> run)
    {
        if (IsRunning)
        {
            StopRun();
            return;
        }
        _routine = StartRoutine(run());
    }

    private void StopRun()
    {
        _routine?.Stop();
        _routine = null;
        SetSwitches(false);
    }

    private static void SetSwitches(bool on)
    {
        CameraLookAtTweenWithFx.DisableAction = on;
        UIPlayerLevelBar.disableCrystals = on;
        ValidatorsSequence.DisableDelay = on;
    }
}
