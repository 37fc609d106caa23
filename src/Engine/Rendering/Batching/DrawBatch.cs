namespace Cobbleholm.Engine;

/// <summary>The world-space vertices of everything that shares a <see cref="BatchKey"/>: one draw call per pass.</summary>
public sealed class DrawBatch
{
    /// <summary>Changes are tracked, and sent to the window, in pages of this many vertices.</summary>
    public const int PageSize = 512;

    /// <summary>The side of the square that a cell gathers what stands in.</summary>
    private const float CellSize = 8;

    /// <summary>The side of the square that a cell gathers the parts of cut pieces in: the land is most of what is drawn.</summary>
    internal const float PartSize = 4;

    private readonly Dictionary<
        (int X, int Z, int Layer, bool CastsShadow, Breadth Breadth),
        DrawCell
    > _cellsByPlace = [];
    private readonly List<DrawCell> _cells = [];
    private readonly Dictionary<int, Stack<int>> _freeRuns = [];
    private readonly DrawSelection[] _selections = [new(), new(), new()];
    private readonly HashSet<int> _changedPages = [];
    private DrawVertex[] _vertices = new DrawVertex[PageSize];
    private int _used;
    private int _runs;

    internal DrawBatch(BatchKey key) => Key = key;

    public BatchKey Key { get; }

    /// <summary>Which of its parts a piece being cut gathers the triangles of each small square in.</summary>
    internal Dictionary<(int X, int Z), int> Squares => field ??= [];

    /// <summary>The whole store, unused runs included; a selection's indices point into it.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => _vertices;

    /// <summary>The pages written since whoever mirrors the vertices last cleared this set.</summary>
    public HashSet<int> ChangedPages => _changedPages;

    /// <summary>Set once the draw list has dropped it for good.</summary>
    public bool IsRetired { get; internal set; }

    internal bool IsEmpty => _runs == 0;

    public DrawSelection this[DrawPass pass] => _selections[(int)pass];

    /// <param name="shadows">For the world's pass: where the casters of the last shadow pass can shade.</param>
    internal void Cull(
        DrawPass pass,
        in Frustum frustum,
        LayerMask layers,
        ShoreMap shore,
        Vector3? eye,
        ShadowReach? shadows = null
    )
    {
        var isShadow = pass == DrawPass.Shadow;
        this[pass].Cull(_cells, frustum, layers, isShadow, broadLast: Key.IsSolid && !isShadow);
        if (Key.Water is { } water)
            this[pass].Sift(_vertices, frustum, shore, water.OpenFrom, eye, shadows);
    }

    internal void CullCasters(in ShadowView shadow, LayerMask layers, float lowest) =>
        this[DrawPass.Shadow].Cull(_cells, shadow.Frustum, layers, castersOnly: true, shadow, lowest);

    internal static bool IsBroad(Vector3 min, Vector3 max) =>
        MathF.Max(max.X - min.X, max.Z - min.Z) > CellSize;

    /// <summary>What a cell holds: pieces no wider than a cell, broader ones, or parts of broad ones that were cut.</summary>
    internal enum Breadth
    {
        Narrow,
        Broad,
        Part,
    }

    internal DrawCell CellAt(Vector3 min, Vector3 max, int layer, bool castsShadow, Breadth breadth)
    {
        // The UI's units are so small that its models would leave a trail of cells as they slide.
        var at =
            layer == Layers.UI
                ? Vector3.Zero
                : (min + max) / 2 / (breadth == Breadth.Part ? PartSize : CellSize);
        var place = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Z), layer, castsShadow, breadth);
        if (!_cellsByPlace.TryGetValue(place, out var cell))
            _cells.Add(
                _cellsByPlace[place] = cell =
                    new DrawCell(layer, castsShadow, isBroad: breadth != Breadth.Narrow)
            );
        return cell;
    }

    /// <summary>The room that a run of so many vertices takes: sizes are rounded up to a few classes, so that freed runs find new tenants.</summary>
    internal int RunFor(int count)
    {
        var step = Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)count) / (Key.Streaming ? 1 : 8));
        return (count + step - 1) / step * step;
    }

    /// <summary>
    /// Makes room at once for so many vertices beyond those in use: a scene's first picture, growing the store a
    /// doubling at a time, copied it some ten times over and left each copy for the collector.
    /// </summary>
    internal void Reserve(int vertices)
    {
        var wanted = _used + vertices;
        if (wanted > _vertices.Length)
            Array.Resize(ref _vertices, (int)BitOperations.RoundUpToPowerOf2((uint)wanted));
    }

    internal (int First, int Capacity) Allocate(int count)
    {
        var capacity = RunFor(count);
        _runs++;
        if (_freeRuns.TryGetValue(capacity, out var free) && free.TryPop(out var first))
            return (first, capacity);
        _used += capacity;
        if (_used > _vertices.Length)
            Array.Resize(ref _vertices, (int)BitOperations.RoundUpToPowerOf2((uint)_used));
        return (_used - capacity, capacity);
    }

    internal void Free(int first, int capacity)
    {
        _runs--;
        if (!_freeRuns.TryGetValue(capacity, out var free))
            _freeRuns[capacity] = free = [];
        free.Push(first);
    }

    internal Span<DrawVertex> Edit(int first, int count)
    {
        for (var page = first / PageSize; page * PageSize < first + count; page++)
            _changedPages.Add(page);
        return _vertices.AsSpan(first, count);
    }
}
