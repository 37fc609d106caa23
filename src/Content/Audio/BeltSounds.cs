/*
 * Describes two short clips as layers of tone and noise for the synth to play.
 * Sounds.BuildDatabase collects them by name, so neither name may recur in another sound list.
 */
using static Cobbleholm.Engine.Timbre;

namespace Cobbleholm.Content;

/// <summary>The goose belt: a goose hopping onto the stand, and its feathers coming off.</summary>
internal static class BeltSounds
{
    /// <summary>
    /// The layers end within each clip's length: the hop at 0.14 + 0.06 = 0.20 of 0.22 seconds, the
    /// pluck at 0.06 + 0.12 = 0.18 of 0.2.
    /// </summary>
    public static IEnumerable<AudioClip> All() =>
        [
            new(
                "goose_hop",
                0.22f,
                s =>
                    s.Tone(0, 0.16f, 560, 470, Reed, volume: 0.55f, attack: 0.01f)
                        .Tone(0.02f, 0.12f, 1120, 900, Flute, volume: 0.2f)
                        .Noise(0.14f, 0.06f, 300, 900, volume: 0.2f)
            )
            {
                Loudness = 0.6f,
            },
            new(
                "feather_pluck",
                0.2f,
                s =>
                    s.Noise(0, 0.07f, 1600, 4200, volume: 0.45f)
                        .Noise(0.06f, 0.12f, 900, 2600, volume: 0.2f, sweep: 0.5f)
                        .Tone(0, 0.05f, 880, 620, Mallet, volume: 0.25f)
            )
            {
                Loudness = 0.5f,
            },
        ];
}
