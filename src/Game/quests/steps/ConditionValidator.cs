using Client.Conditions;

namespace Client;

/// <summary>One quest step: it follows its conditions until all are complete, and remembers that.</summary>
[CreationOrder(3)]
public sealed class ConditionValidator : Component, IValidator, ISaveable
{
    [Setting]
    internal ConditionArray _conditionArray = null!;

    /// <summary>Whether a step that is loaded done raises <see cref="onValidated"/> again, to replay its effects.</summary>
    [Setting]
    internal bool _validateOnLoadIfDone;

    [Setting]
    internal bool _needLoadSaves = true;

    /// <summary>Seconds until the next step; 0 or less leaves that to the sequence.</summary>
    [Setting]
    internal float _overrideSequenceDelay = -1f;

    private SaveData _saveData;
    private ItemsTiersCollection? _tiersCollection;

    /// <summary>One condition's share while the step's total is summed up, kept for the next time.</summary>
    private InventoryCollection? _ownRequired;

    public event Action? onValidated;

    /// <summary>Raised with the mean progress while that is past the saved one.</summary>
    public event Action<float>? onValidationProgressChanged;

    public ConditionArray conditionArray => _conditionArray;
    public SceneObject validatorObject => SceneObject;
    public float overrideSequenceDelay => _overrideSequenceDelay;
    public bool ValidateOnLoadIfDone => _validateOnLoadIfDone;
    public float Progress => _conditionArray.Progress;
    public bool IsDone => _saveData.isDone || _conditionArray is { IsDone: true };
    public bool IsLoaded { get; private set; }
    public bool IsInit { get; private set; }
    public int InitFrameId { get; private set; }

    /// <summary>Whether the step had no record when the scene was loaded.</summary>
    public bool isFirstRun { get; private set; }

    /// <summary>Whether the save holds a record of the step, readable or not: a step is recorded only once it has begun.</summary>
    public bool WasReached { get; private set; }

    private Condition[] Conditions => _conditionArray?.Conditions ?? [];

    protected override void OnCreate()
    {
        if (_conditionArray is null)
            Enabled = false;
        else
            LoadData();
    }

    protected override void OnStart()
    {
        if (!IsDone)
        {
            _conditionArray.Init(this);
            IsInit = true;
            InitFrameId = Time.FrameCount;
        }
        else if (_validateOnLoadIfDone)
            ValidationComplete();
    }

    protected override void OnFrame()
    {
        if (!IsDone)
            _conditionArray.UpdateConditions();
    }

    /// <summary>The step that a component serves: the nearest above it, else the first below. Warns when there is none.</summary>
    public static ConditionValidator? FindFor(Component companion)
    {
        var step =
            companion.GetInParents<ConditionValidator>() ?? companion.GetInChildren<ConditionValidator>();
        if (step == null)
            Log.Warning("No validator founded", companion);
        return step;
    }

    /// <summary>Reads the record once; may be called before the step is created.</summary>
    public void LoadData()
    {
        if (IsLoaded)
            return;

        IsLoaded = isFirstRun = true;
        // What floats over the step's place, and the report of a building step, have records of their own, read with
        // the step's as the line opens: a step not yet open, as one whose own record was lost, would otherwise leave
        // them unread, to go on damaged into the next file and be told of only at a later start.
        foreach (var holder in GetAllInChildren<ResourceFollowerHolder>(includeInactive: true))
            holder.ForceLoad();
        Get<TrackBuilding>()?.LoadRecord();
        if (!_needLoadSaves)
            return;

        WasReached = this.HasRecord();
        if (!this.LoadData(out SaveData record))
            return;

        isFirstRun = false;
        _saveData = record;
        foreach (var (i, text) in (record.conditionsSaveData ?? []).Index())
            if (i < Conditions.Length)
                Conditions[i].SetSaveData(text);
            else
                Log.Info("Validator save data not loaded: " + Name, this);
    }

    public void OnValidationProgressChanged(float progress)
    {
        if (!_saveData.isDone && progress > _saveData.progress)
            onValidationProgressChanged?.Invoke(progress);
    }

    public void PassValidation()
    {
        if (!_saveData.isDone)
            ValidationComplete();
    }

    /// <summary>Completes the step whatever its state.</summary>
    public void ValidationComplete()
    {
        _saveData.isDone = true;
        onValidated?.Invoke();
    }

    public object? Save() =>
        _conditionArray is null
            ? null
            : _saveData = new SaveData
            {
                isDone = IsDone,
                progress = Progress,
                conditionsSaveData = [.. Conditions.Select(condition => condition.SaveData)],
            };

    public ConditionsInfo GetConditionInfo() => new(_conditionArray);

    public void Debug_ForceComplete() =>
        Array.ForEach(Conditions, condition => condition.ForceCompleteCondition());

    /// <summary>Has the quest line's step debugger complete every step up to this one, with a short pause each.</summary>
    public void CompleteQuestsUpToTheCurrent(QuestStepDebug.BreakQuestInclusion inclusion)
    {
        if (GetInParents<QuestStepDebug>() is { } debug)
            debug.CompleteAllQuests(0.1f, this, inclusion);
        else
            Log.Error("Этот компонент не часть квеста. Не найден компонент QuestStepDebug.", this);
    }

    public void CompleteQuestsUpToTheCurrentExcludeIt() =>
        CompleteQuestsUpToTheCurrent(QuestStepDebug.BreakQuestInclusion.Exclude);

    public void CompleteQuestsUpToTheCurrentIncludeIt() =>
        CompleteQuestsUpToTheCurrent(QuestStepDebug.BreakQuestInclusion.Include);

    public InventoryCollection GetRequiredResources(bool useTiersConversation)
    {
        var total = new InventoryCollection();
        GetRequiredResourcesNonAlloc(total, useTiersConversation);
        return total;
    }

    /// <summary>The same into a collection that the caller keeps, emptied first: for one who asks every frame.</summary>
    public void GetRequiredResourcesNonAlloc(InventoryCollection total, bool useTiersConversation)
    {
        total.ClearSlots();
        var own = _ownRequired ??= new InventoryCollection();
        foreach (var condition in Conditions)
        {
            own.ClearSlots();
            condition.GetRequiredResourcesNonAlloc(own);
            if (useTiersConversation)
                own.ApplyTiersCollection(_tiersCollection ??= DiNodeExternal.Get<ItemsTiersCollection>()!);
            total.Add(own);
        }
    }

    public RequiredResorcesGroup GetRequiredResorcesGroup() =>
        GroupOf(static condition => condition.GetRequiredResourcesGroup());

    public RequiredResorcesGroup GetBuildingRequiredResorcesGroup() =>
        GroupOf(static condition => condition.GetBuildgingRequiredResourcesGroup());

    /// <summary>Makes the step and what it watches start complete, without raising <see cref="onValidated"/>.</summary>
    public void OverrideConditionsSavesAsDone()
    {
        LoadData();
        _conditionArray?.SetDone();
        _saveData.isDone = true;
        this.ForceSave();
        Array.ForEach(Conditions, condition => condition.OverrideTargetsSavesAsComplete());
    }

    public void RequiredResourcesPrint() =>
        Log.Info(GetRequiredResources(useTiersConversation: false).ToString(), this);

    private RequiredResorcesGroup GroupOf(Func<Condition, RequiredResorcesGroup?> groupOf) =>
        new([.. Conditions.Select(groupOf).OfType<RequiredResorcesGroup>().Where(group => !group.IsEmpty())]);

    public struct SaveData
    {
        public bool isDone;
        public float progress;
        public List<string?>? conditionsSaveData;
    }
}
