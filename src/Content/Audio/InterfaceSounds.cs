/*
 * Lists the interface's clips, most of them a tone or two, with speech made by Talk as a loop.
 * Sounds.BuildDatabase files them under the names given here, which are the keys for looking them
 * up.
 */
using static Cobbleholm.Engine.Timbre;

namespace Cobbleholm.Content;

/// <summary>Buttons, screens and speech. Everything tuned is in C major, so that it sits in the music.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Shared by most of these clips, so one change rebalances them together.
    /// </summary>
    private const float Soft = 0.7f;

    public static IEnumerable<AudioClip> All() =>
        [
            new("click", 0.09f, s => s.Tone(0, 0.08f, 660, 880, Mallet)) { Loudness = Soft },
            new("click_close", 0.11f, s => s.Tone(0, 0.1f, 590, 390, Mallet)) { Loudness = Soft },
            new("popup_show", 0.25f, s => s.Tone(0, 0.12f, 330, 660).Tone(0.07f, 0.17f, 784, timbre: Mallet))
            {
                Loudness = Soft,
            },
            new("dialoge_open", 0.3f, s => s.Run(Flute, 0.08f, 0.2f, [67, 72])) { Loudness = Soft },
            new(
                "screen transition",
                0.55f,
                s => s.Noise(0, 0.55f, 250, 700, attack: 0.22f, decay: 2, sweep: 3)
            )
            {
                Loudness = Soft,
            },
            new("UI_shop_select_slot", 0.1f, s => s.Tone(0, 0.1f, 784, timbre: Mallet)) { Loudness = Soft },
            new("UI_shop_category", 0.16f, s => s.Run(Wood, 0.05f, 0.1f, [67, 74])) { Loudness = Soft },
            new("UI_gameShop_open", 0.6f, s => s.Run(Bell, 0.11f, 0.45f, [79, 76])),
            new("UI_skin_progress", 0.05f, s => s.Tone(0, 0.05f, 1046)) { Loudness = 0.5f },
            Talk(Sounds.LowTalk, lowestNote: 50),
            Talk(Sounds.HighTalk, lowestNote: 62),
        ];

    /// <summary>A murmur of syllables that rise and fall by turns.</summary>
    private static AudioClip Talk(string name, int lowestNote)
    {
        // Twelve syllables of 0.115 seconds make a loop of 1.38. Each tone lasts 0.09, so a short
        // gap follows it, and the last ends at 1.355, before the loop comes round.
        const float syllable = 0.115f;
        // Semitones above lowestNote. Counted from a D, as 50 and 62 are, they all land on white
        // keys; another starting note could leave C major.
        int[] steps = [2, 5, 0, 7, 5, 2, 9, 5, 0, 2, 7, 0];
        return new(name, syllable * steps.Length, Speak, loops: true) { Loudness = 0.5f };

        void Speak(Synth synth)
        {
            for (var i = 0; i < steps.Length; i++)
            {
                var hertz = Synth.Note(lowestNote + steps[i]);
                // Even syllables glide up by 12 per cent and odd ones down by 10.
                synth.Tone(
                    i * syllable,
                    0.09f,
                    hertz,
                    hertz * (i % 2 == 0 ? 1.12f : 0.9f),
                    Reed,
                    attack: 0.015f,
                    decay: 1.2f
                );
            }
        }
    }
}
