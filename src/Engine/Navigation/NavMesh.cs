namespace Cobbleholm.Engine;

/// <summary>The ground that agents walk on. A rebuild redoes only the tiles whose sources have changed.</summary>
public sealed class NavMesh
{
    private readonly Queue<(int X, int Z)> _staleTiles = new();
    private readonly HashSet<(int X, int Z)> _isStale = [];
    private Dictionary<Collider, Built> _sources = [];
    private Dictionary<Collider, Built> _oldSources = [];

    /// <summary>Whether tiles are waiting for their turn. The mesh stays usable meanwhile.</summary>
    public bool IsRebuilding => _staleTiles.Count > 0;

    internal NavGrid Grid { get; } = new();
    internal NavSettings Settings { get; private set; }
    internal Bounds Bounds { get; private set; }

    /// <summary>Brings it up to date: at once, or a few tiles a frame once it is added to <see cref="Navigation"/>.</summary>
    public void Rebuild(NavSettings settings, List<NavSource> sources, Bounds bounds, bool inBackground)
    {
        if (settings != Settings || bounds != Bounds)
        {
            ForgetSources(_sources);
            (Settings, Bounds, Grid.StepHeight) = (settings, bounds, settings.StepHeight);
        }

        TakeSources(sources);
        if (inBackground)
            return;

        foreach (var obstacle in NavWorld.Current.Obstacles)
            obstacle.CatchUp();
        BuildTiles(int.MaxValue);
    }

    /// <summary>Finds a path on this mesh alone, which need not be in use. False when the start is off it.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path, int areas = NavAreas.AllMask)
    {
        if (Grid.FindNearest(from, NavWorld.SnapRadius, areas) is not { } start)
        {
            path.Clear(NavPath.Outcome.Invalid);
            return false;
        }

        NavWorld.Current.PathFinder.Find(start, to, areas, path);
        return true;
    }

    /// <summary>Whether the ground about a point is yet to be laid anew.</summary>
    internal bool IsLaying(Vector3 point) => _isStale.Contains(TileOf(point));

    internal int? AreaOf(Collider collider) =>
        _sources.TryGetValue(collider, out var built) ? built.Area : null;

    internal void MarkChanged(in Bounds changed)
    {
        var reach = changed.Grown(Settings.Radius);
        if (!reach.Intersects(Bounds))
            return;

        var (from, to) = (
            TileOf(Vector3.Max(reach.Min, Bounds.Min)),
            TileOf(Vector3.Min(reach.Max, Bounds.Max))
        );
        for (var x = from.X; x <= to.X; x++)
        for (var z = from.Z; z <= to.Z; z++)
        {
            if (_isStale.Add((x, z)))
                _staleTiles.Enqueue((x, z));
        }
    }

    /// <summary>Builds some of the stale tiles: a few a frame one after another, or many at once over the cores.</summary>
    internal void BuildTiles(int most)
    {
        var builder = NavWorld.Current.TileBuilder;
        if (most < TileBuilder.TilesAtOnce)
        {
            for (var i = 0; i < most && _staleTiles.TryDequeue(out var key); i++)
            {
                _isStale.Remove(key);
                if (builder.Build(this, key, out var changed) is var columns && changed)
                    Grid.SetTile(key, columns);
            }
            return;
        }

        List<(int X, int Z)> tiles = [];
        for (var done = 0; done < most && _staleTiles.Count > 0; done += tiles.Count)
        {
            tiles.Clear();
            while (
                tiles.Count < Math.Min(TileBuilder.TilesAtOnce, most - done)
                && _staleTiles.TryDequeue(out var key)
            )
            {
                _isStale.Remove(key);
                tiles.Add(key);
            }
            var built = builder.Build(this, tiles);
            for (var i = 0; i < tiles.Count; i++)
            {
                if (built[i].Changed)
                    Grid.SetTile(tiles[i], built[i].Columns);
            }
        }
    }

    private void TakeSources(List<NavSource> sources)
    {
        (_oldSources, _sources) = (_sources, _oldSources);
        foreach (var (collider, area) in sources)
        {
            if (!collider.IsInWorld)
                continue;

            var now = _sources[collider] = new Built(collider.Bounds, collider.Revision, area);
            if (_oldSources.TryGetValue(collider, out var before) && before == now)
                _oldSources.Remove(collider);
            else
                MarkChanged(now.Bounds);
        }
        ForgetSources(_oldSources);
    }

    private void ForgetSources(Dictionary<Collider, Built> sources)
    {
        foreach (var built in sources.Values)
            MarkChanged(built.Bounds);
        sources.Clear();
    }

    private static (int X, int Z) TileOf(Vector3 point) =>
        (NavCell.IndexOf(point.X) >> NavGrid.TileShift, NavCell.IndexOf(point.Z) >> NavGrid.TileShift);

    private readonly record struct Built(Bounds Bounds, int Revision, int Area);
}
