using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Core;

public sealed partial class SaveService
{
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
