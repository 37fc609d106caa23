using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The pieces of a batch that stand close together, culled as one.</summary>
/// <param name="isBroad">Whether its pieces are wider than a cell, as the land is, or parts of one that was cut.</param>
internal sealed class DrawCell(int layer, bool castsShadow, bool isBroad)
{
    private readonly List<DrawChunk> _chunks = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _casting = [];
    private int _indexedVersion;
    private (int Version, int Placed, Vector3 Light) _castingFor = (-1, -1, default);

    public int Layer { get; } = layer;
    public bool CastsShadow { get; } = castsShadow;
    public bool IsBroad { get; } = isBroad;
    public bool IsEmpty => _chunks.Count == 0;
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>Rises when its triangles change; a piece that only moves within the cell leaves it alone.</summary>
    public int Version { get; private set; }

    /// <summary>Rises whenever a piece in it is placed again, and its vertices may have moved.</summary>
    public int Placed { get; private set; }

    public ReadOnlySpan<int> Indices
    {
        get
        {
            if (_indexedVersion != Version)
            {
                _indexedVersion = Version;
                _indices.Clear();
                foreach (var chunk in _chunks)
                    chunk.AppendIndices(_indices);
            }
            return CollectionsMarshal.AsSpan(_indices);
        }
    }

    /// <summary>
    /// Of its triangles, those that face the sunlight: the rest the sun's view leaves out by their winding, and a
    /// triangle left out before it is drawn costs nothing, where one culled on the way costs its corners' shading.
    /// </summary>
    public ReadOnlySpan<int> CastingIndices(ReadOnlySpan<DrawVertex> vertices, Vector3 light)
    {
        var indices = Indices;
        if (_castingFor == (Version, Placed, light))
            return CollectionsMarshal.AsSpan(_casting);
        _castingFor = (Version, Placed, light);
        _casting.Clear();
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]].Position,
                b = vertices[indices[i + 1]].Position,
                c = vertices[indices[i + 2]].Position;
            var normal = Vector3.Cross(b - a, c - a);
            // A face seen nearly edge on is kept: rounding must not leave out a sliver that the view would draw.
            if (Vector3.Dot(normal, light) >= 0.001f * normal.Length())
                continue;
            _casting.Add(indices[i]);
            _casting.Add(indices[i + 1]);
            _casting.Add(indices[i + 2]);
        }
        return CollectionsMarshal.AsSpan(_casting);
    }

    public void Invalidate() => Version++;

    public void Hold(DrawChunk chunk)
    {
        Placed++;
        (Min, Max) = IsEmpty
            ? (chunk.Min, chunk.Max)
            : (Vector3.Min(Min, chunk.Min), Vector3.Max(Max, chunk.Max));
        if (chunk.Cell == this)
            return;
        chunk.Cell?.Drop(chunk);
        (chunk.Cell, chunk.IndexInCell) = (this, _chunks.Count);
        _chunks.Add(chunk);
        Invalidate();
    }

    public void Drop(DrawChunk chunk)
    {
        var last = _chunks[chunk.IndexInCell] = _chunks[^1];
        last.IndexInCell = chunk.IndexInCell;
        _chunks.RemoveAt(_chunks.Count - 1);
        chunk.Cell = null;
        Invalidate();
    }
}
