namespace Cobbleholm.Content;

/// <summary>The plan of one piece of an island, laid down shape by shape; <see cref="LandView"/> shows it.</summary>
/// <param name="after">Lands that are there before this one appears: it takes no cell that they already fill as high.</param>
public sealed class Land(string name, params Land[] after)
{
    private const int WidestRim = 3;

    private readonly Dictionary<(int X, int Z), LandCell> _cells = [];
    private readonly List<Plot> _plots = [];

    public string Name => name;

    public IEnumerable<LandCell> Cells => _cells.Values;

    /// <summary>The land as whole blocks, without its beach: what a structure builds. Only top blocks have a cover.</summary>
    public IEnumerable<(int X, int Y, int Z, Ground? Cover)> Blocks =>
        from cell in Cells
        where cell.Level > 0
        from y in Enumerable.Range(0, cell.Level)
        select (cell.X, y, cell.Z, y == cell.Level - 1 ? cell.Ground : (Ground?)null);

    /// <summary>The highest cell here, of this land or one that it comes after; none over the sea.</summary>
    public LandCell? CellAt(int x, int z) =>
        _cells.TryGetValue((x, z), out var own)
            ? own
            : after.Select(land => land.CellAt(x, z)).MaxBy(cell => cell?.Level ?? int.MinValue) ?? null;

    internal bool IsKeptBare(int x, int z) => _plots.Any(plot => plot.Contains(x, z));

    /// <summary>A rounded field of grass with a rim of sand.</summary>
    internal Land Field((int X, int Z) centre, (int X, int Z) radius)
    {
        var field = Blob(centre, radius, squareness: 3.2f).ToList();
        foreach (var (x, z) in field)
            Raise(x, z, Ground.Grass, 1);
        foreach (var cell in field)
            SurroundWithSand(cell);
        return this;
    }

    internal Land Beach((int X, int Z) centre, (int X, int Z) radius)
    {
        foreach (var (x, z) in Blob(centre, radius, squareness: 2))
            Raise(x, z, Ground.Sand, 0);
        return this;
    }

    /// <summary>Sand under the sea, to wade over, where there is no land already.</summary>
    internal Land Shallows((int X, int Z) centre, (int X, int Z) radius)
    {
        foreach (var (x, z) in Blob(centre, radius, squareness: 2))
            Raise(x, z, Ground.Sand, LandCell.ShallowsLevel);
        return this;
    }

    /// <summary>Lets the sea in, with a beach around it.</summary>
    internal Land Lagoon((int X, int Z) centre, (int X, int Z) radius)
    {
        foreach (var (x, z) in Blob(centre, (radius.X + 1, radius.Z + 1), squareness: 2.6f))
            if (_cells.Remove((x, z)))
                Raise(x, z, Ground.Sand, 0);
        foreach (var spot in Blob(centre, radius, squareness: 2.2f))
            _cells.Remove(spot);
        return this;
    }

    /// <summary>Lifts the land by one block, the most that can be hopped up.</summary>
    internal Land Terrace((int X, int Z) centre, (int X, int Z) radius)
    {
        foreach (var spot in Blob(centre, radius, squareness: 2.6f))
            if (_cells.TryGetValue(spot, out var cell) && cell.Level > 0 && IsAllAround(spot, cell.Level))
                _cells[spot] = cell with { Level = cell.Level + 1 };
        return this;
    }

    /// <summary>A floor of gravel at a level of its own, with sheer sides that only a ladder climbs.</summary>
    internal Land Floor((int X, int Z) centre, (int X, int Z) radius, int level)
    {
        foreach (var (x, z) in Blob(centre, radius, squareness: 3))
            Raise(x, z, Ground.Gravel, level);
        return this;
    }

    /// <summary>Takes the land away, down to whatever lies beneath.</summary>
    internal Land Pit((int X, int Z) centre, (int X, int Z) radius)
    {
        foreach (var spot in Blob(centre, radius, squareness: 2.4f))
            _cells.Remove(spot);
        return this;
    }

    internal Land Cover(Ground ground, (int X, int Z) centre, (int X, int Z) radius) =>
        Cover(ground, Blob(centre, radius, squareness: 2.4f));

    /// <summary>A path two cells wide, in straight legs between corners of the grid.</summary>
    internal Land Path(params (int X, int Z)[] corners)
    {
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var leg = new Plot(
                Math.Min(from.X, to.X) - 1,
                Math.Min(from.Z, to.Z) - 1,
                Math.Abs(to.X - from.X) + 2,
                Math.Abs(to.Z - from.Z) + 2
            );
            Cover(Ground.Path, leg.Cells);
        }
        return this;
    }

    /// <summary>Keeps flowers and tufts off ground that will be built on.</summary>
    internal Land KeepBare(params Plot[] plots)
    {
        _plots.AddRange(plots);
        return this;
    }

    internal Land Cover(Ground ground, IEnumerable<(int X, int Z)> spots)
    {
        foreach (var spot in spots)
            if (_cells.TryGetValue(spot, out var cell) && cell.Level > 0)
                _cells[spot] = cell with { Ground = ground };
        return this;
    }

    private void Raise(int x, int z, Ground ground, int level)
    {
        if ((CellAt(x, z)?.Level ?? int.MinValue) < level)
            _cells[(x, z)] = new LandCell(x, z, ground, level);
    }

    private bool IsAllAround((int X, int Z) spot, int level) =>
        new Plot(spot.X - 1, spot.Z - 1, 3, 3).Cells.All(near => CellAt(near.X, near.Z)?.Level >= level);

    private void SurroundWithSand((int X, int Z) cell)
    {
        // These two radii give circles without single cells sticking out.
        var width = Scatter.Drift(cell.X, cell.Z, 6, salt: 5) > 0.1f ? 3.2f : 2.3f;
        for (var x = -WidestRim; x <= WidestRim; x++)
        for (var z = -WidestRim; z <= WidestRim; z++)
            if (x * x + z * z <= width * width && !_cells.ContainsKey((cell.X + x, cell.Z + z)))
                Raise(cell.X + x, cell.Z + z, Ground.Sand, 0);
    }

    /// <summary>An oval, squarer above 2, whose outline wanders by about a cell.</summary>
    private static IEnumerable<(int X, int Z)> Blob(
        (int X, int Z) centre,
        (int X, int Z) radius,
        float squareness
    )
    {
        bool Inside((int X, int Z) cell)
        {
            var wander = 1.1f * Scatter.Drift(cell.X, cell.Z, 4.5f, salt: 3);
            var x = MathF.Abs(cell.X + 0.5f - centre.X) / (radius.X + wander);
            var z = MathF.Abs(cell.Z + 0.5f - centre.Z) / (radius.Z + wander);
            return MathF.Pow(x, squareness) + MathF.Pow(z, squareness) <= 1;
        }

        return new Plot(
            centre.X - radius.X - 2,
            centre.Z - radius.Z - 2,
            radius.X * 2 + 4,
            radius.Z * 2 + 4
        ).Cells.Where(Inside);
    }
}
