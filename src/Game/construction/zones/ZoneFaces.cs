namespace Client;

/// <summary>
/// Which faces of a zone's voxels show: the zone's cells found by position, and the voxels placed since the last
/// update, whose neighbours are told once each.
/// </summary>
internal sealed class ZoneFaces(ConstructionZone zone)
{
    // Undersides are never drawn: the camera looks down.
    private static readonly (Vector3Int16 step, VoxelFaces face)[] DrawnSides =
    [
        (Vector3Int16.left, VoxelFaces.Left),
        (Vector3Int16.back, VoxelFaces.Back),
        (Vector3Int16.forward, VoxelFaces.Forward),
        (Vector3Int16.right, VoxelFaces.Right),
        (Vector3Int16.up, VoxelFaces.Up),
    ];

    private readonly List<(int range, int cell)> _voxelsToRecalculate = [];
    private readonly HashSet<(int range, int cell)> _neighboursToRemesh = [];
    private Dictionary<int, ConstructionZone.DictVoxelInfo>? _dictVoxels;

    private ConstructionZone.VoxelRange[] Ranges => zone.VoxelRanges;

    /// <summary>Every cell of the zone by its key, made on first use.</summary>
    public Dictionary<int, ConstructionZone.DictVoxelInfo> DictVoxels => _dictVoxels ??= CreateDictVoxels();

    /// <summary>Forgets the cells, for a zone whose ranges have changed.</summary>
    public void Reset() => _dictVoxels = null;

    /// <inheritdoc cref="ConstructionZone.GetFaces"/>
    public VoxelFaces GetFaces(Vector3Int16 position, VoxelType voxelType, bool ignoreFreeVoxel)
    {
        var faces = VoxelFaces.None;
        foreach (var (step, face) in DrawnSides)
        {
            bool hidden =
                RangeAt(position + step, out int cell) is { } neighbour
                && (ignoreFreeVoxel || neighbour.IsFilled(cell))
                && voxelType.CanDoCullingFace(neighbour.voxelType);
            if (!hidden)
                faces |= face;
        }
        return faces;
    }

    /// <summary>Updates the filled cells that draw a face towards this one.</summary>
    public void NotifyNeighbours(Vector3Int16 position)
    {
        foreach (var (step, _) in DrawnSides)
            if (RangeAt(position - step, out int cell) is { } range)
                Remesh(range, cell);
    }

    /// <summary>The placed voxels whose neighbours wait for the next update, as (range, cell).</summary>
    public IReadOnlyList<(int range, int cell)> VoxelsToRecalculate => _voxelsToRecalculate;

    /// <summary>Leaves a placed voxel's neighbours to the next update.</summary>
    public void Queue(int range, int cell) => _voxelsToRecalculate.Add((range, cell));

    /// <summary>Updates the neighbours of the voxels placed since the last time, each of them once.</summary>
    public void RemeshQueued()
    {
        foreach (var (range, cell) in _voxelsToRecalculate)
        {
            var position = Ranges[range].positions[cell];
            foreach (var (step, _) in DrawnSides)
                if (RangeAt(position - step, out int neighbour) is { } around)
                    _neighboursToRemesh.Add((around.id, neighbour));
        }
        foreach (var (range, cell) in _neighboursToRemesh)
            Remesh(Ranges[range], cell);
        _voxelsToRecalculate.Clear();
        _neighboursToRemesh.Clear();
    }

    /// <summary>Indexes every cell of the zone by its key; a cell that two ranges share is logged.</summary>
    public Dictionary<int, ConstructionZone.DictVoxelInfo> CreateDictVoxels()
    {
        var index = new Dictionary<int, ConstructionZone.DictVoxelInfo>(zone.GetTotalVoxelsCount());
        for (int i = 0; i < Ranges.Length; i++)
        for (int j = 0; j < Ranges[i].Count; j++)
        {
            int key = ConstructionZone.Vector3Int32ToHash(Ranges[i].positions[j].ToVector3Int32());
            if (!index.TryAdd(key, new((ushort)i, (ushort)j)))
                Log.Error(
                    $"ConstructionZone has duplicates voxels. A(range={i}, voxel{j}), B({index[key]})",
                    zone.SceneObject
                );
        }
        return index;
    }

    private ConstructionZone.VoxelRange? RangeAt(Vector3Int16 position, out int cell)
    {
        bool found = DictVoxels.TryGetValue(
            ConstructionZone.Vector3Int32ToHash(position.ToVector3Int32()),
            out var entry
        );
        cell = entry.voxelId;
        return found ? Ranges[entry.rangeId] : null;
    }

    private void Remesh(ConstructionZone.VoxelRange range, int cell) =>
        range
            .views[cell]
            ?.OnUpdatedNeighbour(GetFaces(range.positions[cell], range.voxelType, ignoreFreeVoxel: false));
}
