namespace Client;

/// <summary>Reports each quest step to the publisher as a level, numbered on across all scenes.</summary>
[CreationOrder(10)]
public sealed class LevelSequenceEvents : Component
{
    private const string EventIdKey = "Global_event_level_id";

    /// <summary>Steps that are not reported and take no number.</summary>
    [Setting]
    internal List<ConditionValidator> _exludeValidators = [];

    private ConditionValidator[] _validators = [];
    private int _currentID;

    /// <summary>A step was completed; carries its index.</summary>
    public event Action<int>? OnFinishTask;

    /// <summary>The number of the level being reported, or of the next.</summary>
    public static int GlobalEventID
    {
        get => Preferences.GetInt(EventIdKey, 1);
        set => Preferences.SetInt(EventIdKey, value);
    }

    /// <summary>Reports the current step in its place, one level for each group of zones.</summary>
    public TrackBuilding? TrackingBuilding { get; private set; }

    private ConditionValidator Step => _validators[_currentID];

    private bool ReportsStep => TrackingBuilding == null && !_exludeValidators.Contains(Step);

    private string StepTag => $"{GlobalEventID}_{Step.Name}";

    protected override void OnCreate() =>
        _validators = GetAllInChildren<ConditionValidator>(includeInactive: true);

    protected override void OnStart()
    {
        var sequence = Get<ValidatorsSequence>()!;
        if (sequence.IsSequenceReady)
            Begin();
        else
            sequence.OnSequenceReady += Begin;
    }

    /// <summary>Puts "1) ", "2) " and so on before the steps' names, which changes their save keys.</summary>
    /// <remarks>An old number of one digit and its ")" are replaced; what follows them stays as it is.</remarks>
    public void SetNumbers()
    {
        foreach (var (i, step) in GetAllInChildren<ConditionValidator>(includeInactive: true).Index())
            step.SceneObject.Name = $"{i + 1}) {(step.Name is [_, ')', ..] ? step.Name[2..] : step.Name)}";
    }

    private void Begin()
    {
        _currentID = Array.FindLastIndex(_validators, step => step.SceneObject.ActiveSelf);
        FollowStep();
    }

    private void FollowStep()
    {
        if (_currentID >= _validators.Length)
            return;

        TrackingBuilding = Step.Get<TrackBuilding>();
        TrackingBuilding?.InitTracking();

        // The scene's first step may have completed in its own start, before anyone listened.
        if (Step.IsDone)
        {
            if (ReportsStep)
                ReportStart(StepTag);
            FinishStep();
            return;
        }

        Step.onValidated += FinishStep;
        if (ReportsStep)
            StartRoutine(ReportStart(Step));
    }

    // The number is read when the report is sent: a building tracker of the step before may still have taken one.
    private static IEnumerator<Wait> ReportStart(ConditionValidator step)
    {
        yield return Wait.Frame;
        ReportStart($"{GlobalEventID}_{step.Name}");
    }

    private static void ReportStart(string tag)
    {
        Corvane.trackLevelStart(tag, GlobalEventID);
        UIDebugEventLogs.Show(
            $"(ID: {GlobalEventID}) <color=yellow>LEVEL STARTED (Tag: {tag})</color> {Time.UnscaledNow}"
        );
    }

    private void FinishStep()
    {
        Step.onValidated -= FinishStep;
        OnFinishTask?.Invoke(_currentID);
        if (ReportsStep)
        {
            AudioHandler.PlayClip("quest_complete");
            Corvane.trackLevelComplete(StepTag, GlobalEventID, 0);
            UIDebugEventLogs.Show(
                $"(ID: {GlobalEventID}) <color=green>LEVEL ENDED (Tag: {StepTag})</color> {Time.UnscaledNow} "
            );
            GlobalEventID++;
        }
        _currentID++;
        FollowStep();
    }
}
