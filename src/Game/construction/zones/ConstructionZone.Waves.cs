namespace Client;

public sealed partial class ConstructionZone
{
    private const float ShortestWave = 0.8f;

    private ConstructionZone_WaveTween? _waveTween;
    private Action<Transform>? _waveCallback;

    public bool FillingByPercentRunning { get; private set; }

    /// <summary>Fills the free cells for nothing, in a ring that spreads from a centre.</summary>
    /// <remarks>How each voxel moves is up to the scene's <see cref="ConstructionZone_WaveTween"/>.</remarks>
    public void FillZoneWave(Vector3 center, float fillTime)
    {
        if (_state == State.Filling)
            StartRoutine(SpreadWave(center, MathF.Max(ShortestWave, fillTime)));
    }

    /// <summary>Fills a share of all the zone's cells for nothing, the lowest free ones first.</summary>
    public void FillZoneFromBottomAndByPercent(float fillTime, float fillPercent)
    {
        if (_state == State.Filling)
            StartRoutine(FillFromBottom(fillTime, fillPercent));
    }

    private IEnumerator<Wait> SpreadWave(Vector3 center, float duration)
    {
        var cells = FreeCells();
        if (cells.Length == 0)
            yield break;

        var distances = Array.ConvertAll(
            cells,
            free => Vector3.Distance(Transform.TransformPoint(free.range.CentreOf(free.cell)), center)
        );
        Array.Sort(distances, cells);

        float elapsed = 0f;
        for (int next = 0; next < cells.Length; )
        {
            yield return Wait.Frame;
            elapsed += Time.Delta;
            float front =
                elapsed > duration
                    ? float.MaxValue
                    : Maths.Lerp(distances[0], distances[^1], elapsed / duration);
            for (; next < cells.Length && distances[next] < front; next++)
                Raise(cells[next].range, cells[next].cell);
        }
    }

    private IEnumerator<Wait> FillFromBottom(float fillTime, float fillPercent)
    {
        while (FillingByPercentRunning)
            yield return Wait.Frame;

        FillingByPercentRunning = true;
        var cells = FreeCells()
            .OrderBy(free => free.range.positions[free.cell].y)
            .ThenBy(free => free.range.positions[free.cell].x)
            .Take(Maths.RoundToInt(fillPercent * GetTotalVoxelsCount()))
            .ToList();
        foreach (var (range, cell) in cells)
        {
            yield return Wait.Frame;
            Raise(range, cell);
            yield return Wait.Seconds(fillTime / cells.Count);
        }
        FillingByPercentRunning = false;
    }

    private (VoxelRange range, int cell)[] FreeCells() =>
        [
            .. _voxelRanges.SelectMany(range =>
                Enumerable.Range(0, range.Count).Where(range.IsFreePosition).Select(cell => (range, cell))
            ),
        ];

    /// <summary>Grows a voxel in a cell, or just puts it there when nobody is looking.</summary>
    private void Raise(VoxelRange range, int cell)
    {
        if (!range.IsFreePosition(cell))
            return;

        // Without this, a fill that starts while the voxel is still growing would spend one of its own on the cell.
        range.SetReserve(cell);
        var voxel = range.CreateVoxel(cell).GetTransform();
        if (!IsInView(voxel.Position))
        {
            FillZoneWave_TweenCallback(voxel);
            return;
        }

        voxel.LocalScale = Vector3.Zero;
        _waveTween ??= DiNodeExternal.Get<ConstructionZone_WaveTween>()!;
        _waveTween.Play(voxel, delay: 0f, _waveCallback ??= FillZoneWave_TweenCallback);
    }

    private void FillZoneWave_TweenCallback(Transform voxel)
    {
        if (voxel.Get<IBuildingVoxel>() is { } view)
            AddVoxel(voxel.SceneObject, view.voxelType, view.positionId, recalculateInstantly: false);
    }
}
