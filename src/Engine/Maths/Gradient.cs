/*
 * Sorts its stops by time once, then finds a colour by walking them to the pair around the asked
 * time.
 */
namespace Cobbleholm.Engine;

/// <summary>Colours blended along 0..1. It never changes.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public Gradient(Color from, Color to)
        : this((0, from), (1, to)) { }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<(float Time, Color Color)> Stops => _stops;

    /// <summary>White for a gradient without stops.</summary>
    public Color Evaluate(float time)
    {
        for (var i = 1; i < _stops.Length; i++)
        {
            var (from, to) = (_stops[i - 1], _stops[i]);
            // The first stop at or after the time ends the pair: with stops at 0, 0.5 and 1, 0.75
            // blends the last two halfway.
            if (time <= to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
        }
        return _stops.Length == 0 ? Color.White : _stops[^1].Color;
    }
}
