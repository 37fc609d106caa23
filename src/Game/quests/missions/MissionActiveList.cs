namespace Client;

/// <summary>The three missions on offer: each slot keeps its mission, done or not, until its reward is claimed.</summary>
[CreationOrder(-7)]
public sealed class MissionActiveList : Component
{
    public const int SlotCount = 3;

    private readonly List<Slot> _slots = new(SlotCount);
    private MissionGroup _missionGroup = null!;

    protected override void OnCreate()
    {
        _missionGroup = Get<MissionGroup>()!;
        // Each slot draws before the next is added, so that none repeats an earlier one's mission.
        for (var index = 0; index < SlotCount; index++)
        {
            var slot = new Slot(_missionGroup, this);
            _slots.Add(slot);
            slot.FindNextMission();
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is not 0, 1 or 2.</exception>
    public Slot GetSlot(int index) => _slots[index];

    public bool Has(Mission mission) => _slots.Exists(slot => slot.mission == mission);

    /// <summary>
    /// Whether a slot shows a mission that is done and whose reward waits; the HUD's button marks that. A claimed one
    /// still fading out of its row does not count, so that the marker goes with the claim.
    /// </summary>
    public bool HasDonedMission() =>
        _slots.Exists(slot => slot.mission is { isDone: true, isRewardReceived: false });

    public sealed class Slot(MissionGroup missionGroup, MissionActiveList activeMissions)
    {
        private readonly MissionGroup _missionGroup = missionGroup;
        private readonly MissionActiveList _activeMissions = activeMissions;

        public Mission? mission { get; private set; }

        /// <summary>A done mission whose reward waits, else an open one, that no slot shows yet; else none.</summary>
        public void FindNextMission()
        {
            var pool = _missionGroup.missions;
            mission =
                pool.FirstOrDefault(m => m.isDone && !m.isRewardReceived && !_activeMissions.Has(m))
                ?? pool.FirstOrDefault(m => !m.isDone && !_activeMissions.Has(m));
        }

        public void MarkReward() => mission?.ApplyReward();

        public void ForceDone() => mission?.Done();
    }
}
