namespace Cobbleholm.Engine;

/// <summary>
/// One drawing of one mesh: a run of vertices in a batch, and a place in one of its cells; a broad mesh of many
/// triangles is cut into squares, each part culled by itself but still drawn among the broad.
/// </summary>
internal sealed class DrawPiece : DrawChunk
{
    /// <summary>A broad mesh with fewer triangles than this is held whole: cutting it would spare little.</summary>
    private const int FewestToCut = 64;

    private int _meshVersion;
    private bool _mirrored;
    private int _capacity;

    /// <summary>Its parts, of which the first <see cref="_cut"/> are in cells while it is cut.</summary>
    private List<Part>? _parts;
    private int _cut;

    public DrawPiece? Next { get; set; }
    public DrawBatch? Batch { get; private set; }
    public Mesh? Mesh { get; private set; }
    public int FirstVertex { get; private set; }

    /// <summary>The grid cells that it fills, for shading corners.</summary>
    public int[] Solids { get; set; } = [];

    public ReadOnlySpan<DrawVertex> Vertices => Batch!.Vertices.Slice(FirstVertex, Mesh!.VertexCount);

    public static (Vector3 Min, Vector3 Max) Enclose(Bounds local, in Matrix4x4 m)
    {
        var center = Vector3.Transform((local.Min + local.Max) / 2, m);
        var half = (local.Max - local.Min) / 2;
        var reach =
            Vector3.Abs(m[0].AsVector3()) * half.X
            + Vector3.Abs(m[1].AsVector3()) * half.Y
            + Vector3.Abs(m[2].AsVector3()) * half.Z;
        return (center - reach, center + reach);
    }

    /// <summary>Takes its place in a batch, keeping the old one where it can, and gives the vertices to fill.</summary>
    public Span<DrawVertex> Place(
        DrawBatch batch,
        Mesh mesh,
        in Matrix4x4 placement,
        int layer,
        bool castsShadow
    )
    {
        if (Batch != batch || mesh.VertexCount > _capacity)
        {
            Release();
            Batch = batch;
            (FirstVertex, _capacity) = batch.Allocate(mesh.VertexCount);
        }
        (Min, Max) = Enclose(mesh.Bounds, placement);
        var mirrored = placement.GetDeterminant() < 0;
        var isBroad = DrawBatch.IsBroad(Min, Max);
        var cut =
            isBroad && layer != Layers.UI && !batch.Key.Streaming && mesh.Triangles.Length >= FewestToCut * 3;
        if (Mesh != mesh || _meshVersion != mesh.Version || _mirrored != mirrored)
            Cell?.Invalidate();
        (Mesh, _meshVersion, _mirrored) = (mesh, mesh.Version, mirrored);
        if (cut)
            Cut(batch, mesh, placement, layer, castsShadow);
        else
        {
            DropParts(0);
            batch
                .CellAt(
                    Min,
                    Max,
                    layer,
                    castsShadow,
                    isBroad ? DrawBatch.Breadth.Broad : DrawBatch.Breadth.Narrow
                )
                .Hold(this);
        }
        return batch.Edit(FirstVertex, mesh.VertexCount);
    }

    public void Release()
    {
        Cell?.Drop(this);
        DropParts(0);
        Batch?.Free(FirstVertex, _capacity);
        (Batch, Mesh) = (null, null);
    }

    public override void AppendIndices(List<int> indices)
    {
        var triangles = Mesh!.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            Append(indices, triangles, i);
    }

    private void Append(List<int> indices, ReadOnlySpan<int> triangles, int i)
    {
        indices.Add(FirstVertex + triangles[i]);
        indices.Add(FirstVertex + triangles[i + (_mirrored ? 2 : 1)]);
        indices.Add(FirstVertex + triangles[i + (_mirrored ? 1 : 2)]);
    }

    /// <summary>Gathers the triangles by the square that each one's middle lies in, and gives each square's part its cell.</summary>
    private void Cut(DrawBatch batch, Mesh mesh, in Matrix4x4 placement, int layer, bool castsShadow)
    {
        Cell?.Drop(this);
        var parts = _parts ??= [];
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var squares = batch.Squares;
        var used = 0;
        squares.Clear();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 a = vertices[triangles[i]],
                b = vertices[triangles[i + 1]],
                c = vertices[triangles[i + 2]];
            var middle = Vector3.Transform((a + b + c) / 3, placement) / DrawBatch.PartSize;
            var square = ((int)MathF.Floor(middle.X), (int)MathF.Floor(middle.Z));
            if (!squares.TryGetValue(square, out var index))
            {
                if (used == parts.Count)
                    parts.Add(new Part(this));
                parts[index = squares[square] = used++].Begin(a);
            }
            parts[index].Take(i, a, b, c);
        }
        DropParts(used);
        for (var i = 0; i < used; i++)
            parts[i].Settle(placement, batch, layer, castsShadow);
        _cut = used;
    }

    private void DropParts(int first)
    {
        for (var i = first; i < _cut; i++)
            _parts![i].Cell?.Drop(_parts[i]);
        _cut = Math.Min(_cut, first);
    }

    /// <summary>The triangles of a cut piece that lie in one square.</summary>
    private sealed class Part(DrawPiece piece) : DrawChunk
    {
        /// <summary>The first index of each in the mesh's list.</summary>
        private readonly List<int> _triangles = [];

        public void Begin(Vector3 corner)
        {
            _triangles.Clear();
            (Min, Max) = (corner, corner);
        }

        public void Take(int triangle, Vector3 a, Vector3 b, Vector3 c)
        {
            _triangles.Add(triangle);
            Min = Vector3.Min(Min, Vector3.Min(a, Vector3.Min(b, c)));
            Max = Vector3.Max(Max, Vector3.Max(a, Vector3.Max(b, c)));
        }

        /// <summary>Moves its bounds into the world and takes its place in a cell, whose triangles it changes.</summary>
        public void Settle(in Matrix4x4 placement, DrawBatch batch, int layer, bool castsShadow)
        {
            (Min, Max) = Enclose(Bounds.FromMinMax(Min, Max), placement);
            Cell?.Invalidate();
            batch.CellAt(Min, Max, layer, castsShadow, DrawBatch.Breadth.Part).Hold(this);
        }

        public override void AppendIndices(List<int> indices)
        {
            var triangles = piece.Mesh!.Triangles;
            foreach (var i in _triangles)
                piece.Append(indices, triangles, i);
        }
    }
}
