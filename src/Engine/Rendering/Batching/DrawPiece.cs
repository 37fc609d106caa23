namespace Cobbleholm.Engine;

/// <summary>One drawing of one mesh: a run of vertices in a batch, and a place in one of its cells.</summary>
internal sealed class DrawPiece
{
    private int _meshVersion;
    private bool _mirrored;
    private int _capacity;

    public DrawPiece? Next { get; set; }
    public DrawBatch? Batch { get; private set; }
    public DrawCell? Cell { get; set; }
    public int IndexInCell { get; set; }
    public Mesh? Mesh { get; private set; }
    public int FirstVertex { get; private set; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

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
        if (Mesh != mesh || _meshVersion != mesh.Version || _mirrored != mirrored)
            Cell?.Invalidate();
        (Mesh, _meshVersion, _mirrored) = (mesh, mesh.Version, mirrored);
        batch.CellAt(Min, Max, layer, castsShadow).Hold(this);
        return batch.Edit(FirstVertex, mesh.VertexCount);
    }

    public void Release()
    {
        Cell?.Drop(this);
        Batch?.Free(FirstVertex, _capacity);
        (Batch, Mesh) = (null, null);
    }

    public void AppendIndices(List<int> indices)
    {
        var triangles = Mesh!.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            indices.Add(FirstVertex + triangles[i]);
            indices.Add(FirstVertex + triangles[i + (_mirrored ? 2 : 1)]);
            indices.Add(FirstVertex + triangles[i + (_mirrored ? 1 : 2)]);
        }
    }
}
