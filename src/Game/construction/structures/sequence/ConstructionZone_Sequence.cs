/*
 * Turns the zones below this object into a linked chain of elements when it is created, marks the
 * saved number of them as completed and runs the next. From then on each element begins its
 * successor when it completes, so this component only saves, loads and passes on pauses. The chain
 * stays null without a parent structure or when the building is already done, and saving then
 * yields null.
 */
namespace Client;

/// <summary>Offers the zones below it one after another, and remembers how far it got.</summary>
[CreationOrder(-3)]
public sealed class ConstructionZone_Sequence : Component, ISaveable
{
    private List<SequenceElement>? _sequence;
    private bool _isPaused;

    protected override void OnCreate()
    {
        if (SceneObject.GetInParents<VoxelStructure>() is not { } structure)
        {
            Log.Error("Не найден VoxelStructure", SceneObject);
            return;
        }
        if (structure.IsDone)
            return;

        _sequence = ChainOfZones();
        foreach (var items in structure.itemsZones.Where(items => items.insertInBuildingSequience))
            Insert(_sequence, items);
        // The links must exist before anything runs: an element whose zone is already filled
        // completes inside Run and begins its successor at once.
        for (int i = 1; i < _sequence.Count; i++)
            _sequence[i - 1].SetNextElement(_sequence[i]);

        int completed = Load(_sequence);
        foreach (var element in _sequence.Skip(completed))
            element.Init();
        // With 5 of 5 elements restored the index is held at 4, so the last one begins again, but
        // its Complete returns early.
        if (_sequence.Count > 0)
            _sequence[Math.Min(completed, _sequence.Count - 1)].Run();
    }

    /// <summary>While paused, an element that begins keeps its zones switched off.</summary>
    public void SwitchSequencePauseState()
    {
        _isPaused = !_isPaused;
        foreach (var element in _sequence ?? [])
            if (!element.isCompleted)
                element.SetPauseState(_isPaused);
    }

    public object? Save() =>
        _sequence is null
            ? null
            : new SaveStruct
            {
                lastCompletedSequenceElementID = _sequence.FindLastIndex(element => element.isCompleted),
                isPaused = _isPaused,
            };

    private static void Insert(List<SequenceElement> sequence, ItemsZone items)
    {
        int after = sequence.FindIndex(element => element.Holds(items.openAfterZone2));
        // Two items zones that follow the same single zone end up in reverse: A then B after zone
        // 2 gives 2, B, A.
        if (after < 0)
            Log.Error("Неккоректный индекс", items);
        else if (sequence[after] is ConstructionZonesGroupElement group)
            group.connectedItemsZones.Add((items.openAfterZone2!, items));
        else
            sequence.Insert(after + 1, new ItemsGroupElement(items));
    }

    /// <summary>One element for each zone or group of zones, a group standing where its first zone does.</summary>
    private List<SequenceElement> ChainOfZones() =>
        [
            .. SceneObject
                .GetAllInChildren<ConstructionZone>()
                .GroupBy(zone =>
                    (zone.GroupID, alone: zone.GroupID == ConstructionZone.NoGroup ? zone : null)
                )
                .Select(
                    SequenceElement (group) =>
                        group.Key.alone is { } zone
                            ? new ConstructionZoneElement(zone)
                            : new ConstructionZonesGroupElement([.. group])
                ),
        ];

    /// <returns>How many elements were restored as completed.</returns>
    private int Load(List<SequenceElement> sequence)
    {
        if (!this.LoadData(out SaveStruct record))
            return 0;

        // With nothing completed the saved index is -1, which gives 0. The clamp covers a chain
        // that is now shorter: index 6 with 4 elements gives 4.
        int completed = Math.Clamp(record.lastCompletedSequenceElementID + 1, 0, sequence.Count);
        foreach (var element in sequence.Take(completed))
            element.MarkAsCompleted();
        // Pausing comes before the first Run, so the element that begins there already sees the
        // pause and keeps its zones off.
        if (record.isPaused)
            SwitchSequencePauseState();
        return completed;
    }

    public struct SaveStruct
    {
        public int lastCompletedSequenceElementID;
        public bool isPaused;
    }
}
