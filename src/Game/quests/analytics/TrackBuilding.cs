/*
 * Splits a structure's zones into groups and reports them one at a time, each under its own global
 * level number. InitTracking must run first: it loads the record, builds the groups and starts the
 * first untracked one. Zone completions and the step's validation both lead to FinishGroup, which
 * closes the current group and either starts the next or marks the record done.
 */
namespace Client;

/// <summary>Reports a building step to the publisher as one level for each group of zones.</summary>
public sealed class TrackBuilding : Component, ISaveable
{
    [Setting]
    internal VoxelStructure _structure = null!;

    private ConditionValidator _validator = null!;
    private List<ZoneGroupEventData> _eventZonesData = [];
    private ZoneGroupEventData _currentGroup = null!;
    private SaveStruct _record = new() { id = 1 };
    private bool _disableSendEvents;
    private bool _isLoaded;

    public VoxelStructure Structure => _structure;

    private static int Level => LevelSequenceEvents.GlobalEventID;

    private string GroupTag => $"{Level}_building_{_structure.Name}_zone_{_currentGroup.tag}";

    /// <summary>Whether he completed a group before its turn. Such a group takes its number in silence.</summary>
    private bool IsBehindPlayer =>
        _eventZonesData.Count(group => group.IsZonesTracked)
        < _eventZonesData.Count(group => group.IsComplete);

    // A step that is already done is never tracked again, and must still keep its record.
    protected override void OnCreate()
    {
        // A validator already set means that InitTracking has run and loaded the record.
        if (_validator == null)
            LoadRecord();
    }

    public void InitTracking()
    {
        _validator = Get<ConditionValidator>()!;
        LoadRecord();
        if (_record.isDone)
            return;

        // Zones without a group are keyed by themselves, so each forms its own. IDs 2, 2, NoGroup,
        // NoGroup give three groups: Group_2 and two named after their zones. Groups keep the
        // order in which their first zones appear.
        _eventZonesData =
        [
            .. _structure
                .ConstructionZones.GroupBy(zone =>
                    (zone.GroupID, alone: zone.GroupID == ConstructionZone.NoGroup ? zone : null)
                )
                .Select(group => new ZoneGroupEventData(
                    group.Key.alone?.Name ?? $"Group_{group.Key.GroupID}",
                    [.. group]
                )),
        ];
        StartNextGroup();
    }

    public object Save() => _record;

    /// <summary>Reads the record once; may be called before the step is created, as its line opens.</summary>
    internal void LoadRecord()
    {
        if (_isLoaded)
            return;

        _isLoaded = true;
        if (this.LoadData(out SaveStruct record))
            _record = record;
    }

    private void StartNextGroup()
    {
        if (_eventZonesData.Find(group => !group.IsZonesTracked) is not { } group)
        {
            Log.Error("Building event group is null", this);
            return;
        }

        _currentGroup = group;
        _disableSendEvents = IsBehindPlayer;
        if (!_disableSendEvents)
        {
            Corvane.trackLevelStart(GroupTag, Level);
            UIDebugEventLogs.Show(
                $"(ID: {Level})<color=yellow>LEVEL STARTED (Tag: {GroupTag})</color> {Time.UnscaledNow}"
            );
        }

        _structure.onZoneCompletedFirstTime += OnZoneCompleted;
        _validator.onValidated += FinishGroup;
        // The group may be full already, so it is checked at once; subscribing comes first because
        // finishing unsubscribes.
        FinishGroup();
    }

    private void OnZoneCompleted(ConstructionZone zone) => FinishGroup();

    private void FinishGroup()
    {
        // A validated step closes the current group even if its zones are not all filled.
        if (!_currentGroup.IsComplete && !_validator.IsDone)
            return;

        // Must precede the checks below: the tracked marks decide which group comes next and
        // whether tracking lags behind. If B was filled before A, closing A leaves 1 tracked
        // against 2 complete, so B is then closed unreported.
        _currentGroup.zones.ForEach(zone => zone.SetZoneTracked());
        if (!_disableSendEvents)
        {
            Corvane.trackLevelComplete(GroupTag, Level, 0);
            UIDebugEventLogs.Show(
                $"(ID: {Level})<color=green> LEVEL ENDED (Tag: {GroupTag})</color> {Time.UnscaledNow}"
            );
        }
        // Advances for silent groups too, and only after the completion report has used the old
        // number.
        LevelSequenceEvents.GlobalEventID++;
        _record.id++;
        _structure.onZoneCompletedFirstTime -= OnZoneCompleted;
        _validator.onValidated -= FinishGroup;

        if ((_validator.IsDone || _eventZonesData.TrueForAll(group => group.IsComplete)) && !IsBehindPlayer)
            _record.isDone = true;
        else
            StartNextGroup();
    }

    public struct SaveStruct
    {
        public int id;
        public bool isDone;
    }

    private sealed record ZoneGroupEventData(string tag, List<ConstructionZone> zones)
    {
        public bool IsComplete => zones.TrueForAll(zone => zone.IsFilled);

        public bool IsZonesTracked => zones.TrueForAll(zone => zone.IsZoneTracked);
    }
}
