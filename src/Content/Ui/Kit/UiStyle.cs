namespace Cobbleholm.Content;

/// <summary>The measures and derived colours that all screens share. Lengths are canvas units.</summary>
public static class UiStyle
{
    /// <summary>Between the screen's edge and what stands along it.</summary>
    public const float Margin = 20f;
    public const float Gap = 12f;
    public const float Padding = 20f;
    public const float Radius = 20f;
    public const float ButtonHeight = 72f;

    /// <summary>The widest window that fits a 9:16 screen.</summary>
    public const float MaxWindowWidth = UiCanvas.ShorterSide - Margin * 2f;

    public const float SmallText = 20f;
    public const float BodyText = 24f;
    public const float LargeText = 30f;
    public const float HeadingText = 38f;

    public static readonly Color Pill = Palette.Ink.WithAlpha(0.86f);
    public static readonly Color Dimmer = Palette.Ink.WithAlpha(0.62f);
    public static readonly Color Shadow = Palette.Ink.WithAlpha(0.26f);

    /// <summary>A row or a slot on a cream card.</summary>
    public static readonly Color Well = Color.Hex(0xf1e5c8);

    /// <summary>The empty part of a bar or a switch.</summary>
    public static readonly Color Track = Color.Hex(0xd9d0bb);

    /// <summary>Text of second rank on a cream card.</summary>
    public static readonly Color MutedInk = Color.Hex(0x6f7690);

    /// <summary>
    /// Whether a face is too light for white text, outlined or not, to read on it, as a track-coloured button is: its
    /// relative luminance (0 black, 1 white) passes what the action orange reaches.
    /// </summary>
    public static bool IsPale(Color face)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(face.R) + 0.7152f * Linear(face.G) + 0.0722f * Linear(face.B) > 0.55f;
    }
}
