namespace Client;

/// <summary>A level's quest line: activates the steps below it one at a time, resuming after the last one done.</summary>
public sealed partial class ValidatorsSequence : Component
{
    /// <summary>Seconds between a step's completion and the start of the next.</summary>
    public float delay = 0.1f;

    private int _currentID;
    private int _lastActivatedQuestId;
    private float _nextDelay;

    /// <summary>Raised once, when the first open step has been activated.</summary>
    public event Action? OnSequenceReady;

    /// <summary>Set by the developer tools while they complete steps in a row.</summary>
    public static bool DisableDelay { get; set; }

    public ConditionValidator[] validators { get; private set; } = [];
    public ConditionValidator lastActivatedQuest => validators[_lastActivatedQuestId];
    public bool isAllQuestCompleted => _currentID >= validators.Length;
    public bool IsSequenceReady { get; private set; }

    protected override void OnCreate()
    {
        validators = GetAllInChildren<ConditionValidator>(includeInactive: true);
        Array.ForEach(validators, step => step.LoadData());

        // A step that was reached had all before it done, whatever their own records say: one that a damaged record
        // shows open would otherwise be completed again, and pay again.
        foreach (var passed in validators.Take(Array.FindLastIndex(validators, step => step.WasReached)))
        {
            if (!passed.IsDone)
                passed.OverrideConditionsSavesAsDone();
        }

        _currentID = _lastActivatedQuestId = Math.Max(
            0,
            Array.FindLastIndex(validators, step => step.IsDone)
        );
        foreach (var passed in validators.Take(_currentID))
            passed.SceneObject.SetActive(true);

        if (!isAllQuestCompleted)
            RunStep();
    }

    /// <summary>What the whole line asks for, in base items.</summary>
    public InventoryCollection GetRequiredResources()
    {
        var total = new InventoryCollection();
        foreach (var step in validators)
            total.Add(step.GetRequiredResources(useTiersConversation: true));
        return total;
    }

    private void RunStep()
    {
        var step = validators[_currentID];
        step.SceneObject.SetActive(true);
        _lastActivatedQuestId = _currentID;
        if (step.IsDone)
        {
            MoveOn();
            return;
        }

        if (!IsSequenceReady)
        {
            IsSequenceReady = true;
            OnSequenceReady?.Invoke();
        }
        _nextDelay = step.overrideSequenceDelay;
        step.onValidated += MoveOn;
    }

    private void MoveOn()
    {
        validators[_currentID++].onValidated -= MoveOn;
        if (isAllQuestCompleted)
            return;

        float seconds = _nextDelay > 0f ? _nextDelay : delay;
        CallAfter(DisableDelay ? 0f : seconds, RunStep);
    }
}
