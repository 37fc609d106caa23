using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Core;

/// <summary>Holds the scene's save document in memory and writes it whenever the wallet saves.</summary>
[CreationOrder(-1000)]
public sealed class SaveService : Component
{
    /// <summary>What the player is told when a participant's record could not be taken; its last one is kept.</summary>
    internal const string PartNotSaved = "Some of your progress could not be saved; the rest is kept.";

    [Setting]
    internal string _saveKey = "default";

    private UserData? _userData;

    public GameSave currentSave { get; private set; } = new();

    /// <summary>Raised at the start of every save, for participants to put in their records.</summary>
    public event System.Action? onSaveCallback;

    protected override void OnCreate() => LoadSavedData();

    protected override void OnStart()
    {
        _userData = User.GetData();
        _userData.onDataSaved += UserData_OnDataSaved;
    }

    protected override void OnDestroy() => _userData?.onDataSaved -= UserData_OnDataSaved;

    /// <exception cref="JsonException">No document is stored under the key.</exception>
    public static GameSave GetGameSave(string saveKey)
    {
        var save = RecordJson.Read<GameSave>(Preferences.GetString(saveKey));
        if (save.saveDatas == null)
            throw new JsonException("The document has no list of records.");

        save.saveDatas.RemoveAll(record => record == null);
        return save;
    }

    public void LoadSavedData()
    {
        currentSave = Preferences.Has(_saveKey)
            ? ReadStoredDocument()
            : new() { saveVersion = Host.Current.Game.Version };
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
        Preferences.SetString(_saveKey, RecordJson.Write(currentSave));
        if (saveOnDisk)
            Preferences.Flush();
    }

    /// <summary>False when the document has no such record, or a damaged one.</summary>
    public bool GetSaveData<T>(string key, [MaybeNullWhen(false)] out T saveData)
    {
        saveData = default;
        if (!currentSave.FindDataInSave(key, out var data))
            return false;

        try
        {
            saveData = RecordJson.Read<T>(data ?? "");
            return true;
        }
        catch (JsonException error)
        {
            Log.Error($"The save record '{key}' is damaged and was skipped: {error.Message}", this);
            return false;
        }
    }

    /// <summary>In memory only, until the next save.</summary>
    public void SetSaveData<T>(string key, T saveData) => currentSave.Put(key, RecordJson.Write(saveData));

    /// <summary>Reads a record that has a preference of its own. False when it is missing or damaged.</summary>
    public bool GetExternalSaveData<T>(string key, [MaybeNullWhen(false)] out T saveData)
    {
        saveData = default;
        if (!Preferences.Has(key))
            return false;

        try
        {
            saveData = RecordJson.Read<T>(Preferences.GetString(key));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public void SetExternalSaveData<T>(string key, T saveData, bool printJson = false)
    {
        var json = RecordJson.Write(saveData);
        if (printJson)
            Log.Info(json);
        Preferences.SetString(key, json);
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

    private GameSave ReadStoredDocument()
    {
        try
        {
            return GetGameSave(_saveKey);
        }
        catch (JsonException error)
        {
            var rescueKey = KeepUnreadable(Preferences.GetString(_saveKey));
            Log.Error(
                $"The save document '{_saveKey}' is unreadable and was kept as '{rescueKey}': {error.Message}",
                this
            );
            return new();
        }
    }

    /// <summary>Copies the text out of the next save's way, sparing whatever was rescued before.</summary>
    private string KeepUnreadable(string text)
    {
        for (var number = 1; ; number++)
        {
            var key = $"{_saveKey}_unreadable_{number}";
            if (Preferences.GetString(key, text) != text)
                continue;

            Preferences.SetString(key, text);
            return key;
        }
    }
}
