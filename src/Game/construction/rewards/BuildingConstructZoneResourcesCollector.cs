namespace Client;

/// <summary>Hands the player each zone's reward in equal steps as he builds it, and the rest when it is complete.</summary>
[CreationOrder(10)]
public sealed class BuildingConstructZoneResourcesCollector : Component, ISaveable
{
    /// <summary>A sum of steps can come out a hair above the share that it stands for.</summary>
    private const float Rounding = 1e-5f;

    [Setting]
    internal List<ZoneData> _zoneDatas = [];

    private VoxelStructure _voxelStructure = null!;
    private Player _player = null!;
    private bool _isDone;
    private bool _isLoaded;

    public IReadOnlyList<ZoneData> ZoneDataset => _zoneDatas;

    protected override void OnCreate() =>
        (_player, _voxelStructure) = (DiNodeExternal.Get<Player>()!, Get<VoxelStructure>()!);

    // Not sooner: zones that are restored complete say so while the scene is being created.
    protected override void OnStart()
    {
        Load();
        if (_isDone || Corvane.gameConfig.enableCollectResourcesForConstructZones == 0)
            return;

        _voxelStructure.onStructureZoneChanged += GiveStep;
        _voxelStructure.onZoneCompleted += GiveRest;
    }

    /// <param name="count">0 stands for the zone's whole price, and -1 for its number of cells.</param>
    public void LoadZoneData(string zoneName, IInventoryElement? element, int? count)
    {
        if (Find(zoneName) is not { } entry)
            return;

        entry.item = element as EngineObject;
        entry.count = count switch
        {
            0 => entry.constructionZone.GetRequiredResourcesTotalCount(),
            -1 => entry.constructionZone.GetTotalVoxelsCount(),
            _ => count ?? 0,
        };
    }

    /// <summary>For authors: keeps one entry for each zone of the building.</summary>
    public void ListZones()
    {
        foreach (var zone in Get<VoxelStructure>()?.ConstructionZones ?? [])
            if (Find(zone) is null)
                _zoneDatas.Add(new() { constructionZone = zone });
        _zoneDatas.RemoveAll(entry => entry.constructionZone == null);
    }

    /// <summary>Nothing before its record is read, which zeros would otherwise replace.</summary>
    public object? Save() =>
        _isDone || !_isLoaded
            ? null
            : new SaveData
            {
                datas =
                [
                    .. from entry in _zoneDatas
                    where entry.constructionZone != null
                    select new ZoneSaveData
                    {
                        zoneName = entry.constructionZone.Name,
                        zoneMilestone = entry.lastMilestone,
                        addedCount = entry.addedCount,
                    },
                ],
            };

    private void Load()
    {
        _isLoaded = true;
        if (!this.LoadData<SaveData>(out var record))
            return;

        _isDone = record.isDone;
        foreach (var saved in record.datas)
            if (Find(saved.zoneName) is { } entry)
                (entry.addedCount, entry.lastMilestone) = (saved.addedCount, saved.zoneMilestone);
    }

    private ZoneData? Find(string zoneName) =>
        _zoneDatas.Find(entry => entry.constructionZone.Name == zoneName);

    private ZoneData? Find(ConstructionZone zone) => _zoneDatas.Find(entry => entry.constructionZone == zone);

    private void GiveStep(ConstructionZone zone)
    {
        if (Find(zone) is not { } entry || entry.addedCount >= entry.count)
            return;

        float next = entry.lastMilestone + 1f / entry.count;
        if (zone.physicalFilledPercent + Rounding < next)
            return;

        entry.lastMilestone = next;
        Give(entry, 1);
    }

    private void GiveRest(ConstructionZone zone)
    {
        if (Find(zone) is not { } entry)
            return;

        Log.Info("AddResourceFinish");
        entry.lastMilestone = 1f;
        if (entry.count > entry.addedCount)
            Give(entry, entry.count - entry.addedCount);
    }

    private void Give(ZoneData entry, int units)
    {
        entry.addedCount += units;
        if (entry.item is not IInventoryElement element)
            return;

        _player.AddInventoryItem(element, units);
        _player.ShowCountPopup(element, units);
    }

    /// <summary>One zone's reward, and how much of it has been given.</summary>
    public sealed class ZoneData
    {
        public ConstructionZone constructionZone = null!;
        public EngineObject? item;
        public int count;

        /// <summary>The zone's filled share at which the last step was due.</summary>
        public float lastMilestone;
        public int addedCount;
    }

    public sealed class SaveData
    {
        public List<ZoneSaveData> datas = [];
        public bool isDone;
    }

    public sealed class ZoneSaveData
    {
        public string zoneName = "";
        public float zoneMilestone;
        public int addedCount;
    }
}
