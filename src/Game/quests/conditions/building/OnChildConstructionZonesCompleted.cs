namespace Client.Conditions;

/// <summary>Waits for a building to be built up to a zone.</summary>
public sealed class OnChildConstructionZonesCompleted : BuildingCondition
{
    [Setting]
    internal VoxelStructure _structure = null!;

    /// <summary>How many zones, from the building's first, must be filled; 0 for all.</summary>
    [Setting]
    internal int _maxZonesToCheck;

    private int _totalZonesCount;
    private int _passedZones;

    public override VoxelStructure Structure => _structure;

    public int ZonesToCheck => _maxZonesToCheck;

    private IEnumerable<ConstructionZone> OwnZones =>
        _structure.ConstructionZones.Take(_totalZonesCount).Skip(StartZone);

    public override void InitCondition(SceneObject owner)
    {
        if (_structure.IsDone)
        {
            CompleteCondition();
            return;
        }

        int count = _structure.ConstructionZonesCount;
        _totalZonesCount = _maxZonesToCheck == 0 ? count : Math.Min(count, _maxZonesToCheck);
        _passedZones = _structure.ConstructionZones.Count(zone => zone.IsFilled);
        _structure.onZoneCompleted += OnZoneCompleted;
        OnComplete += () => _structure.onZoneCompleted -= OnZoneCompleted;
        FollowProgress(_maxZonesToCheck);
        CompleteIfBuilt();
    }

    public override void ForceCompleteCondition() => _structure.OpenZones(_maxZonesToCheck);

    public override void OverrideTargetsSavesAsComplete()
    {
        foreach (var zone in _structure.ConstructionZones.Take(_maxZonesToCheck))
            zone.filledInStartup = true;
    }

    public override void GetRequiredResourcesNonAlloc(InventoryCollection collection) =>
        AddPriceOfOpen(OwnZones, collection);

    public override RequiredResorcesGroup? GetRequiredResourcesGroup() => CreateGroupByGroupId(OwnZones);

    private void OnZoneCompleted(ConstructionZone zone)
    {
        zone.SetZoneTracked();
        _passedZones++;
        CompleteIfBuilt();
    }

    private void CompleteIfBuilt()
    {
        if (_passedZones >= _totalZonesCount)
            CompleteCondition();
    }
}
