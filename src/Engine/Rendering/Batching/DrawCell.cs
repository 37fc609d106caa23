using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The pieces of a batch that stand close together, culled as one.</summary>
/// <param name="isBroad">Whether its pieces are wider than a cell, as the land is, or parts of one that was cut.</param>
internal sealed class DrawCell(int layer, bool castsShadow, bool isBroad)
{
    private readonly List<DrawChunk> _chunks = [];
    private readonly List<int> _indices = [];
    private int _indexedVersion;

    public int Layer { get; } = layer;
    public bool CastsShadow { get; } = castsShadow;
    public bool IsBroad { get; } = isBroad;
    public bool IsEmpty => _chunks.Count == 0;
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>Rises when its triangles change; a piece that only moves within the cell leaves it alone.</summary>
    public int Version { get; private set; }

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

    public void Invalidate() => Version++;

    public void Hold(DrawChunk chunk)
    {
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
