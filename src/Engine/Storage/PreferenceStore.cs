namespace Cobbleholm.Engine;

/// <summary>The run's preferences: in memory, and in a file when the host has a storage folder.</summary>
internal sealed class PreferenceStore : EngineSystem<PreferenceStore>
{
    private readonly PreferenceFile? _file;
    private bool _changed;
    private Task<Exception?>? _writing;

    public PreferenceStore()
    {
        if (Host.Current.Options.StorageFolder is { } folder)
            _file = new PreferenceFile(folder);
        Values = _file?.Load() ?? [];
    }

    public Dictionary<string, object> Values { get; }

    public void Set(string key, object value)
    {
        _changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    public void Delete(string key) => _changed |= Values.Remove(key);

    public void DeleteAll()
    {
        _changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Starts writing a copy of the values. The disk's sync takes milliseconds, so it is done off the frame.</summary>
    public void Flush()
    {
        Settle();
        if (!_changed || _file is not { } file)
            return;

        _changed = false;
        var values = new Dictionary<string, object>(Values);
        _writing = Task.Run(() => file.Write(values));
    }

    /// <summary>A write that has finished is reported within a frame, on the game's thread.</summary>
    protected internal override void BeforePhysics()
    {
        if (_writing is { IsCompleted: true })
            Settle();
    }

    protected internal override void Shutdown()
    {
        Flush();
        Settle();
    }

    /// <summary>Waits for the write on its way, if any; one that failed leaves the values to be written again.</summary>
    private void Settle()
    {
        if (_writing is not { } writing)
            return;

        _writing = null;
        _changed |= !_file!.Report(writing.GetAwaiter().GetResult());
    }
}
