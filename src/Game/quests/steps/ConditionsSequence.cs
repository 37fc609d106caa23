/*
 * Works through the sets in array order: OnStart restores the saved flag and initialises the first
 * set, OnFrame polls the current one, and PassValidation starts the next or, after the last, marks
 * the record done and raises onValidated. The position lives only in _setID, which is not saved,
 * so a reload midway begins again at the first set.
 */
using Client.Conditions;

namespace Client;

/// <summary>Runs several arrays of conditions one after another. Only the completion of the last is saved.</summary>
public sealed class ConditionsSequence : Component, IValidator
{
    public Signal onValidated = new();

    [Setting]
    internal ConditionArray[] _conditionSets = [];

    [Setting]
    internal string _saveKey = "";

    private SaveService? _saveComponents;
    private SaveData _data;
    private int _setID;

    public bool isDone => _data.isDone;

    public SceneObject validatorObject => SceneObject;

    /// <summary>
    /// Null only when the array is empty, because PassValidation stops _setID at the last index.
    /// </summary>
    private ConditionArray? CurrentSet => _setID < _conditionSets.Length ? _conditionSets[_setID] : null;

    protected override void OnStart()
    {
        if (_saveKey == "")
            GenerateSaveKey();

        _saveComponents = DiNodeExternal.Get<SaveService>()!;
        _saveComponents.GetSaveData(_saveKey, out _data);
        // A record already done has nothing new to write, so it is not subscribed for saving.
        if (!isDone)
            _saveComponents.onSaveCallback += Save;
        CurrentSet?.Init(this);
    }

    protected override void OnFrame() => CurrentSet?.UpdateConditions();

    protected override void OnDestroy() => _saveComponents?.onSaveCallback -= Save;

    public void SetDone() => _data.isDone = true;

    public void GenerateSaveKey() => _saveKey = Transform.GetHierarchyPath();

    /// <summary>The sequence has no progress of its own.</summary>
    public void OnValidationProgressChanged(float progress) { }

    public void PassValidation()
    {
        // A repeated pass after completion would raise onValidated again.
        if (isDone)
            return;

        // With three sets, passes at 0 and 1 start sets 1 and 2; the pass at 2 falls through to
        // completion.
        if (_setID + 1 < _conditionSets.Length)
        {
            _conditionSets[++_setID].Init(this);
            return;
        }
        SetDone();
        onValidated.Invoke();
    }

    private void Save() => _saveComponents!.SetSaveData(_saveKey, _data);

    public struct SaveData
    {
        public bool isDone;
    }
}
