namespace Client;

public sealed partial class ConstructionZone
{
    /// <summary>What the zone's record is bound to: its <see cref="BuildZoneConfigurator"/>.</summary>
    public ISaveable? Saveable { get; set; }

    /// <summary>Whether a record was found and applied.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Null while the zone is switched off or has not read its record, so that the stored one stays.</summary>
    public SaveStruct? SaveState() =>
        isInit && SceneObject.ActiveInHierarchy
            ? new SaveStruct
            {
                ranges = Array.ConvertAll(_voxelRanges, range => range.GetSaveData()),
                // A save made by a handler of onFilled comes before the state has changed.
                isFilled = IsStateFilled || IsFilled,
                isZoneTracked = IsZoneTracked,
                overrideRequiredResoureSaveStruct = _overrideRequiredResources?.GetSaveData() ?? new(),
            }
            : null;

    /// <summary>Places every voxel of an empty zone at once, without any event.</summary>
    public void FillAllVoxels()
    {
        foreach (var range in _voxelRanges)
            range.FillAllVoxels();
    }

    private void LoadRecord()
    {
        if (!_needLoadSave || Saveable is null || !Saveable.LoadData<SaveStruct>(out var record))
            return;

        _isFilledAndLoaded = record.isFilled;
        _isZoneTracked = record.isZoneTracked;
        _overrideRequiredResources?.SetSaveData(record.overrideRequiredResoureSaveStruct);
        if (record.isFilled)
            FillAllVoxels();
        else
            LoadRanges(record.ranges ?? []);
        IsLoaded = true;
    }

    private void LoadRanges(Range[] saved)
    {
        foreach (var range in _voxelRanges)
            if (Array.Find(saved, entry => entry?.name == range.voxelType.saveKey) is { } entry)
                range.LoadData(entry);
        UpdateNavigation();
    }

    /// <summary>A zone as it is stored.</summary>
    public sealed class SaveStruct
    {
        public Range[]? ranges = [];
        public bool isFilled;
        public bool isZoneTracked;
        public CraftRequiredResources.SaveStruct? overrideRequiredResoureSaveStruct;
    }

    /// <summary>A range as it is stored: its type's save key, and which of its cells are filled.</summary>
    public sealed class Range
    {
        public string name = "";
        public bool[]? filledArray = [];
    }
}
