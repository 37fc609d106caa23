using System.Globalization;

namespace Cobbleholm.Engine;

/// <summary>A character and the colour that a tag gave it, if any.</summary>
internal readonly record struct RichCharacter(char Character, Color? Color);

/// <summary>Reads colour tags, by name or by hex digits. They nest and need no closing; any other text stands.</summary>
internal static class RichText
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    public static void Parse(ReadOnlySpan<char> text, List<RichCharacter> into)
    {
        into.Clear();
        while (!text.IsEmpty)
            ReadUntilClosed(ref text, color: null, into);
    }

    private static void ReadUntilClosed(ref ReadOnlySpan<char> text, Color? color, List<RichCharacter> into)
    {
        while (!text.IsEmpty)
        {
            if (text.StartsWith(Closing))
            {
                text = text[Closing.Length..];
                return;
            }

            if (TakeOpening(ref text) is { } inner)
            {
                ReadUntilClosed(ref text, inner, into);
                continue;
            }

            if (text[0] != '\r')
                into.Add(new RichCharacter(text[0], color));
            text = text[1..];
        }
    }

    private static Color? TakeOpening(ref ReadOnlySpan<char> text)
    {
        int end = text.StartsWith(Opening) ? text.IndexOf('>') : -1;
        if (end < 0 || ParseColor(text[Opening.Length..end].Trim('"')) is not { } color)
            return null;

        text = text[(end + 1)..];
        return color;
    }

    // The named colours are softened so that they read on both light and dark panels.
    private static Color? ParseColor(ReadOnlySpan<char> value) =>
        value switch
        {
            "red" => FromRgba(0xf0503fff),
            "green" => FromRgba(0x58c34aff),
            "blue" => FromRgba(0x2f8ff0ff),
            "yellow" => FromRgba(0xffc933ff),
            "orange" => FromRgba(0xffa92eff),
            "white" => FromRgba(0xffffffff),
            "black" => FromRgba(0x000000ff),
            ['#', .. var digits]
                when digits.Length is 6 or 8
                    && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint number) => FromRgba(
                digits.Length == 6 ? number << 8 | 0xff : number
            ),
            _ => null,
        };

    private static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 0xff) / 255f, (rgba >> 8 & 0xff) / 255f, (rgba & 0xff) / 255f);
}
