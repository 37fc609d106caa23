using Client.Conditions;

namespace Client;

/// <summary>
/// A side mission. Its conditions count the player's lifetime totals; once they are met it is done, and it waits in
/// its slot until he claims its reward. Its record is kept under its object's name.
/// </summary>
public sealed class Mission : Component, IValidator
{
    private const string Unknown = "unknow";

    [Setting]
    internal ConditionArray _conditionArray = new();

    [Setting]
    internal PlayerReward _playerReward = new();

    [Setting]
    internal Sprite? _overrideIcon;

    [Setting]
    internal bool _useOverrideDescription;

    [Setting]
    internal string _overrideDescription = "";

    [Setting]
    internal bool _isDone;

    [Setting]
    internal bool _isRewardReceived;

    public event Action? onProgressChanged;

    /// <summary>Raised once, when it becomes done.</summary>
    public event Action? onDoned;

    public bool isDone => _isDone;
    public bool isRewardReceived => _isRewardReceived;
    public PlayerReward playerReward => _playerReward;
    public SceneObject validatorObject => SceneObject;

    private Condition? First => _conditionArray.Conditions.Length > 0 ? _conditionArray.Conditions[0] : null;

    /// <summary>Takes the saved record, when the text holds one, and starts counting unless it is done.</summary>
    public void Init(string json)
    {
        if (json.Length > 0 && Read(json) is { } record)
            (_isDone, _isRewardReceived) = (record.isDone, record.isRewardReceived);

        if (_isDone)
            foreach (var condition in _conditionArray.Conditions)
                condition.DoneFromSave();
        _conditionArray.Init(this);
        if (_isDone)
            return;
        _conditionArray.onComplete += Done;
        _conditionArray.onProgress += RelayProgress;
    }

    public void Done()
    {
        if (_isDone)
            return;
        _isDone = true;
        _conditionArray.onComplete -= Done;
        _conditionArray.onProgress -= RelayProgress;
        _conditionArray.ForceDone();
        onDoned?.Invoke();
    }

    /// <summary>Gives the reward once: the experience when it has some, else the resources.</summary>
    public void ApplyReward()
    {
        if (_isRewardReceived)
            return;
        _isRewardReceived = true;
        if (_playerReward.levelExperience > 0)
            _playerReward.ApplyExperience();
        else
            _playerReward.ApplyResources();
    }

    public Sprite? GetIcon() => _overrideIcon ?? First?.GetIcon();

    public string GetDesription() =>
        _useOverrideDescription ? _overrideDescription : First?.GetDescription() ?? Unknown;

    public string GetProgressString() => First?.GetProgressString() ?? Unknown;

    public float GetProgressValue() => _conditionArray.Progress;

    /// <summary>Whether every condition finds what it needs in this scene.</summary>
    public bool CanUseInThisScene() => _conditionArray.Validate(SceneObject);

    public string GetSaveKey() => SceneObject.Name;

    public string GetSaveData() =>
        RecordJson.Write(new SaveStruct { isDone = _isDone, isRewardReceived = _isRewardReceived });

    public void OnValidationProgressChanged(float progress) { }

    public void PassValidation() { }

    private void RelayProgress() => onProgressChanged?.Invoke();

    private SaveStruct? Read(string json)
    {
        try
        {
            return RecordJson.Read<SaveStruct>(json);
        }
        catch (System.Text.Json.JsonException error)
        {
            SaveDamage.Report(
                SaveDamage.Reset,
                $"The save record '{MissionGroup.saveKey}/{GetSaveKey()}' is damaged: {error.Message}; the mission starts open."
            );
            return null;
        }
    }

    public sealed class SaveStruct
    {
        public bool isDone;
        public bool isRewardReceived;
    }
}
