using System.Text.Json;

namespace Cobbleholm.Engine;

/// <summary>The preferences on disk, with a backup, so that no crash or damage costs more than one flush.</summary>
public sealed class PreferenceFile(string folder)
{
    public const string Name = "preferences.json";

    private readonly string _path = Path.Combine(folder, Name);
    private readonly List<string> _damaged = [];
    private bool _failureReported;

    private string Backup => _path + ".backup";
    private string Temporary => _path + ".new";

    /// <summary>The newest readable values: the file's, else the backup's, else none.</summary>
    public Dictionary<string, object> Load()
    {
        var values = Read(_path) ?? Read(Backup);
        if (_damaged.Count > 0)
            ReportDamage(recovered: values != null);
        return values ?? [];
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
            File.Create(Temporary).Dispose();
            File.Delete(Temporary);
            return null;
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            return error;
        }
    }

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
        [SetDamagedAside, () => WriteTemporary(values), KeepAsBackup, () => File.Move(Temporary, _path)];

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

    private void KeepAsBackup()
    {
        if (File.Exists(_path))
            File.Move(_path, Backup, overwrite: true);
    }

    private Dictionary<string, object>? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return PreferenceFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is JsonException || FileErrors.IsRefusal(error))
        {
            _damaged.Add(path);
            return null;
        }
    }

    private void ReportDamage(bool recovered)
    {
        var problem = $"The save file {_damaged[0]} is unreadable";
        var outcome = recovered ? "continuing from its backup" : "starting a new game";
        Notices.Raise($"{Path.GetFileName(_damaged[0])} was damaged; {outcome}.");
        try
        {
            SetDamagedAside();
            Log.Error($"{problem} and has been set aside; {outcome}.");
        }
        catch (Exception error) when (FileErrors.IsRefusal(error))
        {
            Log.Error($"{problem}; {outcome}.");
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
