namespace Cobbleholm.Content;

/// <summary>A loop of bars, each a chord and a melody, played by a lead over a pad, a bass and a broken chord.</summary>
/// <param name="Bars">
/// Such as <c>"Am: E5 . . C5 A4 . . ."</c>: the chord, then one word for each eighth, a note or a dot that lets
/// the last one ring. White keys only.
/// </param>
internal sealed record Tune(string Name, float BeatsPerMinute, Timbre Lead, string[] Bars)
{
    private const string Letters = "C.D.EF.G.A.B";
    private const int BassC = 36;

    /// <summary>Scenes play music at a fraction of full volume, so it is made louder than the sounds.</summary>
    private const float Loudness = 2f;

    private float Eighth => 30f / BeatsPerMinute;

    private int EighthsPerBar => Bars[0].Split(' ').Length - 1;

    private float BarSeconds => Eighth * EighthsPerBar;

    public AudioClip ToClip() =>
        new(Name, BarSeconds * Bars.Length, Play, loops: true) { Loudness = Loudness };

    private void Play(Synth synth)
    {
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var words = Bars[bar].Split(' ');
            if (words.Length - 1 != EighthsPerBar)
                throw new FormatException($"Bar {bar + 1} of {Name} is not as long as the first.");

            Accompany(synth, bar * BarSeconds, chord: words[0]);
            Sing(synth, bar * BarSeconds, melody: words[1..]);
        }

        synth.Echo(Eighth * 1.5f, 0.2f, repeats: 2);
    }

    private void Accompany(Synth synth, float at, string chord)
    {
        var root = BassC + Letters.IndexOf(chord[0]);
        var third = chord[1] == 'm' ? 3 : 4;
        synth.Tone(
            at,
            BarSeconds,
            Synth.Note(root),
            timbre: Timbre.Flute,
            volume: 0.45f,
            attack: 0.03f,
            decay: 1.6f
        );
        foreach (var interval in (int[])[12, 12 + third, 19])
            synth.Tone(
                at,
                BarSeconds * 1.25f,
                Synth.Note(root + interval),
                volume: 0.12f,
                attack: BarSeconds * 0.35f,
                decay: 1.2f
            );

        int[] broken = [12, 19, 24, 24 + third, 24, 19];
        for (var eighth = 0; eighth < EighthsPerBar; eighth++)
            synth.Tone(
                at + eighth * Eighth,
                Eighth * 2,
                Synth.Note(root + broken[eighth % broken.Length]),
                timbre: Timbre.Pluck,
                volume: 0.16f,
                attack: 0.008f
            );
    }

    private void Sing(Synth synth, float at, string[] melody)
    {
        for (var eighth = 0; eighth < melody.Length; eighth++)
        {
            if (melody[eighth] is not [var letter, var octave])
                continue;

            var held = 1 + melody.Skip(eighth + 1).TakeWhile(word => word == ".").Count();
            var note = 12 * (octave - '0' + 1) + Letters.IndexOf(letter);
            synth.Tone(
                at + eighth * Eighth,
                (held + 1) * Eighth,
                Synth.Note(note),
                timbre: Lead,
                volume: 0.5f,
                attack: 0.012f,
                decay: 2.5f
            );
        }
    }
}
