/*
 * Keeps one batch's vertices, and the indices of each pass, in buffers on the graphics card. Bind
 * binds the vertex array, brings the vertices and then that pass's indices up to date, and returns
 * the index count for the draw that follows. Vertices are resent by changed page and indices by
 * version. Sending empties the batch's list of changed pages, so a second BatchBuffers on the same
 * batch would miss those changes.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>The graphics card's copy of one batch. Only the pages and selections that changed are sent again.</summary>
internal sealed unsafe class BatchBuffers(DrawBatch batch) : IDisposable
{
    private const int SignedByte = 0x1400;

    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly (uint Buffer, int Capacity, int Version)[] _indices = new (uint, int, int)[
        Enum.GetValues<DrawPass>().Length
    ];
    private uint _vertices;
    private int _capacity;

    /// <summary>Makes the triangles that a pass sees the ones to be drawn, and gives their index count.</summary>
    public int Bind(DrawPass pass)
    {
        // Comes first because the vertex array bound at the time records both the attribute layout
        // and the index buffer.
        Rlgl.EnableVertexArray(_layout);
        SendVertices();
        SendIndices(batch[pass], ref _indices[(int)pass]);
        return batch[pass].Indices.Length;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_layout);
        Rlgl.UnloadVertexBuffer(_vertices);
        foreach (var (buffer, _, _) in _indices)
            Rlgl.UnloadVertexBuffer(buffer);
    }

    /// <summary>
    /// Integer components are normalized: signed bytes reach the shader as -1 to 1 and unsigned
    /// ones as 0 to 1, while floats pass unchanged.
    /// </summary>
    private static void Describe(uint slot, string field, int size, int type)
    {
        Rlgl.SetVertexAttribute(
            slot,
            size,
            type,
            type != Rlgl.FLOAT,
            sizeof(DrawVertex),
            (int)Marshal.OffsetOf<DrawVertex>(field)
        );
        Rlgl.EnableVertexAttribute(slot);
    }

    private static void SendIndices(
        DrawSelection selection,
        ref (uint Buffer, int Capacity, int Version) sent
    )
    {
        var count = selection.Indices.Length;
        if (count > sent.Capacity)
        {
            Rlgl.UnloadVertexBuffer(sent.Buffer);
            // Double the need leaves room to grow: 300 indices reserve 600. Version -1 marks the
            // buffer as unfilled, so the comparison below lets the indices through.
            sent = (Rlgl.LoadVertexBufferElement(null, count * 2 * sizeof(int), true), count * 2, -1);
        }
        // Bound even when nothing is sent, because all passes share one vertex array and it
        // remembers only the last index buffer.
        Rlgl.EnableVertexBufferElement(sent.Buffer);
        if (sent.Version == selection.Version)
            return;
        sent.Version = selection.Version;
        fixed (int* indices = selection.Indices)
            Rlgl.UpdateVertexBufferElements(sent.Buffer, indices, count * sizeof(int), 0);
    }

    private void SendVertices()
    {
        fixed (DrawVertex* vertices = batch.Vertices)
        {
            if (_capacity != batch.Vertices.Length)
                Replace(vertices);
            // Whole pages are copied, so the vertex array's length must be a multiple of the page
            // size.
            var pageBytes = DrawBatch.PageSize * sizeof(DrawVertex);
            foreach (var page in batch.ChangedPages)
                Rlgl.UpdateVertexBuffer(
                    _vertices,
                    vertices + page * DrawBatch.PageSize,
                    pageBytes,
                    page * pageBytes
                );
        }
        batch.ChangedPages.Clear();
    }

    private void Replace(DrawVertex* vertices)
    {
        _capacity = batch.Vertices.Length;
        Rlgl.UnloadVertexBuffer(_vertices);
        _vertices = Rlgl.LoadVertexBuffer(vertices, _capacity * sizeof(DrawVertex), true);
        batch.ChangedPages.Clear();
        // Attributes point at the buffer that was bound when they were described, so a new buffer
        // needs them set again.
        DescribeVertices();
    }

    /// <summary>Tells the bound vertex array how the bound vertex buffer's vertices are laid out.</summary>
    public static void DescribeVertices()
    {
        Describe(0, nameof(DrawVertex.Position), 3, Rlgl.FLOAT);
        Describe(1, nameof(DrawVertex.NormalX), 4, SignedByte);
        Describe(2, nameof(DrawVertex.Color), 4, Rlgl.UNSIGNED_BYTE);
        Describe(3, nameof(DrawVertex.Uv), 2, Rlgl.FLOAT);
        Describe(4, nameof(DrawVertex.Edge), 1, Rlgl.FLOAT);
    }
}
