/*
 * Stores, per layer, the layers it ignores, and hands out the inverse as a mask for searches.
 */
namespace Cobbleholm.Engine;

/// <summary>Which layers block and trigger which.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _ignored = new int[Layers.Count];

    public LayerMask Met(int layer) => new(~_ignored[layer]);

    /// <summary>Grows with every change.</summary>
    public int Revision { get; private set; }

    public void Set(int first, int second, bool meet)
    {
        Revision++;
        // Both rows change together, so Met(a) holds b exactly when Met(b) holds a.
        _ignored[first] = meet ? _ignored[first] & ~(1 << second) : _ignored[first] | (1 << second);
        _ignored[second] = meet ? _ignored[second] & ~(1 << first) : _ignored[second] | (1 << first);
    }
}
