using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>The pieces of a batch that stand close together, culled as one.</summary>
/// <param name="isBroad">Whether its pieces are wider than a cell, as the land is.</param>
internal sealed class DrawCell(int layer, bool castsShadow, bool isBroad)
{
    private readonly List<DrawPiece> _pieces = [];
    private readonly List<int> _indices = [];
    private int _indexedVersion;

    public int Layer { get; } = layer;
    public bool CastsShadow { get; } = castsShadow;
    public bool IsBroad { get; } = isBroad;
    public bool IsEmpty => _pieces.Count == 0;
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
                foreach (var piece in _pieces)
                    piece.AppendIndices(_indices);
            }
            return CollectionsMarshal.AsSpan(_indices);
        }
    }

    public void Invalidate() => Version++;

    public void Hold(DrawPiece piece)
    {
        (Min, Max) = IsEmpty
            ? (piece.Min, piece.Max)
            : (Vector3.Min(Min, piece.Min), Vector3.Max(Max, piece.Max));
        if (piece.Cell == this)
            return;
        piece.Cell?.Drop(piece);
        (piece.Cell, piece.IndexInCell) = (this, _pieces.Count);
        _pieces.Add(piece);
        Invalidate();
    }

    public void Drop(DrawPiece piece)
    {
        var last = _pieces[piece.IndexInCell] = _pieces[^1];
        last.IndexInCell = piece.IndexInCell;
        _pieces.RemoveAt(_pieces.Count - 1);
        piece.Cell = null;
        Invalidate();
    }
}
