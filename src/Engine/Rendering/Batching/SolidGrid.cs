namespace Cobbleholm.Engine;

/// <summary>Which unit cells around the origin are filled, found from faces that lie on the grid. It darkens corners.</summary>
public sealed class SolidGrid
{
    public const int Width = 256;
    public const int Height = 48;

    private const float Tolerance = 0.002f;

    private readonly byte[] _faces = new byte[Width * Height * Width];
    private readonly byte[] _cells = new byte[Width * Height * Width];
    private readonly List<int> _found = [];

    /// <summary>The world position of the grid's lowest corner.</summary>
    public static Vector3 Origin => new(-Width / 2, -16, -Width / 2);

    public static Vector3 Size => new(Width, Height, Width);

    /// <summary>255 where filled; x runs fastest, then y, then z.</summary>
    public ReadOnlySpan<byte> Cells => _cells;

    /// <summary>The z slices written since whoever mirrors the cells last cleared this set.</summary>
    public HashSet<int> ChangedSlices { get; } = [];

    public bool IsSolid(Vector3 point) =>
        IndexOf(Vector3.Round(point - Origin, MidpointRounding.ToNegativeInfinity)) is >= 0 and var index
        && _cells[index] != 0;

    internal void Add(DrawPiece piece)
    {
        _found.Clear();
        var vertices = piece.Vertices;
        var triangles = piece.Mesh!.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            FindBehind(
                vertices[triangles[i]],
                vertices[triangles[i + 1]].Position,
                vertices[triangles[i + 2]].Position
            );
        piece.Solids = _found.Count == 0 ? [] : [.. _found];
        Count(piece.Solids, 1);
    }

    internal void Remove(DrawPiece piece)
    {
        Count(piece.Solids, -1);
        piece.Solids = [];
    }

    // The outer shell stays empty, since it is what everything beyond the grid reads.
    private static int IndexOf(Vector3 cell) =>
        Vector3.Clamp(cell, Vector3.One, Size - new Vector3(2)) == cell
            ? ((int)cell.Z * Height + (int)cell.Y) * Width + (int)cell.X
            : -1;

    private void FindBehind(in DrawVertex a, Vector3 b, Vector3 c)
    {
        var min = Vector3.Min(a.Position, Vector3.Min(b, c)) - Origin;
        var max = Vector3.Max(a.Position, Vector3.Max(b, c)) - Origin;
        var normal = a.Normal;
        if (
            MathF.Abs(normal.X + normal.Y + normal.Z) < 0.99f
            || Vector3.Dot(max - min, Vector3.Abs(normal)) > Tolerance
        )
            return;

        // The face is given one unit of depth; only cells that this box covers whole are filled.
        var from = Vector3.Round(
            Vector3.Min(min, min - normal) - new Vector3(Tolerance),
            MidpointRounding.ToPositiveInfinity
        );
        var to = Vector3.Round(
            Vector3.Max(max, max - normal) + new Vector3(Tolerance),
            MidpointRounding.ToNegativeInfinity
        );
        (from, to) = (Vector3.Max(from, Vector3.One), Vector3.Min(to, Size - Vector3.One));
        for (var z = from.Z; z < to.Z; z++)
        for (var y = from.Y; y < to.Y; y++)
        for (var x = from.X; x < to.X; x++)
            if (IndexOf(new(x, y, z)) is var index && (_found.Count == 0 || _found[^1] != index))
                _found.Add(index);
    }

    private void Count(int[] cells, int change)
    {
        foreach (var index in cells)
        {
            _faces[index] = (byte)(_faces[index] + change);
            var filled = _faces[index] == 0 ? byte.MinValue : byte.MaxValue;
            if (_cells[index] != filled)
                ChangedSlices.Add(index / (Width * Height));
            _cells[index] = filled;
        }
    }
}
