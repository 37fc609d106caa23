namespace Cobbleholm.Engine;

/// <summary>Columns of cells, kept in square tiles that are replaced one at a time.</summary>
internal sealed class NavGrid
{
    public const int TileShift = 3;
    public const int TileCells = 1 << TileShift;

    private const float WidestSearch = 64f;

    private readonly Dictionary<(int X, int Z), NavCell?[]> _tiles = [];
    private readonly Stack<NavCell> _unlabelled = [];
    private (int X, int Z) _lastKey = (int.MaxValue, 0);
    private NavCell?[]? _lastTile;

    /// <summary>The version and areas that the cells' regions were labelled for.</summary>
    private (int Version, int Areas) _regions = (-1, 0);

    public float StepHeight { get; set; }

    /// <summary>Grows whenever a tile is replaced, which makes that tile's old cells void.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces a tile, or tells that its columns were changed in place.</summary>
    public void SetTile((int X, int Z) key, NavCell?[]? columns)
    {
        if (columns is null)
            _tiles.Remove(key);
        else
            _tiles[key] = columns;
        (_lastKey, _lastTile) = (key, columns);
        Version++;
    }

    /// <summary>A tile's columns as they stand, read without the last tile's note, so that many builders may ask at once.</summary>
    public NavCell?[]? TileAt((int X, int Z) key) => _tiles.GetValueOrDefault(key);

    /// <summary>The cell of a column that one can step onto from a height.</summary>
    public NavCell? CellAt(int x, int z, float height, int areas)
    {
        for (var cell = TopOf(x, z); cell is not null; cell = cell.Below)
        {
            if (MathF.Abs(cell.Height - height) <= StepHeight && cell.IsIn(areas))
                return cell;
        }
        return null;
    }

    public NavCell? Beside(NavCell cell, int dx, int dz, int areas) =>
        CellAt(cell.X + dx, cell.Z + dz, cell.Height, areas);

    /// <summary>Whether any walk, however long, leads from one cell of the given areas to another.</summary>
    /// <remarks>The cells are labelled afresh for the first question after a tile changed, or about other areas.</remarks>
    public bool Joins(NavCell from, NavCell to, int areas)
    {
        if (_regions != (Version, areas))
            LabelRegions(areas);
        return from.Region != 0 && from.Region == to.Region;
    }

    public NavSpot? FindNearest(Vector3 point, float radius, int areas)
    {
        NavSpot? nearest = null;
        var (centerX, centerZ) = (NavCell.IndexOf(point.X), NavCell.IndexOf(point.Z));
        for (var ring = 0; (ring - 1) * NavCell.Size <= MathF.Min(radius, WidestSearch); ring++)
        for (var dx = -ring; dx <= ring; dx++)
        for (var dz = -ring; dz <= ring; dz += Math.Abs(dx) == ring ? 1 : ring * 2)
        for (var cell = TopOf(centerX + dx, centerZ + dz); cell is not null; cell = cell.Below)
        {
            var position = cell.Clamp(point);
            var distance = Vector3.Distance(position, point);
            if (distance <= radius && cell.IsIn(areas))
                (nearest, radius) = (new NavSpot(this, cell, position), distance);
        }
        return nearest;
    }

    /// <summary>Numbers the sets of cells that join each other by steps to the four sides, as a search takes them.</summary>
    private void LabelRegions(int areas)
    {
        _regions = (Version, areas);
        foreach (var columns in _tiles.Values)
        foreach (var top in columns)
        {
            for (var cell = top; cell is not null; cell = cell.Below)
                cell.Region = 0;
        }

        var regions = 0;
        foreach (var columns in _tiles.Values)
        foreach (var top in columns)
        {
            for (var cell = top; cell is not null; cell = cell.Below)
            {
                if (cell.Region == 0 && cell.IsIn(areas))
                    Flood(cell, ++regions, areas);
            }
        }
    }

    private void Flood(NavCell first, int region, int areas)
    {
        first.Region = region;
        _unlabelled.Push(first);
        while (_unlabelled.TryPop(out var cell))
        {
            for (var side = 0; side < 4; side++)
            {
                var (dx, dz) = side < 2 ? (side * 2 - 1, 0) : (0, side * 2 - 5);
                if (Beside(cell, dx, dz, areas) is { Region: 0 } next)
                {
                    next.Region = region;
                    _unlabelled.Push(next);
                }
            }
        }
    }

    private NavCell? TopOf(int x, int z)
    {
        var key = (x >> TileShift, z >> TileShift);
        if (key != _lastKey)
            (_lastKey, _lastTile) = (key, _tiles.GetValueOrDefault(key));
        return _lastTile?[(x & (TileCells - 1)) * TileCells + (z & (TileCells - 1))];
    }
}
