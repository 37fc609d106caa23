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

    private GameSave ReadStoredDocument()
    {
        var text = Preferences.GetString(_saveKey);
        try
        {
            var unreadable = new List<string>();
            var save = ParseDocument(text, unreadable, out var versionUnreadable);
            foreach (var entry in unreadable)
                SaveDamage.Report(
                    SaveDamage.Reset,
                    $"A record of the save document '{_saveKey}' has no readable key and was kept as '{Preferences.KeepAside(_saveKey, entry)}'."
                );
            if (versionUnreadable)
                TakeBackupVersion(save, text);
            return save;
        }
        catch (JsonException error)
        {
            var aside = Preferences.KeepAside(_saveKey, text);
            var problem =
                $"The save document '{_saveKey}' is unreadable and was kept as '{aside}': {error.Message}";
            if (BackupDocument() is { } earlier)
            {
                SaveDamage.Report(SaveDamage.FellBack, $"{problem}; continuing from its backup.");
                // The backup is read again if a record of it is asked for: this copy changes with play.
                (_backupSave, _backupRead) = (null, false);
                return earlier;
            }
            SaveDamage.Report(SaveDamage.Reset, $"{problem}; a new one is started.");
            return new();
        }
    }

    /// <summary>
    /// A version of another type tells nothing about which game wrote the records, which are readable all the same:
    /// they are kept, the document is kept aside as it was, and the backup's version stands in, else none.
    /// </summary>
    private void TakeBackupVersion(GameSave save, string text)
    {
        var aside = Preferences.KeepAside(_saveKey, text);
        save.saveVersion = BackupDocument()?.saveVersion;
        SaveDamage.Report(
            save.saveVersion == null ? SaveDamage.Reset : SaveDamage.FellBack,
            $"The version of the save document '{_saveKey}' is unreadable and the document was kept as '{aside}'; "
                + (
                    save.saveVersion == null
                        ? "its records are read as another version's."
                        : "its records are kept, under its backup's version."
                )
        );
    }

    /// <inheritdoc cref="ParseDocument(string, List{string}, out bool)"/>
    private static GameSave ParseDocument(string text, List<string> unreadable) =>
        ParseDocument(text, unreadable, out _);

    /// <summary>
    /// The document, record by record: a record's text of another type is kept as its JSON, to be found damaged when
    /// it is read, and a record without a key, or with a key that is no text, goes to <paramref name="unreadable"/>.
    /// </summary>
    /// <param name="versionUnreadable">The version is there but no text; the document's version is then none.</param>
    /// <exception cref="JsonException">The text is not a document with a list of records.</exception>
    private static GameSave ParseDocument(string text, List<string> unreadable, out bool versionUnreadable)
    {
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        if (
            root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(nameof(GameSave.saveDatas), out var records)
            || records.ValueKind != JsonValueKind.Array
        )
            throw new JsonException("The document has no list of records.");

        var version = root.TryGetProperty(nameof(GameSave.saveVersion), out var member) ? member : default;
        versionUnreadable =
            version.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null or JsonValueKind.String);
        var save = new GameSave
        {
            saveVersion = version.ValueKind == JsonValueKind.String ? version.GetString() : null,
        };
        foreach (var entry in records.EnumerateArray())
        {
            if (
                entry.ValueKind == JsonValueKind.Object
                && entry.TryGetProperty(nameof(GameSave.JsonSaveData.key), out var name)
                && name.ValueKind == JsonValueKind.String
                && name.GetString() is { } key
            )
                save.saveDatas.Add(
                    new() { key = key, data = TextOf(entry, nameof(GameSave.JsonSaveData.data)) ?? "" }
                );
            else if (entry.ValueKind != JsonValueKind.Null)
                unreadable.Add(entry.GetRawText());
        }
        return save;
    }

    /// <summary>A member's text; the JSON of one that is not a text; null when there is none.</summary>
    private static string? TextOf(JsonElement json, string name) =>
        json.ValueKind != JsonValueKind.Object || !json.TryGetProperty(name, out var member)
            ? null
            : member.ValueKind switch
            {
                JsonValueKind.String => member.GetString(),
                JsonValueKind.Null => null,
                _ => member.GetRawText(),
            };

    /// <summary>Reads a record of the document as <typeparamref name="T"/>; a damaged one is handled as <see cref="TryRead{T}(string, string, Func{string?}, Action{string?}, out T, Func{string, T}?)"/> says.</summary>
    private bool TryRead<T>(
        string key,
        string text,
        [MaybeNullWhen(false)] out T record,
        Func<string, T>? read = null
    ) =>
        TryRead(
            $"{_saveKey}/{key}",
            text,
            () => BackupDocument()?.FindDataInSave(key, out var earlier) == true ? earlier : null,
            standIn => currentSave.Put(key, standIn),
            out record,
            read
        );

    /// <summary>
    /// A record that is not JSON at all is damaged whatever reads it, and what reads it may not come this run, while
    /// the damaged text would go on into the next file and its backup: it is kept aside and stood in for at once.
    /// </summary>
    private void TakeCareOfBrokenRecords()
    {
        foreach (var record in currentSave.saveDatas.ToArray())
        {
            TryRead(
                record.key,
                record.data,
                out bool _,
                text =>
                {
                    JsonDocument.Parse(text).Dispose();
                    return true;
                }
            );
        }
    }

    /// <summary>The backup's document, read once a record is found damaged; null when it has none, or an unreadable one.</summary>
    private GameSave? BackupDocument()
    {
        if (_backupRead)
            return _backupSave;

        _backupRead = true;
        if (Preferences.TryGetBackupString(_saveKey, out var text))
        {
            try
            {
                _backupSave = ParseDocument(text, []);
            }
            catch (JsonException) { }
        }
        return _backupSave;
    }

    /// <summary>
    /// Reads a stored record. A damaged one is kept aside under a key of its own, never to be overwritten, and its
    /// copy in the backup is used when that can be read; every such case is reported with the record's key.
    /// </summary>
    /// <param name="key">The record's name in the log, and the stem of the key that it is kept aside under.</param>
    /// <param name="backup">Gives the backup's copy of the text, or null; asked only once the text is found damaged.</param>
    /// <param name="replace">Puts the backup's copy in the damaged text's place, or with null takes that away, so that it is read and reported once.</param>
    /// <param name="read">Reads the text, throwing <see cref="JsonException"/> on damage; by default as a plain record.</param>
    private static bool TryRead<T>(
        string key,
        string text,
        Func<string?> backup,
        Action<string?> replace,
        [MaybeNullWhen(false)] out T record,
        Func<string, T>? read = null
    )
    {
        read ??= RecordJson.Read<T>;
        try
        {
            record = read(text);
            return true;
        }
        catch (JsonException error)
        {
            var problem =
                $"The save record '{key}' is damaged and was kept as '{Preferences.KeepAside(key, text)}': {error.Message}";
            if (backup() is { } earlier && TryParse(earlier, read, out record))
            {
                replace(earlier);
                SaveDamage.Report(SaveDamage.FellBack, $"{problem}; its copy in the backup is used.");
                return true;
            }
            replace(null);
            SaveDamage.Report(SaveDamage.Reset, $"{problem}; it starts afresh.");
            record = default;
            return false;
        }
    }

    private static bool TryParse<T>(string text, Func<string, T> read, [MaybeNullWhen(false)] out T record)
    {
        try
        {
            record = read(text);
            return true;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }
}
