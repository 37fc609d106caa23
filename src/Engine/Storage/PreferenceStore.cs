namespace Cobbleholm.Engine;

/// <summary>The run's preferences: in memory, and in a file when the host has a storage folder.</summary>
internal sealed class PreferenceStore : EngineSystem<PreferenceStore>
{
    private readonly PreferenceFile? _file;
    private bool _changed;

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

    public void Flush()
    {
        if (_changed && _file != null)
            _changed = !_file.TryWrite(Values);
    }

    protected internal override void Shutdown() => Flush();
}
