/*
 * Adds a list of offsets to the value found when the tween starts. PunchOffsets or ShakeOffsets
 * builds the list, ReadStart keeps the resting value, and Show eases from one offset to the next.
 * Both builders leave the first and last entries at zero, so the value finishes where it began.
 */
namespace Cobbleholm.Engine;

/// <summary>Swings a value through a list of offsets that begins and ends at zero: a punch or a shake.</summary>
internal sealed class WobbleTween(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float seconds)
    : Tween(seconds, Ease.Linear)
{
    private Vector3 _rest;

    public static Vector3[] PunchOffsets(Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        var swings = Swings(seconds, vibrato);
        var offsets = new Vector3[swings + 1];
        for (var i = 1; i < swings; i++)
        {
            // Odd swings go the full way and even ones go back past rest by the elasticity; at 0
            // they stop at rest.
            var side = i % 2 == 1 ? 1f : -Math.Clamp(elasticity, 0f, 1f);
            offsets[i] = punch * side * Fading(i, swings);
        }

        return offsets;
    }

    public static Vector3[] ShakeOffsets(
        Vector3 strength,
        float seconds,
        int vibrato,
        float randomness,
        bool fadeOut
    )
    {
        var swings = Swings(seconds, vibrato);
        var offsets = new Vector3[swings + 1];
        var spread = float.DegreesToRadians(randomness);

        // Starting on a diagonal moves every axis that has any strength, even with no randomness.
        var heading = MathF.PI / 4f;
        for (var i = 1; i < swings; i++)
        {
            heading += MathF.PI + Rand.Range(-spread, spread);
            var direction = new Vector3(
                MathF.Cos(heading),
                MathF.Sin(heading),
                MathF.Sin(heading + Rand.Range(-spread, spread))
            );
            offsets[i] = strength * direction * (fadeOut ? Fading(i, swings) : 1f);
        }

        return offsets;
    }

    private protected override void ReadStart() => _rest = get();

    private protected override void Show(float progress, bool notify)
    {
        var place = Math.Clamp(progress, 0f, 1f) * (offsets.Length - 1);
        // With 11 offsets, progress 1 gives place 10; the cap holds swing at 9, so swing + 1 stays
        // inside the array.
        var swing = Math.Min((int)place, offsets.Length - 2);
        set(_rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutSine.Evaluate(place - swing)));
    }

    private static int Swings(float seconds, int vibrato) => Math.Max(2, (int)(vibrato * seconds));

    /// <summary>
    /// Of 10 swings, the first gets 1 and the ninth, the last one filled, 0.2.
    /// </summary>
    private static float Fading(int swing, int swings) => 1f - (swing - 1f) / swings;
}
