/*
 * Builds the clips for tools, steps, water, fights, pick-ups, animals and lava from code, as tones
 * and noise laid out on a synth. All is the way in: it lists one-off sounds with their recipe
 * inline or in Honk and Lava, and passes the repeated ones to InTakes. InTakes turns a single
 * recipe into several clips by handing it a different pitch factor each time. The recipe methods
 * hold no state, so a sound depends only on its numbers and, for a repeated one, on that factor.
 */
using static Cobbleholm.Engine.Timbre;

namespace Cobbleholm.Content;

/// <summary>Tools, feet, water and fights.</summary>
internal static class WorldSounds
{
    /// <summary>What is heard over and over comes in takes numbered from 1, each at a pitch of its own.</summary>
    public const int Takes = 4;

    /// <summary>
    /// Factors on the recipe's frequencies, looked up by the take counted from 0, so there must be
    /// at least as many entries as Takes or the lookup runs out of range. Take 2 of mine_tree_ uses
    /// 1.09, which makes its wooden tone fall from about 294 to 207 hertz instead of from 270 to
    /// 190.
    /// </summary>
    private static ReadOnlySpan<float> TakePitches => [1f, 1.09f, 0.92f, 1.04f];

    /// <summary>
    /// Each call builds a new list of new clips. A recipe's last part ends within the clip's
    /// seconds, as in garden_ripe, where the second bell starts at 0.14 and lasts 0.3, ending at
    /// 0.44 of 0.45. Lengthen the clip along with its parts. Only lava loops and may run over its
    /// end.
    /// </summary>
    public static IEnumerable<AudioClip> All() =>
        [
            .. InTakes("mine_tree_", 0.2f, Chop),
            .. InTakes("mine_stone_", 0.25f, Chip),
            .. InTakes("mine_earth_", 0.22f, Dig),
            .. InTakes("sword_attack_", 0.24f, Swish, loudness: 0.7f),
            .. InTakes("enemy_take_damage_", 0.22f, Thump),
            .. InTakes("water_", 0.55f, Splash, loudness: 0.8f),
            .. InTakes("step_", 0.1f, Step, loudness: 0.25f),
            .. InTakes("swim_", 0.4f, Stroke, loudness: 0.35f),
            new(
                "voxel_place",
                0.11f,
                s => s.Tone(0, 0.1f, 350, 520, Wood).Noise(0, 0.02f, 800, 2500, volume: 0.15f)
            ),
            new("pick_up", 0.09f, s => s.Tone(0, 0.08f, 620, 940, Mallet)) { Loudness = 0.4f },
            new("decoration_place", 0.13f, s => s.Tone(0, 0.12f, 440, 660, Mallet)),
            new("seed_throw", 0.16f, s => s.Noise(0, 0.14f, 700, 1800, volume: 0.3f)) { Loudness = 0.5f },
            new(
                "seed_plant",
                0.18f,
                s => s.Tone(0, 0.12f, 180, 120, Wood).Noise(0, 0.1f, 300, 1400, volume: 0.35f)
            ),
            new(
                "garden_ripe",
                0.45f,
                s =>
                    s.Tone(0, 0.2f, 660, timbre: Bell, volume: 0.5f)
                        .Tone(0.14f, 0.3f, 990, timbre: Bell, volume: 0.4f)
            ),
            new("animal_catch", 0.3f, Honk) { Loudness = 0.6f },
            new(
                "animal_caught",
                0.32f,
                s =>
                    s.Noise(0, 0.16f, 900, 2600, volume: 0.35f, sweep: 0.6f)
                        .Tone(0.1f, 0.2f, 520, 880, Mallet)
            ),
            new(
                "duck_house_move_in",
                0.4f,
                s =>
                    s.Tone(0, 0.12f, 520, 430, Reed, volume: 0.45f)
                        .Tone(0.16f, 0.18f, 560, 410, Reed, volume: 0.5f)
            ),
            new(
                "duck_house_lay",
                0.2f,
                s => s.Tone(0, 0.09f, 300, 520, Wood, volume: 0.6f).Noise(0, 0.05f, 600, 1600, volume: 0.2f)
            )
            {
                Loudness = 0.6f,
            },
            new(
                "duck_house_leave",
                0.5f,
                s =>
                    s.Noise(0, 0.35f, 300, 1200, volume: 0.4f)
                        .Tone(0.05f, 0.3f, 700, 980, Bell, volume: 0.35f)
            ),
            new("lava", 3f, Lava, loops: true),
        ];

    /// <summary>
    /// The prefix has to bring its own underscore, since the number is simply appended: step_ gives
    /// step_1 to step_4. The range counts from 0 for the pitch lookup, and only the name adds 1.
    /// Loudness is the same for all takes.
    /// </summary>
    private static IEnumerable<AudioClip> InTakes(
        string prefix,
        float seconds,
        Action<Synth, float> compose,
        float loudness = 1f
    ) =>
        Enumerable
            .Range(0, Takes)
            .Select(take => new AudioClip(
                prefix + (take + 1),
                seconds,
                synth => compose(synth, TakePitches[take])
            )
            {
                Loudness = loudness,
            });

