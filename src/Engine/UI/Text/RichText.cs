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
            "red" => Color.Hex(0xf0503f),
            "green" => Color.Hex(0x58c34a),
            "blue" => Color.Hex(0x2f8ff0),
            "yellow" => Color.Hex(0xffc933),
            "orange" => Color.Hex(0xffa92e),
            "white" => Color.White,
            "black" => Color.Black,
            _ => Color.TryParse(value, out var color) ? color : null,
        };
}
