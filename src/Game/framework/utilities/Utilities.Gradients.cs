namespace Core;

public static partial class Utilities
{
    /// <summary>A blend of two gradients, with a stop wherever either has one.</summary>
    /// <remarks>A stop holds both colour and alpha, so stops are left out only when both flags are set.</remarks>
    public static Gradient LerpGradient(
        Gradient a,
        Gradient b,
        float t,
        bool noAlpha = false,
        bool noColor = false
    )
    {
        var times = noAlpha && noColor ? [] : a.Stops.Concat(b.Stops).Select(stop => stop.Time).Distinct();
        return new Gradient([
            .. times.Select(time => (time, Color.Lerp(a.Evaluate(time), b.Evaluate(time), t))),
        ]);
    }
}
