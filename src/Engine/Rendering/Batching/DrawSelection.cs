using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The triangles of a batch that one pass sees.</summary>
public sealed class DrawSelection
{
    private readonly List<int> _indices = [];
    private readonly List<(DrawCell Cell, int Version)> _seen = [];
    private bool _handPicked;

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Rises when <see cref="Indices"/> change.</summary>
    public int Version { get; private set; }

    internal void Cull(List<DrawCell> cells, in Frustum frustum, LayerMask layers, bool castersOnly)
    {
        var (count, changed) = (0, _handPicked);
        foreach (var cell in cells)
        {
            if (
                cell.IsEmpty
                || !layers.Contains(cell.Layer)
                || (castersOnly && !cell.CastsShadow)
                || !frustum.Intersects(cell.Min, cell.Max)
            )
                continue;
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

    internal void Clear()
    {
        _indices.Clear();
        _handPicked = true;
        Version++;
    }

    internal void Add(DrawPiece piece) => piece.AppendIndices(_indices);
}
