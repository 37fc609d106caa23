using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Works out one tile's cells: it looks down each column for floors, and tries a walker on each.</summary>
internal sealed class TileBuilder
{
    private const float FootReach = 0.2f;

    private readonly List<Collider> _colliders = [];
    private readonly List<Convex> _shapes = [];
    private readonly List<Piece> _inTile = [];
    private readonly List<Piece> _inRow = [];
    private readonly List<Piece> _inColumn = [];
    private readonly List<Floor> _floors = [];
    private NavSettings _settings;

    /// <summary>The most tiles worked out together: a whole mesh, built at once, is spread over the cores in batches of these.</summary>
    public const int TilesAtOnce = 64;

    /// <summary>
    /// Gives the top cell of each column of each tile, or nothing for a tile without ground, and whether it changed.
    /// </summary>
    /// <remarks>
    /// What lies in each tile is gathered here, as the physics world files what moved when it is asked. Working out
    /// the columns only reads what was gathered, so the tiles are shared out over the cores, each in a builder of its
    /// own: a tile comes out the same on any core.
    /// </remarks>
    public (NavCell?[]? Columns, bool Changed)[] Build(NavMesh mesh, List<(int X, int Z)> tiles)
    {
        var built = new (NavCell?[]?, bool)[tiles.Count];
        var gathered = tiles.ConvertAll(tile =>
        {
            Gather(mesh, tile);
            return _inTile.ToArray();
        });
        Parallel.For(
            0,
            tiles.Count,
            () => new TileBuilder(),
            (i, _, builder) =>
            {
                builder._inTile.Clear();
                builder._inTile.AddRange(gathered[i]);
                built[i] = (builder.BuildGathered(mesh, tiles[i], out var changed), changed);
                return builder;
            },
            _ => { }
        );
        return built;
    }

    /// <summary>Gives the top cell of each column, or nothing for a tile without ground, and whether it changed.</summary>
    public NavCell?[]? Build(NavMesh mesh, (int X, int Z) tile, out bool changed)
    {
        Gather(mesh, tile);
        return BuildGathered(mesh, tile, out changed);
    }

    private void Gather(NavMesh mesh, (int X, int Z) tile)
    {
        const int Cells = NavGrid.TileCells;
        _settings = mesh.Settings;
        Gather(mesh, Above(mesh, tile.X * Cells, tile.Z * Cells, Cells, Cells));
    }

    /// <remarks>
    /// A column that comes out as it was keeps its cells, and one that does not takes new cells in the tile's own
    /// list: most of what a moving obstacle marks changed is not. The builders of other tiles never read this one.
    /// </remarks>
    private NavCell?[]? BuildGathered(NavMesh mesh, (int X, int Z) tile, out bool changed)
    {
        const int Cells = NavGrid.TileCells;
        _settings = mesh.Settings;
        var (firstX, firstZ) = (tile.X * Cells, tile.Z * Cells);
        var columns = mesh.Grid.TileAt(tile);
        changed = false;
        if (_inTile.Count == 0)
        {
            changed = columns is not null;
            return null;
        }

        var grounded = 0;
        for (var x = 0; x < Cells; x++)
        {
            Narrow(_inTile, Above(mesh, firstX + x, firstZ, 1, Cells), _inRow);
            for (var z = 0; z < Cells; z++)
            {
                Narrow(_inRow, Above(mesh, firstX + x, firstZ + z, 1, 1), _inColumn);
                var index = x * Cells + z;
                var old = columns?[index];
                var top = BuildColumn(firstX + x, firstZ + z, mesh.Bounds, old);
                if (top is not null)
                    grounded++;
                if (top == old)
                    continue;
                (columns ??= new NavCell?[Cells * Cells])[index] = top;
                changed = true;
            }
        }
        return grounded > 0 ? columns : null;
    }

    /// <summary>The space that a walker on any of a block of columns could touch.</summary>
    private Bounds Above(NavMesh mesh, int x, int z, int countX, int countZ)
    {
        var first = new Vector3(x * NavCell.Size, mesh.Bounds.Min.Y, z * NavCell.Size);
        var span = new Vector3((countX - 1) * NavCell.Size, mesh.Bounds.Size.Y, (countZ - 1) * NavCell.Size);
        return new Bounds(first + span / 2f, span).Grown(MathF.Max(_settings.Radius, FootReach));
    }

    private void Gather(NavMesh mesh, in Bounds space)
    {
        _inTile.Clear();
        PhysicsWorld.Current.Colliders.Find(space, LayerMask.All, _colliders);
        _colliders.Sort(ColliderGrid.BySerial);
        foreach (var collider in _colliders)
        {
            if (mesh.AreaOf(collider) is not { } area)
                continue;

            collider.GetPieces(space, _shapes);
            foreach (var shape in _shapes)
                _inTile.Add(new Piece(shape, shape.Bounds, area, Blocks: !collider.IsTrigger));
        }

        foreach (var obstacle in NavWorld.Current.Obstacles)
        {
            if (obstacle.Bounds.Intersects(space))
                _inTile.Add(new Piece(obstacle.Shape, obstacle.Bounds, NavAreas.NotWalkable, Blocks: true));
        }
    }

