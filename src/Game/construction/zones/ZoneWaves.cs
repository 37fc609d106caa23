namespace Client;

/// <summary>A zone's fills for nothing: a ring that spreads from a centre, or a share of its cells from the bottom up.</summary>
/// <remarks>How each voxel moves is up to the scene's <see cref="ConstructionZone_WaveTween"/>.</remarks>
internal sealed class ZoneWaves(ConstructionZone zone)
{
    private const float ShortestWave = 0.8f;

    private ConstructionZone_WaveTween? _waveTween;
    private Action<Transform>? _waveCallback;

    /// <summary>A fill from the bottom is under way; the next waits for it.</summary>
    public bool FillingByPercentRunning { get; private set; }

    /// <summary>The tween that drops each voxel of a wave in, when the scene has one.</summary>
    public ConstructionZone_WaveTween? WaveTween => _waveTween;

    /// <summary>Takes the scene's wave tween, when the zone is created.</summary>
    public void TakeServices() => _waveTween = DiNodeExternal.Get<ConstructionZone_WaveTween>();

    public IEnumerator<Wait> SpreadWave(Vector3 center, float fillTime)
    {
        float duration = MathF.Max(ShortestWave, fillTime);
        var cells = FreeCells();
        if (cells.Length == 0)
            yield break;

        var distances = Array.ConvertAll(
            cells,
            free => Vector3.Distance(zone.Transform.TransformPoint(free.range.CentreOf(free.cell)), center)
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

    public IEnumerator<Wait> FillFromBottom(float fillTime, float fillPercent)
    {
        while (FillingByPercentRunning)
            yield return Wait.Frame;

        FillingByPercentRunning = true;
        var cells = FreeCells()
            .OrderBy(free => free.range.positions[free.cell].y)
            .ThenBy(free => free.range.positions[free.cell].x)
            .Take(Maths.RoundToInt(fillPercent * zone.GetTotalVoxelsCount()))
            .ToList();
        foreach (var (range, cell) in cells)
        {
            yield return Wait.Frame;
            Raise(range, cell);
            yield return Wait.Seconds(fillTime / cells.Count);
        }
        FillingByPercentRunning = false;
    }

    private (ConstructionZone.VoxelRange range, int cell)[] FreeCells() =>
        [
            .. zone.VoxelRanges.SelectMany(range =>
                Enumerable.Range(0, range.Count).Where(range.IsFreePosition).Select(cell => (range, cell))
            ),
        ];

    /// <summary>Grows a voxel in a cell, or just puts it there when nobody is looking or nothing can grow it.</summary>
    private void Raise(ConstructionZone.VoxelRange range, int cell)
    {
        if (!range.IsFreePosition(cell))
            return;

        // Without this, a fill that starts while the voxel is still growing would spend one of its own on the cell.
        range.SetReserve(cell);
        var voxel = range.CreateVoxel(cell).GetTransform();
        if (_waveTween is null || !ConstructionZone.IsInView(voxel.Position))
        {
            zone.FillZoneWave_TweenCallback(voxel);
            return;
        }

        voxel.LocalScale = Vector3.Zero;
        _waveTween.Play(voxel, delay: 0f, _waveCallback ??= zone.FillZoneWave_TweenCallback);
    }
}
