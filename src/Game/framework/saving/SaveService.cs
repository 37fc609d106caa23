using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Core;

/// <summary>Holds the scene's save document in memory and writes it whenever the wallet saves.</summary>
[CreationOrder(-1000)]
public sealed partial class SaveService : Component
{
    /// <summary>What the player is told when a participant's record could not be taken; its last one is kept.</summary>
    internal const string PartNotSaved = "Some of your progress could not be saved; the rest is kept.";

    [Setting]
    internal string _saveKey = "default";

    private UserData? _userData;
    private GameSave? _backupSave;
    private bool _backupRead;

    public GameSave currentSave { get; private set; } = new();

    /// <summary>Raised at the start of every save, for participants to put in their records.</summary>
    public event System.Action? onSaveCallback;

    protected override void OnCreate() => LoadSavedData();

    protected override void OnStart()
    {
        _userData = User.GetData();
        _userData.onDataSaved += UserData_OnDataSaved;
        StartRoutine(RehearseBehindCover());
    }

    protected override void OnDestroy() => _userData?.onDataSaved -= UserData_OnDataSaved;

    /// <exception cref="JsonException">No document is stored under the key.</exception>
    public static GameSave GetGameSave(string saveKey) => ParseDocument(Preferences.GetString(saveKey), []);

    public void LoadSavedData()
    {
        (_backupSave, _backupRead) = (null, false);
        currentSave = Preferences.Has(_saveKey)
            ? ReadStoredDocument()
            : new() { saveVersion = Host.Current.Game.Version };
        TakeCareOfBrokenRecords();
        Log.Info(
            $"SaveSerivce load save data, key '{_saveKey}', elements count {currentSave.saveDatas.Count}"
        );
    }

    public void Save() => Save(saveOnDisk: true);

    /// <remarks>A participant whose handler fails keeps its last record; the others and the document are still written.</remarks>
    public void Save(bool saveOnDisk)
    {
        foreach (System.Action participant in onSaveCallback?.GetInvocationList() ?? [])
        {
            try
            {
                participant();
            }
            catch (Exception error)
            {
                Log.Exception(error, this);
                Notices.Raise(PartNotSaved);
            }
        }

        currentSave.saveVersion = Host.Current.Game.Version;
        // Each record is new text only where it has changed, and the document is rewritten in place.
        Preferences.SetRecord(_saveKey, currentSave);
        if (saveOnDisk)
            Preferences.Flush();
    }

    /// <summary>False when the document has no such record, or a damaged one that the backup's document cannot stand in for.</summary>
    public bool GetSaveData<T>(string key, [MaybeNullWhen(false)] out T saveData)
    {
        saveData = default;
        return currentSave.FindDataInSave(key, out var data) && TryRead(key, data ?? "", out saveData);
    }

    /// <summary>Whether the document holds a record under the key, readable or not.</summary>
    public bool HasSaveData(string key) => currentSave.FindDataInSave(key, out _);

    /// <summary>In memory only, until the next save. In a rehearsal the record is written and dropped.</summary>
    public void SetSaveData<T>(string key, T saveData)
    {
        var text = RecordJson.Write(
            saveData,
            currentSave.FindDataInSave(key, out var earlier) ? earlier : null
        );
        if (!Preferences.IsRehearsing)
            currentSave.Put(key, text);
    }

    /// <summary>Reads a record that has a preference of its own. False when it is missing, or damaged and the backup has no readable copy.</summary>
    public bool GetExternalSaveData<T>(string key, [MaybeNullWhen(false)] out T saveData) =>
        ReadExternal(key, out saveData);

    /// <inheritdoc cref="GetExternalSaveData"/>
    public static bool ReadExternal<T>(string key, [MaybeNullWhen(false)] out T saveData)
    {
        saveData = default;
        return Preferences.Has(key)
            && TryRead(
                key,
                Preferences.GetString(key),
                () => Preferences.TryGetBackupString(key, out var earlier) ? earlier : null,
                standIn =>
                {
                    if (standIn == null)
                        Preferences.Delete(key);
                    else
                        Preferences.SetString(key, standIn);
                },
                out saveData
            );
    }

    public void SetExternalSaveData<T>(string key, T saveData, bool printJson = false)
    {
        var json = RecordJson.Write(saveData, Preferences.GetString(key));
        if (printJson)
            Log.Info(json);
        Preferences.SetString(key, json);
    }

    /// <summary>
    /// Tells of the entries of a record, otherwise readable, that were left out as it was read: the rest of it is
    /// kept, and its stored text is kept aside whole, for the next save writes it without them.
    /// </summary>
    /// <param name="key">The record's own preference, such as the backpack's.</param>
    /// <param name="leftOut">What is wrong with each entry, in words, such as <see cref="InventoryRoot.FindSaved"/> gives.</param>
    public static void ReportLeftOut(string key, IReadOnlyList<string> leftOut) =>
        ReportLeftOut(key, Preferences.GetString(key), leftOut);

    /// <summary>As <see cref="ReportLeftOut(string, IReadOnlyList{string})"/>, for a record of the document.</summary>
    public void ReportLeftOutOfRecord(string key, IReadOnlyList<string> leftOut) =>
        ReportLeftOut(
            $"{_saveKey}/{key}",
            currentSave.FindDataInSave(key, out var text) ? text ?? "" : "",
            leftOut
        );

    private static void ReportLeftOut(string key, string text, IReadOnlyList<string> leftOut)
    {
        if (leftOut.Count == 0)
            return;
        leftOut = [.. leftOut.Distinct()];
        var aside = Preferences.KeepAside(key, text);
        SaveDamage.Report(
            SaveDamage.Reset,
            $"The save record '{key}' {string.Join("; ", leftOut)}: "
                + $"{(leftOut.Count == 1 ? "that entry was" : "those entries were")} left out and the rest kept, "
                + $"and the record was kept as '{aside}'."
        );
    }

    /// <summary>Deletes the stored document; the one in memory is written back by the next save.</summary>
    public void ClearSaves() => Preferences.Delete(_saveKey);

    /// <summary>Null when the stored document was unreadable.</summary>
    public string? GetSceneSaveVersion() => currentSave.saveVersion;

    /// <summary>Logs a record as it is stored, not as it is in memory.</summary>
    public void FindKey(string key)
    {
        if (Preferences.Has(_saveKey) && GetGameSave(_saveKey).FindDataInSave(key, out var data))
            Log.Info(data ?? "");
    }

    private void UserData_OnDataSaved() => Save(saveOnDisk: false);

    /// <summary>
    /// Goes through a save once the scene has started, while the cover still hides it, and keeps nothing of it: the
    /// first save of a run meets code and record types that nothing has used yet, and took tens of milliseconds of a
    /// frame in play, where the next took one.
    /// </summary>
    private IEnumerator<Wait> RehearseBehindCover()
    {
        yield return Wait.Frame;
        Preferences.Rehearse(_userData!.SaveData);
    }
}