    private static void Narrow(List<Piece> pieces, in Bounds space, List<Piece> kept)
    {
        kept.Clear();
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (piece.Bounds.Intersects(space))
                kept.Add(piece);
        }
    }

    /// <summary>The column's cells, chained from the top down: <paramref name="old"/>'s when they are the same.</summary>
    private NavCell? BuildColumn(int x, int z, in Bounds limits, NavCell? old)
    {
        var center = new Vector2(x, z) * NavCell.Size;
        FindFloors(center);

        // The floors that can be stood on are kept in the list's first places.
        var standing = 0;
        var floorAbove = float.PositiveInfinity;
        for (var i = 0; i < _floors.Count; i++)
        {
            var floor = _floors[i];
            var feet = center.OnGround(floor.Height);
            var isCovered = floorAbove - floor.Height < _settings.Height;
            floorAbove = floor.Height;
            if (!isCovered && limits.Contains(feet) && CanStandOn(floor, feet))
                _floors[standing++] = floor;
        }

        var same = old;
        for (var i = 0; i < standing && same is not null; i++, same = same.Below)
        {
            if (!same.Is(_floors[i].Height, SlopeOf(_floors[i]), _floors[i].Area))
                break;
            if (i == standing - 1 && same.Below is null)
                return old;
        }
        if (standing == 0)
            return null;

        NavCell? top = null;
        NavCell? lowest = null;
        for (var i = 0; i < standing; i++)
        {
            var cell = new NavCell(x, z, _floors[i].Height, SlopeOf(_floors[i]), _floors[i].Area);
            top ??= cell;
            lowest?.Below = cell;
            lowest = cell;
        }
        return top;
    }

    private static Vector2 SlopeOf(in Floor floor) => -floor.Normal.XZ / floor.Normal.Y;

    /// <summary>Lists every upward face over a point, highest first.</summary>
    private void FindFloors(Vector2 point)
    {
        _floors.Clear();
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_inColumn))
        {
            if (TopOf(piece, point) is { } floor)
                _floors.Add(floor);
        }
        _floors.Sort(static (a, b) => a.Height == b.Height ? b.Area - a.Area : b.Height.CompareTo(a.Height));
    }

    private bool CanStandOn(in Floor floor, Vector3 feet) =>
        floor.Area != NavAreas.NotWalkable
        && floor.Normal.Y >= MathF.Cos(_settings.SlopeDegrees * Maths.DegToRad)
        && HasHeadroom(feet)
        && HasGroundAt(feet + new Vector3(FootReach, 0f, FootReach), floor.Area)
        && HasGroundAt(feet + new Vector3(FootReach, 0f, -FootReach), floor.Area)
        && HasGroundAt(feet + new Vector3(-FootReach, 0f, FootReach), floor.Area)
        && HasGroundAt(feet + new Vector3(-FootReach, 0f, -FootReach), floor.Area);

    private bool HasHeadroom(Vector3 feet)
    {
        var halfSize = new Vector3(
            _settings.Radius,
            (_settings.Height - _settings.StepHeight) / 2f,
            _settings.Radius
        );
        var center = feet + Vector3.Up * (_settings.StepHeight + halfSize.Y);
        var bounds = new Bounds(center, halfSize * 2f);
        var walker = Convex.Box(center, halfSize, Quaternion.Identity);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_inColumn))
        {
            if (piece.Blocks && piece.Bounds.Intersects(bounds) && Gap.Overlap(walker, piece.Shape))
                return false;
        }
        return true;
    }

    private bool HasGroundAt(Vector3 point, int area)
    {
        var step = new Bounds(point, new Vector3(0.01f, _settings.StepHeight * 2f, 0.01f));
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_inColumn))
        {
            // Water beside a shore does not hold a walker's foot.
            var bears = piece.Blocks || piece.Area == area;
            if (
                bears
                && piece.Bounds.Intersects(step)
                && TopOf(piece, point.XZ) is { } floor
                && MathF.Abs(floor.Height - point.Y) <= _settings.StepHeight
            )
                return true;
        }
        return false;
    }

    private static Floor? TopOf(in Piece piece, Vector2 point)
    {
        var start = piece.Bounds.Max.Y + 1f;
        var ray = new Sweep(point.OnGround(start), Vector3.Down, 0f, float.PositiveInfinity);
        return ray.Hits(piece.Shape, out var drop, out var normal)
            ? new Floor(start - drop, normal, piece.Area)
            : null;
    }

    private readonly record struct Piece(Convex Shape, Bounds Bounds, int Area, bool Blocks);

    /// <summary>For the warmer, which compiles lists of them, and their sorting, ahead.</summary>
    internal static Type FloorType => typeof(Floor);

    private readonly record struct Floor(float Height, Vector3 Normal, int Area);
}
