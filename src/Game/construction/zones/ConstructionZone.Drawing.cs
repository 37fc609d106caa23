namespace Client;

public sealed partial class ConstructionZone
{
    private readonly ZoneFaces _faces;
    private ConstructionZone_VoxelRenderer? _voxelRenderer;
    private ConstructionZone_DrawConstructionField? _constructionField;
    private int _fadeCounter;

    /// <summary>The combined meshes are faded out.</summary>
    private bool _fadeState;

    /// <summary>Whether the zone, finished or with what is placed so far, is faded out.</summary>
    public bool isHidden => _fadeState;

    private ConstructionZone_VoxelRenderer VoxelRenderer =>
        _voxelRenderer ??= SceneObject.Child("VoxelRenderer").Add<ConstructionZone_VoxelRenderer>();

    /// <summary>A cell's key; distinct while |x| is at most 238 and |y| and |z| are below 1500.</summary>
    public static int Vector3Int32ToHash(Vector3Int32 cell) =>
        unchecked(cell.x * 9000000 + cell.y * 3000 + cell.z);

    public void FadeCounterIncrement() => _fadeCounter++;

    public void FadeCounterDecrement() => _fadeCounter--;

    /// <summary>The faces of a cell that no neighbour in this zone hides.</summary>
    /// <param name="ignoreFreeVoxel">Counts cells that are still to be built as if they were.</param>
    public VoxelFaces GetFaces(Vector3Int16 position, VoxelType voxelType, bool ignoreFreeVoxel) =>
        _faces.GetFaces(position, voxelType, ignoreFreeVoxel);

    /// <summary>Every cell of the zone by its key.</summary>
    public Dictionary<int, DictVoxelInfo> GetDictVoxels() => _faces.DictVoxels;

    public void ResetDictVoxels() => _faces.Reset();

    /// <summary>The cell index, built on first use.</summary>
    private Dictionary<int, DictVoxelInfo> _dictVoxels => _faces.DictVoxels;

    /// <summary>Placed cells whose neighbours still need new face masks, as (range, cell).</summary>
    private IReadOnlyList<(int range, int cell)> _voxelsToRecalculate => _faces.VoxelsToRecalculate;

    /// <summary>The tween of the filling waves, taken from the registry at creation.</summary>
    private ConstructionZone_WaveTween? _waveTween => _waves.WaveTween;

    private Dictionary<int, DictVoxelInfo> CreateDictVoxels() => _faces.CreateDictVoxels();

    /// <summary>Gives the filled cells beside a placed one their new face masks.</summary>
    private void NotifyNeighbourVoxelForRecalculateMesh(Vector3Int16 position) =>
        _faces.NotifyNeighbours(position);

    /// <summary>Updates the neighbours of the cells placed since the last time, then forgets them.</summary>
    private void RecalculateVoxelsFromList() => _faces.RemeshQueued();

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

    private void ApplyFadeCounter()
    {
        if (isHidden == _fadeCounter > 0)
            return;

        _fadeState = !_fadeState;
        if (_fadeState)
            VoxelRenderer.BeginHide(_voxelRanges);
        else
            VoxelRenderer.BeginShow();
    }

    /// <summary>Which range a cell belongs to, and its index there.</summary>
    public readonly record struct DictVoxelInfo(ushort rangeId, ushort voxelId)
    {
        public override string ToString() => $"range={rangeId}, voxel={voxelId}";
    }
}