    /// <summary>Two nasal calls, the second higher, as a goose that has seen him coming.</summary>
    private static void Honk(Synth synth) =>
        synth
            .Tone(0, 0.11f, 420, 380, Reed, volume: 0.7f, attack: 0.01f)
            .Tone(0.14f, 0.14f, 470, 400, Reed, volume: 0.8f, attack: 0.01f);

    private static void Chop(Synth synth, float pitch) =>
        synth
            .Tone(0, 0.17f, 270 * pitch, 190 * pitch, Wood, attack: 0.002f, decay: 4)
            .Noise(0, 0.07f, 600 * pitch, 2200 * pitch, volume: 0.55f);

    /// <summary>
    /// The first noise burst is left out of the pitch shift, so the grit of the blow stays at 1200
    /// to 3800 hertz in each take while the ring, the knock and the trailing debris move. The
    /// debris starts at 0.06, just as that burst ends.
    /// </summary>
    private static void Chip(Synth synth, float pitch) =>
        synth
            .Tone(0, 0.2f, 1150 * pitch, timbre: Bell, volume: 0.5f, attack: 0.002f, decay: 5)
            .Tone(0, 0.09f, 230 * pitch, 140 * pitch)
            .Noise(0, 0.06f, 1200, 3800, volume: 0.45f)
            .Noise(0.06f, 0.15f, 700 * pitch, 2000 * pitch, volume: 0.15f);

    private static void Dig(Synth synth, float pitch) =>
        synth
            .Tone(0, 0.12f, 170 * pitch, 95 * pitch)
            .Noise(0, 0.2f, 250 * pitch, 1300 * pitch, volume: 0.7f, attack: 0.012f, sweep: 0.5f);

    private static void Swish(Synth synth, float pitch) =>
        synth.Noise(0, 0.23f, 900 * pitch, 2200 * pitch, attack: 0.07f, sweep: 0.35f);

    private static void Thump(Synth synth, float pitch) =>
        synth.Tone(0, 0.2f, 340 * pitch, 120 * pitch, Flute).Noise(0, 0.06f, 400, 1800, volume: 0.5f);

    /// <summary>
    /// Three rising tones over the noise, starting at 0.01, 0.14 and 0.26, make the bubbles: each
    /// begins higher than the one before, and the third is quieter than the second.
    /// </summary>
    private static void Splash(Synth synth, float pitch) =>
        synth
            .Noise(0, 0.5f, 600 * pitch, 2800 * pitch, volume: 0.7f, attack: 0.025f, sweep: 0.45f)
            .Tone(0.01f, 0.12f, 220 * pitch, 480 * pitch)
            .Tone(0.14f, 0.08f, 520 * pitch, 950 * pitch, volume: 0.35f)
            .Tone(0.26f, 0.07f, 680 * pitch, 1200 * pitch, volume: 0.2f);

    private static void Step(Synth synth, float pitch) =>
        synth
            .Tone(0, 0.06f, 140 * pitch, 90 * pitch)
            .Noise(0, 0.09f, 350 * pitch, 1200 * pitch, volume: 0.5f, attack: 0.008f);

    /// <summary>
    /// The tone waits until 0.12, just after the noise has finished its slow attack of 0.11, so
    /// that it is heard on top of the stroke and not before it.
    /// </summary>
    private static void Stroke(Synth synth, float pitch) =>
        synth
            .Noise(0, 0.39f, 400 * pitch, 1400 * pitch, attack: 0.11f, decay: 2, sweep: 0.6f)
            .Tone(0.12f, 0.09f, 330 * pitch, 620 * pitch, volume: 0.5f);

    private static void Lava(Synth synth)
    {
        // The noises start half a second apart and last 1.5 each, so up to three overlap and the
        // rumble has no gaps between swells.
        for (var swell = 0; swell < 6; swell++)
        {
            // Multiplication and remainder bind equally and run from the left, so this is 110 plus
            // (swell * 37) % 60: 110, 147, 124, 161, 138 and 115. The bubbles jump about instead
            // of climbing in a scale, yet are the same on each run.
            var hertz = 110 + swell * 37 % 60;
            // The bubbles are 0.47 apart against 0.5 for the noises, so they slip gradually ahead
            // of the swells. Each rises an octave, from hertz to twice that.
            synth
                .Noise(swell * 0.5f, 1.5f, 50, 220, attack: 0.7f, decay: 1)
                .Tone(swell * 0.47f, 0.13f, hertz, hertz * 2, volume: 0.6f, attack: 0.03f);
        }
    }
}
