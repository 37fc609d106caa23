/*
 * Every tenth of a second, or on the next frame after the player's inventory changes, this looks
 * for new zones and refreshes the panels. A zone joins the entry of its group or opens a new one,
 * with a panel taken from the pool. Once all zones of an entry are filled, its panel goes back to
 * the pool and the entry is dropped.
 */
using Client.Ui;

namespace Client;

/// <summary>Keeps a price panel over every zone that is on offer; the zones of one group share theirs.</summary>
public sealed class Player_ConstructionZone_RequiredVoxelsPanel_Behaviour : Component
{
    private const float RefreshPeriod = 0.1f;

    [Setting]
    internal UiBuildingRequiredVoxelsPanel _uiLabelPrefab = null!;

    private readonly List<PanelInfo> _list = [];
    /// <summary>
    /// Zones stay in here after their panel is returned, so a filled zone is not picked up again by
    /// the next search.
    /// </summary>
    private readonly HashSet<ConstructionZone> _trackedZones = [];
    private RuntimeUiPool<UiBuildingRequiredVoxelsPanel> _pool = null!;
    private Camera _mainCamera = null!;
    private Player _player = null!;
    private float _refreshRateTime;

    protected override void OnCreate()
    {
        _pool = new(_uiLabelPrefab);
        _mainCamera = DiNodeExternal.Get<Camera>("main-camera")!;
        _player = GetInParents<Player>()!;
    }

    /// <summary>
    /// Needs the player that OnCreate looks up.
    /// </summary>
    protected override void OnEnable() => _player.inventory.onChanged += OnInventoryChanged;

    protected override void OnDisable() => _player.inventory.onChanged -= OnInventoryChanged;

    protected override void OnFrame()
    {
        if ((_refreshRateTime += Time.Delta) < RefreshPeriod)
            return;

        _refreshRateTime = 0f;
        FindZones();
        for (int i = 0; i < _list.Count; i++)
        {
            var info = _list[i];
            if (!info.IsFilled())
            {
                info.uiPanel!.ContentUpdate(info.zones);
                continue;
            }

            _pool.Return(info.uiPanel!);
            // Stepping back keeps the entry that slides into this slot from being skipped: with
            // entry 1 of three removed, the old entry 2 becomes 1 and is visited next.
            _list.RemoveAt(i--);
        }
    }

    /// <summary>Whether he holds anything that the zone still takes.</summary>
    public static bool PlayerHasResource(ConstructionZone zone, Player player) =>
        zone.GetRemainedResourcesToBuild(clearEmptySlots: true)
            .Any(slot =>
                slot.element is VoxelType type && player.GiveVoxel_WithCollection_WithCrafter(type, false, 1)
            );

    /// <summary>
    /// Only marks the refresh as due, so several changes between two frames cost one refresh.
    /// </summary>
    public void OnInventoryChanged() => _refreshRateTime = float.MaxValue;

    public void FindZones()
    {
        if (World.actualWorld == null)
            return;

        foreach (var structure in World.actualWorld.structures)
        foreach (var zone in structure.ConstructionZones)
            if (zone != null && zone.showUI && !_trackedZones.Contains(zone))
                Track(structure, zone);
    }

    /// <summary>
    /// The zone must already be in the entry's list, because the centre is divided by the number of
    /// zones. Position is set only here, so a panel moves when a zone joins, not at each refresh.
    /// </summary>
    public void AddOrUpdatePanel(PanelInfo info)
    {
        if (info.uiPanel is null)
        {
            info.uiPanel = _pool.Take();
            // Turned once, when taken from the pool; later camera turns are not followed.
            info.uiPanel.SetRotation(_mainCamera.Transform.Rotation);
        }
        info.uiPanel.ContentUpdate(info.zones);
        info.uiPanel.SetPosition(info.GetCenterPosition());
    }

    /// <summary>A zone that is not on offer yet joins its group's panel, but opens none.</summary>
    private void Track(VoxelStructure structure, ConstructionZone zone)
    {
        var info = FindGroup(structure, zone.GroupID);
        if (info is null)
        {
            // Left untracked, so each later refresh tries this zone again until it is active or
            // its group has a panel.
            if (!zone.SceneObject.ActiveInHierarchy)
                return;
            _list.Add(info = new(zone.GroupID == ConstructionZone.NoGroup ? null : structure, zone.GroupID));
        }

        info.zones.Add(zone);
        _trackedZones.Add(zone);
        AddOrUpdatePanel(info);
    }

    private PanelInfo? FindGroup(VoxelStructure structure, int groupID)
    {
        // Group numbers count only within one structure. An ungrouped entry holds a null structure
        // and so matches no zone's structure, which gives each ungrouped zone its own panel.
        foreach (var info in _list)
            if (info.groupID == groupID && info.structure == structure)
                return info;
        return null;
    }

    /// <summary>One panel and the zones that it sums. Only a group's panel has a structure.</summary>
    public sealed record PanelInfo(VoxelStructure? structure, int groupID)
    {
        public List<ConstructionZone> zones { get; } = [];

        public UiBuildingRequiredVoxelsPanel? uiPanel { get; set; }

        public bool IsFilled() => zones.TrueForAll(static zone => zone.IsStateFilled);

        /// <summary>
        /// The mean of the zones' panel points, each with its own offset: points at x = 2 and x = 6
        /// put the panel at x = 4.
        /// </summary>
        public Vector3 GetCenterPosition() =>
            zones.Aggregate(
                Vector3.Zero,
                (sum, zone) =>
                    sum + zone.GetWorldPanelPosition() + zone.optionalData.uiRequiredResourcesPanelOffset
            ) / zones.Count;
    }
}
