namespace Cobbleholm.Engine;

/// <summary>
/// Where the casters of the last shadow pass stand in the sun's view, on a coarse grid over the shadow map: a
/// surface that the sun sees outside it takes no shadow, so that its program can leave the shadow's lookup out.
/// </summary>
public sealed class ShadowReach
{
    /// <summary>The grid's side: a square of it is 24 texels of the map.</summary>
    private const int Side = 64;

    /// <summary>
    /// How far a caster's shadow is taken to reach beyond its box, in texels: a lookup reads the texels around its
    /// point, which is lifted two texels off the surface.
    /// </summary>
    private const float MarginTexels = 4;

    private readonly bool[] _reached = new bool[Side * Side];
    private Matrix4x4 _worldToShadow;

    /// <summary>False until a shadow pass has been culled: until then, anything may be shaded.</summary>
    public bool IsKnown { get; private set; }

    /// <summary>Starts over for the casters of a new shadow pass.</summary>
    internal void Begin(in ShadowView view)
    {
        Array.Clear(_reached);
        _worldToShadow = view.WorldToClip;
        IsKnown = true;
    }

    /// <summary>Notes a caster's box, whose shadow falls wherever the sun's view of it lies.</summary>
    internal void Add(Vector3 min, Vector3 max)
    {
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var at = Seen(
                new Vector3(
                    (corner & 1) == 0 ? min.X : max.X,
                    (corner & 2) == 0 ? min.Y : max.Y,
                    (corner & 4) == 0 ? min.Z : max.Z
                )
            );
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        var margin = new Vector2(MarginTexels * 2f / ShadowView.Resolution);
        var ((fromX, fromY), (toX, toY)) = (Square(low - margin), Square(high + margin));
        for (var y = fromY; y <= toY; y++)
            _reached.AsSpan(y * Side + fromX, toX - fromX + 1).Fill(true);
    }

    /// <summary>Whether any caster's shadow may fall on a triangle.</summary>
    public bool Reaches(Vector3 a, Vector3 b, Vector3 c)
    {
        if (!IsKnown)
            return true;
        Vector2 seenA = Seen(a),
            seenB = Seen(b),
            seenC = Seen(c);
        var ((fromX, fromY), (toX, toY)) = (
            Square(Vector2.Min(seenA, Vector2.Min(seenB, seenC))),
            Square(Vector2.Max(seenA, Vector2.Max(seenB, seenC)))
        );
        for (var y = fromY; y <= toY; y++)
            if (_reached.AsSpan(y * Side + fromX, toX - fromX + 1).Contains(true))
                return true;
        return false;
    }

    /// <summary>Where the sun sees a point, from -1 to 1 across the map.</summary>
    private Vector2 Seen(Vector3 point)
    {
        var at = Vector3.Transform(point, _worldToShadow);
        return new(at.X, at.Y);
    }

    /// <summary>The grid's square, the nearest at the edge for a point beyond the map.</summary>
    private static (int X, int Y) Square(Vector2 seen)
    {
        var at = (seen + Vector2.One) / 2 * Side;
        return (
            Math.Clamp((int)MathF.Floor(at.X), 0, Side - 1),
            Math.Clamp((int)MathF.Floor(at.Y), 0, Side - 1)
        );
    }
}
