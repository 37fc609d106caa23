/*
 * Describes four short effects as layers of noise and tones, each with a name, a length and a
 * function that adds the layers. The layers overlap or follow one another by their start times,
 * and the last one ends just inside the clip's length: in the catch, 0.34 + 0.24 = 0.58 of 0.6.
 */
using static Cobbleholm.Engine.Timbre;

namespace Cobbleholm.Content;

/// <summary>The line whipping out, a good tug, a slack miss and the fish coming out of the water.</summary>
internal static class FishingSounds
{
    /// <summary>
    /// Makes new clips on each call, so a caller that wants to reuse them has to keep the result.
    /// </summary>
    public static IEnumerable<AudioClip> All() =>
        [
            new(
                "fishing_cast",
                0.5f,
                s =>
                    s.Noise(0, 0.22f, 1200, 4200, volume: 0.25f, sweep: 0.4f)
                        .Noise(0.3f, 0.18f, 300, 1500, volume: 0.35f)
            )
            {
                // Loudness ranks the cues: 0.5 for a miss, 0.6 for the cast and a good tug, 0.7
                // for the catch.
                Loudness = 0.6f,
            },
            new(
                "fishing_good",
                0.2f,
                s =>
                    s.Tone(0, 0.08f, 660, 880, Pluck, volume: 0.6f)
                        .Tone(0.07f, 0.1f, 990, timbre: Pluck, volume: 0.5f)
            )
            {
                Loudness = 0.6f,
            },
            new("fishing_miss", 0.25f, s => s.Tone(0, 0.22f, 300, 180, Wood, volume: 0.6f))
            {
                Loudness = 0.5f,
            },
            new(
                "fishing_catch",
                0.6f,
                s =>
                    s.Noise(0, 0.3f, 250, 1800, volume: 0.5f)
                        .Tone(0.2f, 0.18f, 520, 780, Mallet, volume: 0.5f)
                        .Tone(0.34f, 0.24f, 1040, timbre: Bell, volume: 0.4f)
            )
            {
                Loudness = 0.7f,
            },
        ];
}
