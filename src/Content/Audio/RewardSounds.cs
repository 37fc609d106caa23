/*
 * Lists the reward clips, built from a few shared phrases: Run for plain notes, Fanfare for a run
 * that lands on a chord, and Glitter for quick bells with an echo. The phrases return the synth,
 * so a recipe can lay a knock or a glide first and pass the result on. Sounds.BuildDatabase
 * collects the clips by name.
 */
using static Cobbleholm.Engine.Timbre;

namespace Cobbleholm.Content;

/// <summary>Chimes for things gained, opened and finished.</summary>
internal static class RewardSounds
{
    public static IEnumerable<AudioClip> All() =>
        [
            new("moneyGet", 0.4f, s => s.Run(Bell, 0.07f, 0.32f, [83, 88])) { Loudness = 0.8f },
            new("click_reward", 0.5f, s => s.Run(Bell, 0.06f, 0.35f, [76, 79, 84])),
            new("stamina_take", 0.4f, s => s.Run(Bell, 0.05f, 0.3f, [72, 79, 86])) { Loudness = 0.6f },
            new(
                "craft_complete",
                0.35f,
                s => s.Run(Wood, 0, 0.08f, [60]).Run(Mallet, 0, 0.3f, [79], at: 0.05f)
            )
            {
                Loudness = 0.7f,
            },
            new(
                Sounds.Upgrade,
                0.75f,
                s =>
                    s.Tone(0, 0.25f, 262, 523, attack: 0.05f)
                        .Run(Pluck, 0.07f, 0.45f, [72, 76, 79, 84], at: 0.08f)
            ),
            new("quest_complete", 1.3f, s => Fanfare(s, [67, 72, 76], [72, 79, 84])),
            new(
                "factory_open",
                1.3f,
                s => Fanfare(s.Run(Wood, 0.11f, 0.1f, [48, 48, 48]), [60, 65, 69], [64, 67, 72])
            ),
            new("UI_GiveSkin_Get", 1.4f, s => Fanfare(s, [72, 74, 76, 79], [76, 79, 84])),
            new("UI_GiveSkin_Open", 1.1f, s => Glitter(s, [72, 76, 79, 83, 86])),
            new("key_UIReveal", 0.7f, s => Glitter(s, [84, 91])) { Loudness = 0.8f },
            new("chestRoom_open", 1.1f, s => Glitter(s, [60, 64, 67, 71, 74])),
            new("chestRoom_showKeys", 0.7f, s => s.Run(Bell, 0.14f, 0.4f, [79, 81, 84])) { Loudness = 0.8f },
            new(
                "chest_open",
                1.1f,
                s => Glitter(s.Tone(0, 0.18f, 130, 220, Wood, volume: 1.5f), [72, 76, 79, 84], at: 0.12f)
            ),
            new("crystal_take", 0.8f, s => Glitter(s, [81, 84, 88])) { Loudness = 0.8f },
            new("place_crystal", 0.9f, s => Glitter(s.Tone(0, 0.12f, 260, 196, Wood), [76, 83], at: 0.03f)),
            new("portal_open", 2f, PortalOpening),
            new("fireworks", 1.3f, Fireworks),
        ];

    /// <summary>
    /// The chord starts one step after the run's last note, whatever the run's length: three notes
    /// put it at 0.33 seconds, four at 0.44. In "factory_open" the three knocks use the same 0.11
    /// step, so each falls together with a note of the run.
    /// </summary>
    private static Synth Fanfare(Synth synth, int[] run, int[] chord)
    {
        const float step = 0.11f;
        // The chord's step of 0.015 seconds spreads its notes like a strum.
        return synth
            .Run(Mallet, step, 0.3f, run)
            .Run(Pluck, 0.015f, 0.85f, chord, at: step * run.Length, volume: 0.5f);
    }

    /// <summary>
    /// Notes ring for 0.4 seconds but start 0.06 apart, so they blur together.
    /// </summary>
    private static Synth Glitter(Synth synth, int[] notes, float at = 0f) =>
        synth.Run(Bell, 0.06f, 0.4f, notes, at).Echo(0.12f, 0.3f, repeats: 2);

    private static void PortalOpening(Synth synth)
    {
        // A low, open C major chord that swells for half a second; the bells enter at 0.45, as it
        // nears its peak.
        foreach (var note in (int[])[48, 55, 64])
            synth.Tone(0, 1.7f, Synth.Note(note), timbre: Flute, volume: 0.5f, attack: 0.5f, decay: 2);
        synth.Noise(0, 1.2f, 300, 700, volume: 0.2f, attack: 0.6f, sweep: 4);
        Glitter(synth, [72, 74, 79, 81, 84, 86, 91], at: 0.45f);
    }

    private static void Fireworks(Synth synth)
    {
        // Each burst pairs a tone falling to a third of its pitch, such as 240 to 80, with noise
        // that starts at the same moment.
        foreach (var (at, hertz) in (ReadOnlySpan<(float, float)>)[(0f, 240f), (0.17f, 300f), (0.3f, 200f)])
            synth.Tone(at, 0.14f, hertz, hertz / 3).Noise(at, 0.22f, 400, 2200, volume: 0.45f, decay: 5);
        // The sparkle begins just after the third burst and ends at 0.35 + 5 * 0.08 + 0.35 = 1.1
        // seconds, inside the clip's 1.3.
        synth.Run(Bell, 0.08f, 0.35f, [88, 84, 91, 86, 93, 88], at: 0.35f, volume: 0.2f);
    }
}
