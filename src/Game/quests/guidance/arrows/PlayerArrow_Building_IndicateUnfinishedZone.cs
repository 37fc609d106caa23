/*
 * Each frame finds the first zone of the building, in sibling order, that is initialised and not
 * yet filled, and refreshes the line at once when that zone changes, or else every half second. A
 * refresh clears the line when no zone is left or the player is paying in. Otherwise it tries a
 * source of the missing resources, for which CargoWith picks a warehouse, and only then the
 * nearest cell. Nothing happens until SetBuilding has given a building.
 */
namespace Client;

/// <summary>Leads to the nearest free cell of a building's unfinished zone, or first to what that zone lacks.</summary>
public sealed class PlayerArrow_Building_IndicateUnfinishedZone : PaymentArrow
{
    private const float RefreshSeconds = 0.5f;

    private static readonly Vector2 AnyDistance = new(0f, 1000f);

    /// <summary>Lead only to the zone with that place among its siblings, and not to the first unfinished one.</summary>
    [Setting]
    internal bool _useConstructionZoneId;

    [Setting]
    internal int _constructionZoneId;

    private readonly List<ConstructionZone.MeleeVoxelInfo> _cacheList = new(4);
    private VoxelStructure? _building;
    private ConstructionZone? _cacheZone;
    private Player_ConstructionZoneInteract? _payer;
    private float _sinceRefresh;

    /// <summary>Warehouses fill by themselves, so one that is well stocked is the way to what a zone lacks.</summary>
    private const float StockedPercent = 30f;

    private AssistantCargo[] _cargos = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive warehouses are gathered too, since this search runs once and CargoWith checks
        // their state at each call.
        _cargos = [.. Scenes.FindAll<AssistantCargo>(includeInactive: true)];
    }

    protected override void OnStart() =>
        _payer = Player.GetInChildren<Player_ConstructionZoneInteract>(includeInactive: true);

    /// <summary>
    /// Takes the first match in the array's order, not the nearest; a warehouse at exactly 30
    /// percent still counts.
    /// </summary>
    protected override AssistantCargo? CargoWith(InventoryCollection remained) =>
        Array.Find(
            _cargos,
            cargo =>
                cargo != null
                && cargo.IsActive
                && cargo.SceneObject.ActiveInHierarchy
                && cargo.cargo.GetPercentCapacity() >= StockedPercent
                && cargo.cargoResource is IInventoryElement element
                && remained.Has(element)
        );

    protected override void OnFrame()
    {
        if (_building == null)
            return;

        var zone = FindZone(_building.GetZonesParent());
        // The timer grows only while the zone stays the same, so a new zone skips the wait.
        if (zone == _cacheZone && (_sinceRefresh += Time.Delta) < RefreshSeconds)
            return;

        (_cacheZone, _sinceRefresh) = (zone, 0f);
        if (zone == null || _payer is { IsInteracting: true })
            ClearLine();
        else if (!TryLeadToSource(zone.GetRemainedResourcesToBuild_WithCrafter()))
            LeadToNearestCell(zone);
    }

    /// <summary>
    /// Clearing the cached zone makes the next frame that finds one refresh without waiting.
    /// </summary>
    public void SetBuilding(VoxelStructure building) =>
        (_building, _constructionZoneId, _cacheZone) = (building, 0, null);

    private ConstructionZone? FindZone(Transform zones)
    {
        for (int i = 0; i < zones.Children.Count; i++)
            if (
                (!_useConstructionZoneId || i == _constructionZoneId)
                && zones.Children[i].Get<ConstructionZone>() is { isInit: true, IsStateFilled: false } zone
            )
                return zone;
        return null;
    }

    private void LeadToNearestCell(ConstructionZone zone)
    {
        zone.GetMeleeVoxelsNonAlloc(_cacheList, Transform.Position, AnyDistance);
        if (_cacheList.Count == 0)
        {
            ClearLine();
            return;
        }

        // The list is not taken to be sorted, so each cell is compared; on a tie the earlier one
        // stays.
        var nearest = _cacheList[0];
        foreach (var cell in _cacheList)
            if (cell.distance < nearest.distance)
                nearest = cell;
        PointAt(nearest.worldPosition);
    }
}
