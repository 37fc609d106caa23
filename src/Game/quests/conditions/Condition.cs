using System.Globalization;

namespace Client.Conditions;

/// <summary>One requirement of a quest step: it watches the world, and reports its progress and its completion.</summary>
public abstract class Condition
{
    private const string Undescribed = "unknow";

    private float _progress;

    public event Action? OnComplete;

    /// <summary>Raised whenever <see cref="Progress"/> is set, changed or not.</summary>
    public event Action? OnProgress;

    public enum ValidationResult
    {
        Validated = 0,
        NotValidated = 1,
    }

    public bool IsDone { get; private set; }

    public bool IgnoreProgressInArray { get; private set; }

    /// <summary>Kept in the step's record, and handed back before <see cref="InitCondition"/>.</summary>
    public string? SaveData { get; private set; }

    public IDiNode Node { get; } = new DiContainer();

    public float Progress
    {
        get => _progress;
        set
        {
            _progress = Maths.Clamp01(value);
            OnProgress?.Invoke();
        }
    }

    /// <summary>For the developer tools: brings the watched world into the state that completes this.</summary>
    public virtual void ForceCompleteCondition() => CompleteCondition();

    /// <summary>Called once, when the step starts.</summary>
    public virtual void InitCondition(SceneObject owner) { }

    /// <summary>Called every frame while the step is open.</summary>
    public virtual void UpdateCondition() { }

    /// <summary>Marks the watched objects, before they are created, to start in their completed state.</summary>
    public virtual void OverrideTargetsSavesAsComplete() { }

    /// <summary>Checks the references that the level gave it.</summary>
    public virtual ValidationResultLog OnValidateCondition(SceneObject owner) =>
        ValidationResultLog.validated;

    /// <summary>Adds what the player has to deliver.</summary>
    public virtual void GetRequiredResourcesNonAlloc(InventoryCollection collection) { }

    public virtual RequiredResorcesGroup? GetRequiredResourcesGroup() => null;

    /// <summary>The price of the whole building, where the condition is about a part of one.</summary>
    public virtual RequiredResorcesGroup? GetBuildgingRequiredResourcesGroup() => null;

    public virtual Sprite? GetIcon() => null;

    public virtual string GetDescription() => Undescribed;

    public virtual string GetProgressString() => Undescribed;

    public void CompleteCondition()
    {
        if (IsDone)
            return;

        DoneFromSave();
        OnComplete?.Invoke();
    }

    public void ForceDone() => CompleteCondition();

    /// <summary>Becomes done without being counted by its array.</summary>
    public void DoneFromSave()
    {
        if (IsDone)
            return;

        IsDone = true;
        Progress = 1f;
    }

    public void SetIgnoreProgressInArray() => IgnoreProgressInArray = true;

    public void SetSaveData(string? text) => SaveData = text;

    public void SetSaveData<T>(T record) => SaveData = RecordJson.Write(record);

    protected static ValidationResultLog Require(bool isPresent, string what) =>
        isPresent
            ? ValidationResultLog.validated
            : new(ValidationResult.NotValidated, what + " for condition is missing");

    protected void SaveNumber(int number) => SaveData = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 when there is no saved text, or it is no number.</summary>
    protected int LoadNumber() =>
        int.TryParse(SaveData, CultureInfo.InvariantCulture, out int number) ? number : 0;

    protected void SetProgress(float reached, int target) =>
        Progress = Maths.InverseLerp(0f, target, reached);

    public readonly record struct ValidationResultLog(ValidationResult result, string? errorLog)
    {
        public static ValidationResultLog validated => new(ValidationResult.Validated, null);
    }
}
