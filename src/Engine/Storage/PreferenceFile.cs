using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Cobbleholm.Engine;

/// <summary>The preferences on disk, with a backup, so that no crash or damage costs more than one flush.</summary>
public sealed class PreferenceFile(string folder)
{
    public const string Name = "preferences.json";

    private readonly string _path = Path.Combine(folder, Name);
    private readonly List<string> _damaged = [];
    private Dictionary<string, object>? _backupValues;
    private volatile bool _holdsDamage;
    private volatile bool _replaced;
    private bool _failureReported;

    private string Backup => _path + ".backup";
    private string Temporary => _path + ".new";

    /// <summary>
    /// The newest readable values: the file's, else the backup's, else none. A value of the file that cannot be read
    /// is kept aside under another key, and the backup's value stands in for it.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        var unreadable = new List<(string Key, string Text)>();
        var values = Read(_path, unreadable);
        if (values != null)
            _backupValues = Read(Backup, null);
        else
            values = Read(Backup, unreadable);

        if (_damaged.Count > 0)
            ReportDamage(recovered: values != null);
        values ??= [];
        foreach (var (key, text) in unreadable)
            StandIn(values, key, text);
        return values;
    }

    /// <summary>
    /// For a value of the file that turned out to be damaged: its value in the backup, if the backup was read
    /// beside the file. From then on the next write keeps the backup as it is and sets the damaged file aside.
    /// </summary>
    public bool TryGetBackupValue(string key, [MaybeNullWhen(false)] out object value)
    {
        // Once a write has landed, the file is no longer the one that was read.
        _holdsDamage = !_replaced && File.Exists(_path);
        value = null;
        return _backupValues?.TryGetValue(key, out value) == true;
    }

    /// <summary>The key under which <paramref name="text"/> is kept aside for <paramref name="key"/>, sparing whatever was kept before.</summary>
    public static string AsideKey(Dictionary<string, object> values, string key, string text)
    {
        for (var number = 1; ; number++)
        {
            var aside = $"{key}_unreadable_{number}";
            if (values.GetValueOrDefault(aside) is not { } kept || Equals(kept, text))
                return aside;
        }
    }

    public bool TryWrite(Dictionary<string, object> values) => Report(Write(values));

    /// <summary>Writes without logging, so that it may run off the game's thread; gives the file system's refusal, if any.</summary>
    public Exception? Write(Dictionary<string, object> values)
    {
        try
        {
            foreach (var step in WriteSteps(values))
                step();
            return null;
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            return error;
        }
    }

    /// <summary>Whether a write could land, found without writing: the first save of a run may be minutes away, and the player should know at once.</summary>
    public Exception? Probe()
    {
        try
        {
            if (new[] { _path, Backup }.FirstOrDefault(Directory.Exists) is { } folderInTheWay)
                throw new IOException($"{folderInTheWay} is a folder.");
            Directory.CreateDirectory(folder);
            try
            {
                // As many bytes as the next write will take: a full disk still makes an empty file.
                using var stream = File.Create(Temporary);
                stream.Write(new byte[Math.Max(1, new[] { _path, Backup }.Max(SizeOf))]);
                stream.Flush();
            }
            finally
            {
                File.Delete(Temporary);
            }
            return null;
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            return error;
        }
    }

    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>Logs the first of a run of failed writes, and tells the player; true if the write landed.</summary>
    public bool Report(Exception? refusal)
    {
        if (refusal != null && !_failureReported)
        {
            var problem = Describe(refusal);
            // The first line in words, for whoever reads the error stream; the log file keeps the system's own.
            Log.Error($"Progress cannot be saved in {folder}: {problem}.\n{refusal.Message}");
            Notices.Raise($"Progress is not being saved: {problem}.");
        }
        _failureReported = refusal != null;
        return refusal == null;
    }

    /// <summary>After any of these, <see cref="Load"/> finds the old values or the new, whole.</summary>
    public Action[] WriteSteps(Dictionary<string, object> values) =>
        [SetDamagedAside, () => WriteTemporary(values), KeepAsBackup, ReplaceFile];

    private void WriteTemporary(Dictionary<string, object> values)
    {
        Directory.CreateDirectory(folder);
        using var stream = File.Create(Temporary);
        PreferenceFormat.Write(stream, values);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>In words; a folder in the place of one of the files is the likeliest cause that no error code names.</summary>
    private string Describe(Exception refusal) =>
        FileErrors.Describe(
            refusal,
            new[] { _path, Backup, Temporary }.FirstOrDefault(Directory.Exists) ?? Temporary
        );

    /// <summary>A file that holds damage never replaces the backup: a copy of it is set aside, and it is replaced whole.</summary>
    private void KeepAsBackup()
    {
        if (!File.Exists(_path))
            return;

        if (_holdsDamage)
            File.Copy(_path, UnusedDamagedName());
        else
            File.Move(_path, Backup, overwrite: true);
    }

    private void ReplaceFile()
    {
        File.Move(Temporary, _path, overwrite: true);
        (_holdsDamage, _replaced) = (false, true);
    }

    /// <param name="unreadable">Gets the values that cannot be read; null when the file is only a fallback, and its damage is not reported.</param>
    private Dictionary<string, object>? Read(string path, List<(string Key, string Text)>? unreadable)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return PreferenceFormat.Read(File.ReadAllBytes(path), unreadable ?? []);
        }
        catch (Exception error) when (error is JsonException || FileErrors.IsRefusal(error))
        {
            if (unreadable != null)
                _damaged.Add(path);
            return null;
        }
    }

    /// <summary>Keeps an unreadable value aside, and puts the backup's in its place if there is one.</summary>
    private void StandIn(Dictionary<string, object> values, string key, string text)
    {
        var aside = AsideKey(values, key, text);
        values[aside] = text;
        var recovered = TryGetBackupValue(key, out var earlier);
        if (recovered)
            values[key] = earlier!;
        SaveDamage.Report(
            recovered ? SaveDamage.FellBack : SaveDamage.Reset,
            $"The saved value '{key}' in {_path} is unreadable ({text}) and was kept as '{aside}'; "
                + (recovered ? "continuing from its backup." : "it starts afresh.")
        );
    }

    private void ReportDamage(bool recovered)
    {
        var problem = $"The save file {_damaged[0]} is unreadable";
        var outcome = recovered ? "continuing from its backup" : "starting a new game";
        var notice = recovered
            ? $"{Path.GetFileName(_damaged[0])} was damaged; continuing from its backup."
            : $"{Path.GetFileName(_damaged[0])} was damaged; a new game was started, and the damaged file was kept.";
        try
        {
            SetDamagedAside();
            SaveDamage.Report(notice, $"{problem} and has been set aside; {outcome}.");
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            SaveDamage.Report(notice, $"{problem}; {outcome}.");
        }
    }

    private void SetDamagedAside()
    {
        while (_damaged.Count > 0)
        {
            if (File.Exists(_damaged[0]))
                File.Move(_damaged[0], UnusedDamagedName());
            _damaged.RemoveAt(0);
        }
    }

    private string UnusedDamagedName()
    {
        var number = 1;
        while (Path.Exists($"{_path}.damaged-{number}"))
            number++;
        return $"{_path}.damaged-{number}";
    }
}
