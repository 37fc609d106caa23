/*
 * Packs layer numbers into an int, built from numbers or names, then combined as sets by the
 * operators and queried by Contains.
 */
namespace Cobbleholm.Engine;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        // Of(0, 3) gives 1 | 8 = 9; repeats change nothing, and no layers leave None.
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerMask Named(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (var name in names)
            mask |= Of(Layers.Named(name));
        return mask;
    }

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    public static LayerMask operator &(LayerMask left, LayerMask right) => new(left.Bits & right.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// Compares with != 0 because layer 31 is the sign bit, which makes the result negative.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
