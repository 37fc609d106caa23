namespace Client;

/// <summary>
/// The authoring object of a building: it reads the authoring blocks under a zone object into the zone's voxel
/// ranges. While the game runs it keeps its own object switched off.
/// </summary>
public sealed class BuildModule : Component
{
    public enum BuildMode
    {
        Editor = 0,
        Runtime = 1,
    }

    private const int RangeCapacity = 128;
    private const int Far = 10000;

    [Setting]
    internal bool hideRuntimeObjectInHieararchy;

    [Setting]
    internal bool _prefabMode = true;

    [Setting]
    internal SceneObject? _attachedRuntimeObject;

    [Setting]
    internal VoxelStructure? _structure;

    [Setting]
    internal BuildMode _buildModuleMode;

    [Setting]
    internal List<Vector3> _catchedPositionsForUndoBug = [];

    public bool PrefabMode => _prefabMode;

    public BuildMode buildMode => _buildModuleMode;

    public bool isEditMode { get; set; }

    public VoxelStructure? Structure => _structure ?? SceneObject.GetInParents<VoxelStructure>();

    protected override void OnEnable() => SceneObject.SetActive(false);

    /// <summary>Per voxel type, the cells of the blocks under the zone object, from min, in the zone's cell order.</summary>
    public Dictionary<
        VoxelType,
        List<(Vector3Int16 cell, Vector3Int16 rotation, byte viewVariant)>
    > GetZoneRanges(Transform zone, Vector3Int32 min, Vector3Int32 max)
    {
        var size = max - min;
        var ranges = new Dictionary<VoxelType, List<(Vector3Int16, Vector3Int16, byte)>>();
        foreach (var child in zone.Children)
        {
            if (child.Get<VoxelEditorBlock>() is not { voxelType: { } type } block)
                continue;
            var cell = new Vector3Int16(Vector3Int32.FloorToInt(child.Position) - min);
            if (!ranges.TryGetValue(type, out var list))
                ranges[type] = list = new(RangeCapacity);
            list.Add((cell, Vector3Int16.zero, block.viewVariantId));
        }
        foreach (var list in ranges.Values)
            list.Sort((a, b) => Index(a.Item1, size).CompareTo(Index(b.Item1, size)));
        return ranges;
    }

    /// <summary>The floored positions of the zone object's children: least, and one past the greatest.</summary>
    public static (Vector3Int32 min, Vector3Int32 max) GetMinMax(Transform zone)
    {
        var (min, max) = (new Vector3Int32(Far, Far, Far), new Vector3Int32(-Far, -Far, -Far));
        foreach (var child in zone.Children)
        {
            var cell = Vector3Int32.FloorToInt(child.Position);
            (min, max) = (Vector3Int32.Min(min, cell), Vector3Int32.Max(max, cell));
        }
        return (min, max + Vector3Int32.one);
    }

    private static int Index(Vector3Int16 cell, Vector3Int32 size) =>
        ConstructionZone.IndexOfPosition(cell.x, cell.y, cell.z, size);
}
