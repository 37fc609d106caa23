namespace Client;

/// <summary>One building: it counts its zones' progress, and passes building-wide switches down to them.</summary>
[CreationOrder(-10)]
public sealed class VoxelStructure : Component, IFadeIncrementalHandler
{
    public bool hideStructureInFrontOfCamera = true;

    /// <summary>Starts complete, items zones included, and raises none of its events.</summary>
    public bool completeAtStart;

    /// <summary>The same, but its items zones are left alone.</summary>
    public bool completeOnlyZonesAtStart;

    public bool hideUI;

    /// <summary>Their zones never fade.</summary>
    public BuildZoneConfigurator[] floorConfigurators = [];

    public PlaceableItem[] itemsToHideInFrontOfCamera = [];

    /// <summary>In build order.</summary>
    [Setting]
    internal ConstructionZone[] _buildingZones = [];

    [Setting]
    internal ItemsZone[] _allItemsZones = [];

    private bool _isOpening;

    /// <summary>Also raised for a zone that is restored complete.</summary>
    public event Action<ConstructionZone>? onZoneCompleted;

    public event Action<ConstructionZone>? onZoneCompletedFirstTime;

    /// <summary>Also raised, during the scene's start, for a building that is restored complete.</summary>
    public event Action? onStructureCompleted;

    /// <summary>A voxel was placed; carries <see cref="Progress"/>.</summary>
    public event Action<float>? onStructureChanged;

    public event Action<ConstructionZone>? onStructureZoneChanged;

    public bool IsDone { get; set; }

    public int CompletedZones { get; set; }

    public bool IsBiome { get; private set; }

    public ConstructionZone[] ConstructionZones => _buildingZones;

    public ItemsZone[] itemsZones => _allItemsZones;

    public int ConstructionZonesCount => _buildingZones.Length;

    /// <summary>The mean of the zones' filled shares.</summary>
    public float Progress => GetZonesProgress(0, _buildingZones.Length);

    protected override void OnCreate()
    {
        foreach (var zone in _buildingZones)
        {
            if (hideUI)
                zone.showUI = false;

            if (completeAtStart || completeOnlyZonesAtStart)
                zone.filledInStartup = IsDone = true;
            else
                Follow(zone);
        }

        if (completeAtStart)
            Array.ForEach(_allItemsZones, items => items.SetAsCompleted());
    }

    protected override void OnDisable()
    {
        if (_isOpening)
            Log.Info("The building was switched off while it was opening.", this);
        _isOpening = false;
    }

    /// <summary>The mean share from one zone up to, not including, another; zones past the last count as empty.</summary>
    public float GetZonesProgress(int startZone, int lastZone)
    {
        float sum = 0f;
        for (int i = startZone; i < Math.Min(lastZone, _buildingZones.Length); i++)
            if (_buildingZones[i].GetTotalVoxelsCount() is > 0 and var cells)
                sum += (float)_buildingZones[i].GetTotalFIlledCount() / cells;
        return lastZone == startZone ? 0f : Maths.Clamp01(sum / (lastZone - startZone));
    }

    /// <summary>Completes every zone for nothing, within the next frames.</summary>
    public void OpenBuilding() => OpenZones(0);

    /// <summary>
    /// Completes every zone for nothing before it returns, so that it holds even if the building is switched off
    /// straight after. A zone that has not been created yet comes complete when it is.
    /// </summary>
    public void CompleteZonesNow()
    {
        foreach (var zone in _buildingZones)
        {
            if (zone.isInit)
                zone.FillZone();
            else
                zone.filledInStartup = true;
            zone.SetZoneTracked();
        }
    }

    /// <summary>Completes the first zones for nothing; all of them when the count is 0 or less.</summary>
    public void OpenZones(int count)
    {
        if (SceneObject.IsRunning && !_isOpening)
            StartRoutine(Open(count > 0 ? [.. _buildingZones.Take(count)] : _buildingZones));
    }

    /// <summary>Adds or takes back one request to see through everything but the floors.</summary>
    public void FadeAllZones(bool state)
    {
        if (!hideStructureInFrontOfCamera)
            return;

        var floors = floorConfigurators.Select(floor => floor?.ConnectedZone);
        foreach (var zone in _buildingZones.Except(floors))
            Fade(zone!, state);
        foreach (var item in itemsToHideInFrontOfCamera)
            if (item != null)
                Fade(item, state);
    }

    public void FadeCounterIncrement() => FadeAllZones(true);

    public void FadeCounterDecrement() => FadeAllZones(false);

    public Transform GetZonesParent() => _buildingZones[0].Transform.Parent ?? Transform;

    /// <summary>The first zone that is not filled yet.</summary>
    public ConstructionZone? GetLastNotFilledZone() =>
        Array.Find(_buildingZones, static zone => !zone.IsFilled);

    public bool IsAllEmenetsOpened() =>
        Array.TrueForAll(_buildingZones, static zone => zone.IsStateFilled)
        && Array.TrueForAll(_allItemsZones, static items => items.IsOpened());

    public void HideConstuctionField() =>
        Array.ForEach(_buildingZones, zone => zone.showConstructionField = false);

    public void MarkAsBiome()
    {
        Array.ForEach(_buildingZones, zone => zone.isBiome = true);
        IsBiome = true;
    }

    public void DisableHaptics() => Array.ForEach(_buildingZones, zone => zone.disableHaptics = true);

    /// <summary>Has an effect only before the building is created.</summary>
    public void SetCompleteAtStart() => completeAtStart = true;

    private static void Fade(IFadeIncrementalHandler handler, bool state)
    {
        if (state)
            handler.FadeCounterIncrement();
        else
            handler.FadeCounterDecrement();
    }

    private void Follow(ConstructionZone zone)
    {
        zone.onAddVoxel += () =>
        {
            onStructureChanged?.Invoke(Progress);
            onStructureZoneChanged?.Invoke(zone);
        };
        zone.onFilled += () => CountCompleted(zone);
        zone.onFilledFirstTime += () => onZoneCompletedFirstTime?.Invoke(zone);
    }

    private void CountCompleted(ConstructionZone zone)
    {
        CompletedZones++;
        onZoneCompleted?.Invoke(zone);
        if (CompletedZones != _buildingZones.Length)
            return;

        IsDone = true;
        onStructureCompleted?.Invoke();
    }

    private IEnumerator<Wait> Open(ConstructionZone[] zones)
    {
        _isOpening = true;
        foreach (var zone in zones)
            zone.SetGameObjectActive(true);
        yield return Wait.Frame;

        foreach (var zone in zones)
        {
            zone.FillZone();
            zone.SetZoneTracked();
        }
        yield return Wait.Frame;
        _isOpening = false;
    }
}
