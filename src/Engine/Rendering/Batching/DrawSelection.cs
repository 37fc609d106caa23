using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The triangles of a batch that one pass sees.</summary>
public sealed class DrawSelection
{
    private readonly List<int> _indices = [];
    private List<int> _kept = [];
    private List<int> _keeping = [];
    private readonly List<int> _unshadedShore = [];
    private readonly List<int> _open = [];
    private readonly List<int> _unshadedOpen = [];
    private bool _sifted;
    private int _unshadedShoreFrom;
    private int _openWaterFrom;
    private int _unshadedOpenFrom;
    private readonly List<(DrawCell Cell, int Version)> _seen = [];
    private bool _handPicked;

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_sifted ? _kept : _indices);

    /// <summary>
    /// Where, among <see cref="Indices"/>, the triangles of water too far from land to show shallows or foam begin:
    /// the window draws them by a program that leaves those out.
    /// </summary>
    public int OpenWaterFrom => _sifted ? _openWaterFrom : Indices.Length;

    /// <summary>
    /// Where, among the water's triangles near land, those that no caster of the last shadow pass can shade begin:
    /// the window draws them without the shadow's lookup.
    /// </summary>
    public int UnshadedShoreFrom => _sifted ? _unshadedShoreFrom : Indices.Length;

    /// <summary>The same among the open water's triangles.</summary>
    public int UnshadedOpenFrom => _sifted ? _unshadedOpenFrom : Indices.Length;

    /// <summary>How many runs <see cref="WaterRun"/> tells of.</summary>
    public const int WaterRuns = 4;

    /// <summary>
    /// One of the runs of the water's triangles among <see cref="Indices"/>, in their order, each to be drawn by its
    /// own program: near land, then open; of each, first those that the shadows may reach. A run may be empty.
    /// </summary>
    public (int From, int To, bool Open, bool Shaded) WaterRun(int run) =>
        run switch
        {
            0 => (0, UnshadedShoreFrom, false, true),
            1 => (UnshadedShoreFrom, OpenWaterFrom, false, false),
            2 => (OpenWaterFrom, UnshadedOpenFrom, true, true),
            _ => (UnshadedOpenFrom, Indices.Length, true, false),
        };

    /// <summary>Rises when <see cref="Indices"/> change.</summary>
    public int Version { get; private set; }

    /// <summary>The height of the lowest cell that the last cull kept; infinite when it kept none.</summary>
    public float Lowest { get; private set; }

    /// <summary>
    /// Keeps the cells in view; with <paramref name="casting"/>, only those that shade what its camera sees above
    /// <paramref name="lowest"/>. With <paramref name="broadLast"/>, the cells of broad pieces come after all the
    /// rest: the window's rasteriser skips shading a pixel that something nearer already holds, and what stands on
    /// the land hides more of it than the land hides of what stands on it. The order stays the same from any side, so
    /// that of two faces at one depth the same one shows.
    /// </summary>
    internal void Cull(
        List<DrawCell> cells,
        in Frustum frustum,
        LayerMask layers,
        bool castersOnly,
        in ShadowView? casting = null,
        float lowest = 0,
        bool broadLast = false
    )
    {
        var (count, changed) = (0, _handPicked);
        _sifted = false;
        Lowest = float.PositiveInfinity;
        for (var round = broadLast ? 0 : 1; round < 2; round++)
            foreach (var cell in cells)
            {
                if (
                    cell.IsEmpty
                    || (broadLast && cell.IsBroad == (round == 0))
                    || !layers.Contains(cell.Layer)
                    || (castersOnly && !cell.CastsShadow)
                    || (casting is { } shadow && !shadow.Shades(cell.Min, cell.Max, lowest))
                    || !frustum.Intersects(cell.Min, cell.Max)
                )
                    continue;
                Lowest = MathF.Min(Lowest, cell.Min.Y);
                if (count == _seen.Count)
                    _seen.Add(default);
                changed |= _seen[count] != (cell, cell.Version);
                _seen[count++] = (cell, cell.Version);
            }
        if (!changed && count == _seen.Count)
            return;
        CollectionsMarshal.SetCount(_seen, count);
        Clear();
        _handPicked = false;
        foreach (var (cell, _) in _seen)
            _indices.AddRange(cell.Indices);
    }

    /// <summary>
    /// Of the triangles that the last cull kept, keeps only those in view whose surface is not inside the land, nor
    /// behind it from the <paramref name="eye"/>: for water, whose few pieces are broad, and whose drawing costs by
    /// the pixel even where it is hidden. Those that lie at least <paramref name="openFrom"/> from land come last, from
    /// <see cref="OpenWaterFrom"/> on; of those near land and of the open ones, the triangles out of the
    /// <paramref name="shadows"/>' reach come last: see <see cref="WaterRun"/>.
    /// </summary>
    internal void Sift(
        ReadOnlySpan<DrawVertex> vertices,
        in Frustum frustum,
        ShoreMap shore,
        float openFrom,
        Vector3? eye,
        ShadowReach? shadows
    )
    {
        _keeping.Clear();
        _unshadedShore.Clear();
        _open.Clear();
        _unshadedOpen.Clear();
        for (var i = 0; i + 2 < _indices.Count; i += 3)
        {
            Vector3 a = vertices[_indices[i]].Position,
                b = vertices[_indices[i + 1]].Position,
                c = vertices[_indices[i + 2]].Position;
            Vector3 min = Vector3.Min(a, Vector3.Min(b, c)),
                max = Vector3.Max(a, Vector3.Max(b, c));
            if (!frustum.Intersects(min, max) || shore.Hides(min, max, eye))
                continue;
            var (isOpen, isShaded) = (shore.IsOpen(min, max, openFrom), shadows?.Reaches(a, b, c) != false);
            var into =
                isOpen ? (isShaded ? _open : _unshadedOpen)
                : isShaded ? _keeping
                : _unshadedShore;
            into.Add(_indices[i]);
            into.Add(_indices[i + 1]);
            into.Add(_indices[i + 2]);
        }
        _unshadedShoreFrom = _keeping.Count;
        _keeping.AddRange(_unshadedShore);
        _openWaterFrom = _keeping.Count;
        _keeping.AddRange(_open);
        _unshadedOpenFrom = _keeping.Count;
        _keeping.AddRange(_unshadedOpen);
        if (!CollectionsMarshal.AsSpan(_keeping).SequenceEqual(CollectionsMarshal.AsSpan(_kept)))
            Version++;
        (_kept, _keeping) = (_keeping, _kept);
        _sifted = true;
    }

    /// <summary>Notes the boxes of the cells that the last cull kept.</summary>
    internal void AddCellsTo(ShadowReach reach)
    {
        foreach (var (cell, _) in _seen)
            reach.Add(cell.Min, cell.Max);
    }

    internal void Clear()
    {
        _indices.Clear();
        _handPicked = true;
        Version++;
    }

    internal void Add(DrawPiece piece) => piece.AppendIndices(_indices);
}
