/*
 * Writes out the three background tunes as bars of text, which Tune turns into looping clips. Each
 * bar needs as many words after its chord as the tune's first bar, or Tune throws when it plays. A
 * note is held only by dots in its own bar, because bars are sung one at a time; a dot at the
 * start of a bar would be silent.
 */
namespace Cobbleholm.Content;

/// <summary>A quiet loop for each world. The names are the worlds' ambient keys.</summary>
public static class Music
{
    public const string Meadow = "meadow";
    public const string Harbour = "harbour";
    public const string Mine = "mine";

    internal static IEnumerable<AudioClip> All() =>
        [MeadowStroll().ToClip(), HarbourWaltz().ToClip(), MineDrip().ToClip()];

    /// <summary>
    /// Eight eighths of 30 / 88 = 0.34 seconds make a bar of 2.73, so sixteen bars loop after about
    /// 44 seconds.
    /// </summary>
    private static Tune MeadowStroll() =>
        new(
            Meadow,
            BeatsPerMinute: 88,
            Timbre.Mallet,
            [
                "C: E5 . G5 . E5 D5 C5 .",
                "Am: A4 . C5 . E5 . . .",
                "F: F5 . E5 . C5 . A4 C5",
                "G: D5 . . . . . . .",
                "C: E5 . G5 . A5 G5 E5 .",
                "Am: C5 . E5 . A4 . . .",
                "G: B4 . D5 . G5 . E5 D5",
                "C: C5 . . . . . . .",
                "F: A5 . . G5 F5 . C5 .",
                "C: G5 . . . E5 . . .",
                "Dm: F5 . . E5 D5 . A4 .",
                "Am: E5 . . . . . . .",
                "F: A4 . C5 . F5 . A5 .",
                "C: G5 . E5 . C5 . . .",
                "Dm: D5 . F5 . A4 . C5 .",
                "G: B4 . . . . . . .",
            ]
        );

    /// <summary>
    /// Six eighths to the bar, so Tune's six-note broken chord fits each bar exactly once; with
    /// eight it starts over for the last two.
    /// </summary>
    private static Tune HarbourWaltz() =>
        new(
            Harbour,
            BeatsPerMinute: 84,
            Timbre.Flute,
            [
                "Am: A4 . C5 . E5 .",
                "F: F5 . . E5 C5 .",
                "C: E5 . . . G4 .",
                "G: B4 . D5 . . .",
                "Am: A4 . C5 . E5 .",
                "F: A5 . . G5 F5 .",
                "G: G5 . D5 . B4 .",
                "C: C5 . . . . .",
                "F: C5 . F5 . A5 .",
                "C: G5 . . . E5 .",
                "Dm: F5 . . E5 D5 .",
                "Am: E5 . . . . .",
                "F: A4 . C5 . F5 .",
                "C: E5 . . D5 C5 .",
                "G: D5 . . . B4 .",
                "Em: G4 . . . . .",
            ]
        );

    /// <summary>
    /// Half as many bars as the others, at a slower pace: 8 * 8 * 30 / 72 is about 27 seconds.
    /// </summary>
    private static Tune MineDrip() =>
        new(
            Mine,
            BeatsPerMinute: 72,
            Timbre.Pluck,
            [
                "Dm: D4 . . A4 . . F4 .",
                "Am: E4 . . . C5 . . .",
                "F: D4 . F4 . . A4 . .",
                "Em: B4 . . . G4 . . .",
                "Dm: F4 . . A4 . D5 . .",
                "G: D5 . . B4 . G4 . .",
                "Em: E4 . . G4 . B4 . .",
                "Am: A4 . . . . . . .",
            ]
        );
}
