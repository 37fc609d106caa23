namespace Core;

/// <summary>Finds data assets by exact type or by name. An entry can be overridden until the scene is left.</summary>
public sealed class Database : DataAsset
{
    [Setting]
    internal List<DataReference> _data = [];

    public int Count => _data.Count;

    /// <summary>An entry's current asset; setting it overrides the entry, and null removes the override.</summary>
    public DataAsset? this[int index]
    {
        get => _data[index].Asset;
        set => _data[index].SetRuntimeOverride(value);
    }

    public DataAsset? this[string key]
    {
        get
        {
            foreach (var entry in _data)
                if (entry.Asset?.Name == key)
                    return entry.Asset;

            return null;
        }
    }

    protected override void OnEnable()
    {
        RemoveSelfReferences();
        ClearRuntimeOverrides();
        Scenes.Unloaded += OnSceneChanged_ClearRuntime;
    }

    protected override void OnDisable() => Scenes.Unloaded -= OnSceneChanged_ClearRuntime;

    public T? Get<T>()
        where T : DataAsset
    {
        foreach (var entry in _data)
            if (entry.Holds<T>())
                return (T)entry.Asset!;

        return null;
    }

    public T? Get<T>(string name)
        where T : DataAsset
    {
        foreach (var entry in _data)
            if (entry.Holds<T>(name))
                return (T)entry.Asset!;

        return null;
    }

    /// <summary>Overrides every entry that has the type and the name of <paramref name="data"/>.</summary>
    public void SetRuntime<T>(T data)
        where T : DataAsset
    {
        foreach (var entry in _data)
            if (entry.Holds<T>(data.Name))
                entry.SetRuntimeOverride(data);
    }

    public void ClearRuntimeOverrides()
    {
        foreach (var entry in _data)
            entry.SetRuntimeOverride(null);
    }

    private void OnSceneChanged_ClearRuntime(Scene scene) => ClearRuntimeOverrides();

    private void RemoveSelfReferences()
    {
        foreach (var entry in _data)
        {
            if (!ReferenceEquals(entry._data, this))
                continue;

            Log.Warning("Добавления database внутри себя запрещено для избежания рекурсии", this);
            entry.Set(null);
        }
    }

    /// <summary>One entry: the authored asset, and the asset that stands in for it for now.</summary>
    public sealed class DataReference
    {
        [Setting]
        internal DataAsset? _data;

        private DataAsset? _overridedData;

        public DataReference() { }

        public DataReference(DataAsset data) => _data = data;

        public DataAsset? Asset => _overridedData != null ? _overridedData : _data;

        public void Set(DataAsset? so) => _data = so;

        public void SetRuntimeOverride(DataAsset? so)
        {
            if (so != null && so.GetType() != _data?.GetType())
                Log.Error("SO для перезаписи не подходит по типу");
            else
                _overridedData = so;
        }

        internal bool Holds<T>() => Asset?.GetType() == typeof(T);

        internal bool Holds<T>(string name) => Holds<T>() && Asset!.Name == name;
    }
}
