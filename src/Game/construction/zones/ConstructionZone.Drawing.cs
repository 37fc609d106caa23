namespace Client;

public sealed partial class ConstructionZone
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
    private Dictionary<int, DictVoxelInfo>? _dictVoxels;
    private ConstructionZone_VoxelRenderer? _voxelRenderer;
    private ConstructionZone_DrawConstructionField? _constructionField;
    private int _fadeCounter;

    /// <summary>Whether the finished zone is faded out.</summary>
    public bool isHidden { get; private set; }

    private ConstructionZone_VoxelRenderer VoxelRenderer =>
        _voxelRenderer ??= SceneObject.Child("VoxelRenderer").Add<ConstructionZone_VoxelRenderer>();

    /// <summary>A cell's key; distinct while |x| is at most 238 and |y| and |z| are below 1500.</summary>
    public static int Vector3Int32ToHash(Vector3Int32 cell) =>
        unchecked(cell.x * 9000000 + cell.y * 3000 + cell.z);

    public void FadeCounterIncrement() => _fadeCounter++;

    public void FadeCounterDecrement() => _fadeCounter--;

    /// <summary>The faces of a cell that no neighbour in this zone hides.</summary>
    /// <param name="ignoreFreeVoxel">Counts cells that are still to be built as if they were.</param>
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

    /// <summary>Every cell of the zone by its key.</summary>
    public Dictionary<int, DictVoxelInfo> GetDictVoxels() => _dictVoxels ??= CreateDictVoxels();

    public void ResetDictVoxels() => _dictVoxels = null;

    /// <summary>Shows or hides the ghost blocks.</summary>
    public void SetConstructionFieldState(bool state)
    {
        _constructionField?.SceneObject.SetActive(false);
        if (!state || !showConstructionField)
            return;

        _constructionField_Materials ??= Assets.Load<MaterialsCollection>(
            isBiome
                ? ConstructionZone_DrawConstructionField.LandMaterialsPath
                : ConstructionZone_DrawConstructionField.BuildingMaterialsPath
        );
        _constructionField = SceneObject
            .Child("Draw Field Renderer")
            .Add<ConstructionZone_DrawConstructionField>();
        _constructionField.Init(this, _voxelRanges, _constructionField_Materials);
    }

    private Dictionary<int, DictVoxelInfo> CreateDictVoxels()
    {
        var index = new Dictionary<int, DictVoxelInfo>(GetTotalVoxelsCount());
        for (int i = 0; i < _voxelRanges.Length; i++)
        for (int j = 0; j < _voxelRanges[i].Count; j++)
        {
            int key = Vector3Int32ToHash(_voxelRanges[i].positions[j].ToVector3Int32());
            if (!index.TryAdd(key, new((ushort)i, (ushort)j)))
                Log.Error(
                    $"ConstructionZone has duplicates voxels. A(range={i}, voxel{j}), B({index[key]})",
                    SceneObject
                );
        }
        return index;
    }

    private VoxelRange? RangeAt(Vector3Int16 position, out int cell)
    {
        bool found = GetDictVoxels()
            .TryGetValue(Vector3Int32ToHash(position.ToVector3Int32()), out var entry);
        cell = entry.voxelId;
        return found ? _voxelRanges[entry.rangeId] : null;
    }

    /// <summary>Updates the filled cells that draw a face towards this one.</summary>
    private void NotifyNeighbourVoxelForRecalculateMesh(Vector3Int16 position)
    {
        foreach (var (step, _) in DrawnSides)
            if (RangeAt(position - step, out int cell) is { } range)
                Remesh(range, cell);
    }

    /// <summary>Updates the neighbours of the voxels placed since the last time, each of them once.</summary>
    private void RecalculateVoxelsFromList()
    {
        foreach (var (range, cell) in _voxelsToRecalculate)
        {
            var position = _voxelRanges[range].positions[cell];
            foreach (var (step, _) in DrawnSides)
                if (RangeAt(position - step, out int neighbour) is { } around)
                    _neighboursToRemesh.Add((around.id, neighbour));
        }
        foreach (var (range, cell) in _neighboursToRemesh)
            Remesh(_voxelRanges[range], cell);
        _voxelsToRecalculate.Clear();
        _neighboursToRemesh.Clear();
    }

    private void Remesh(VoxelRange range, int cell) =>
        range
            .views[cell]
            ?.OnUpdatedNeighbour(GetFaces(range.positions[cell], range.voxelType, ignoreFreeVoxel: false));

    private void ApplyFadeCounter()
    {
        if (isHidden == _fadeCounter > 0)
            return;

        isHidden = !isHidden;
        if (isHidden)
            VoxelRenderer.BeginHide();
        else
            VoxelRenderer.BeginShow();
    }

    /// <summary>Which range a cell belongs to, and its index there.</summary>
    public readonly record struct DictVoxelInfo(ushort rangeId, ushort voxelId)
    {
        public override string ToString() => $"range={rangeId}, voxel={voxelId}";
    }
}
