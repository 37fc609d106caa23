namespace Client;

/// <summary>Grants the experience of each zone of a building, once, when that zone fills.</summary>
public sealed class ExperienceBuildModule : Component, ISaveable
{
    /// <summary>Whether the building is meant to have a sheet in the experience table.</summary>
    public bool useRemote = true;

    [Setting]
    internal List<ZoneData> _zoneDatas = [];

    private PlayerLevelService _playerLevelService = null!;

    /// <summary>The names of the zones that have granted theirs; null until the record is loaded.</summary>
    private List<string>? _completeZones;

    /// <summary>Raised as a module is created, for the table to set its values.</summary>
    public static event Action<ExperienceBuildModule>? onPreInit;

    public List<ZoneData> ZoneDatas => _zoneDatas;

    protected override void OnCreate()
    {
        _playerLevelService = DiNodeExternal.Get<PlayerLevelService>()!;
        onPreInit?.Invoke(this);
    }

    protected override void OnStart()
    {
        _completeZones = this.LoadData(out SaveStruct record) ? record.completeZones ?? [] : [];
        foreach (var data in _zoneDatas)
        {
            if (data.constructionZone == null)
                Log.Info(SceneObject.Name);
            else if (!data.constructionZone.IsFilled)
                data.constructionZone.onFilled += () => Grant(data, _completeZones);
        }
    }

    public object? Save() =>
        _completeZones is null ? null : new SaveStruct { completeZones = _completeZones };

    /// <summary>Copies the values by position; a list of another length changes nothing.</summary>
    public void SetExpValue(List<ZoneData> values)
    {
        if (values.Count != _zoneDatas.Count)
            return;

        for (int i = 0; i < values.Count; i++)
            _zoneDatas[i].expValue = values[i].expValue;
    }

    public void SetExpValue(int value) => _zoneDatas.ForEach(data => data.expValue = value);

    /// <summary>Lists the zones of the structure on this object, keeping the values already set.</summary>
    public void UpdateZoneDatas()
    {
        if (!SceneObject.TryGet(out VoxelStructure? structure))
            return;

        _zoneDatas.RemoveAll(data => data.constructionZone == null);
        foreach (var zone in structure.ConstructionZones)
            if (!_zoneDatas.Exists(data => data.constructionZone == zone))
                _zoneDatas.Add(new() { constructionZone = zone });
    }

    private void Grant(ZoneData data, List<string> granted)
    {
        if (granted.Contains(data.constructionZone.Name))
            return;

        granted.Add(data.constructionZone.Name);
        // The building may be switched off before the next save, which would then skip it.
        this.ForceSave();
        if (data.expValue != 0)
            _playerLevelService.AddExp(data.expValue);
    }

    public sealed class ZoneData
    {
        public ConstructionZone constructionZone = null!;
        public int expValue;
    }

    public struct SaveStruct
    {
        public List<string>? completeZones;
    }
}
