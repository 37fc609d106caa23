/*
 * Holds an author's settings for a room and derives two things from the scene: the box of cells
 * that its voxels fill, and the objects that carry its trigger colliders. The settings are plain
 * data, with read-only views over the private lists; the box can be computed for any transform
 * whose voxels lie two levels down.
 */
namespace Client;

/// <summary>An author's description of a room, for the building tools. Play does not read it.</summary>
public sealed class BuildRoomConfigurator : Component
{
    /// <summary>
    /// Starting bound for the search in GetMinMax, which relies on cells lying within this distance
    /// of zero on each axis.
    /// </summary>
    private const int Far = 10_000;

    public bool usePlayerCameraZoom = true;
    public bool ifCompleteAllElement = true;
    public ItemsZone? activateZoomAfterZoneComplete;

    [Setting]
    internal List<SceneObject> _hideObjectsThenInside = [];

    [Setting]
    internal bool _useEnableUiElementsThenInside = true;

    [Setting]
    internal List<SceneObject> _enableUiElementsThenInside = [];

    [Setting]
    internal List<SceneObject> _disableUiElementsThenInside = [];

    public List<BuildZoneConfigurator> neighborsZonesToHide = [];

    [Setting]
    internal List<PlaceableItem> _hiddenPlaceableItems = [];

    public IReadOnlyList<PlaceableItem> hiddenPlaceableItems => _hiddenPlaceableItems;
    public bool useEnableUiElementsThenInside => _useEnableUiElementsThenInside;
    public IReadOnlyList<SceneObject> enableUiElementsThenInside => _enableUiElementsThenInside;
    public IReadOnlyList<SceneObject> disableUiElementsThenInside => _disableUiElementsThenInside;
    public IReadOnlyList<SceneObject> hideObjectsThenInside => _hideObjectsThenInside;

    /// <summary>The box of cells that holds a room's grandchildren; inside out when there are none.</summary>
    public static (Vector3Int32 min, Vector3Int32 max) GetMinMax(Transform room)
    {
        // The minimum starts high and the maximum low, so the first voxel replaces both.
        var (min, max) = (new Vector3Int32(Far), new Vector3Int32(-Far));
        foreach (var child in room.Children)
        foreach (var voxel in child.Children)
        {
            var cell = Vector3Int32.FloorToInt(voxel.Position);
            (min, max) = (Vector3Int32.Min(min, cell), Vector3Int32.Max(max, cell));
        }
        // The upper corner is exclusive: a single voxel in cell (2, 0, 3) gives (2, 0, 3) to (3,
        // 1, 4), so max minus min is the size in cells.
        return (min, max + Vector3Int32.one);
    }

    /// <summary>The objects of the colliders directly below it.</summary>
    public SceneObject[] GetTriggers() =>
        [
            .. GetAllInChildren<Collider>()
                .Where(collider => collider.Transform.Parent == Transform)
                .Select(collider => collider.SceneObject),
        ];
}
