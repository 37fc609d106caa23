/*
 * Holds a text as characters with colours and splits it into lines that fit a width. Set must come
 * before BreakLines, which measures with the typeface given there and can be run again at other
 * widths without parsing anew. Each run replaces the lines, Size and CutsAWord.
 */
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>A text broken into lines. All measures are shares of the font size.</summary>
internal sealed class TextBlock
{
    // Keeps a text from wrapping in a rectangle that was fitted exactly to it.
    private const float Slack = 0.01f;

    private readonly List<RichCharacter> _characters = [];
    private readonly List<Line> _lines = [];
    private Typeface _typeface = Typeface.Default;

    /// <summary>
    /// Indexes into Characters, with End exclusive; the space or newline that ended the line is
    /// left out.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width);

    /// <summary>
    /// A view into the list itself, so take it again after Set.
    /// </summary>
    public ReadOnlySpan<RichCharacter> Characters => CollectionsMarshal.AsSpan(_characters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public void Set(string text, bool hasTags, Typeface typeface)
    {
        _typeface = typeface;
        if (hasTags)
        {
            RichText.Parse(text, _characters);
            return;
        }

        _characters.Clear();
        foreach (char character in text)
            _characters.Add(new RichCharacter(character, null));
    }

    public void BreakLines(float maxWidth)
    {
        _lines.Clear();
        CutsAWord = false;
        float widest = 0f;
        // The <= gives an empty text one line, and a text that ends in a newline an empty last
        // one.
        for (int start = 0; start <= _characters.Count; )
        {
            var line = TakeLine(ref start, maxWidth + Slack);
            _lines.Add(line);
            widest = MathF.Max(widest, line.Width);
        }
        Size = new Vector2(widest, _lines.Count * _typeface.LineHeight);
    }

    private Line TakeLine(ref int next, float maxWidth)
    {
        var line = new Line(next, next, 0f);
        Line? upToLastSpace = null;
        while (line.End < _characters.Count && _characters[line.End].Character is var character and not '\n')
        {
            float width = line.Width + _typeface.Advance(character);
            if (character == ' ')
            {
                // Remembers the line without this space. A space never causes a break itself, even
                // past the limit.
                upToLastSpace = line;
            }
            else if (width > maxWidth && line.End > line.Start)
            {
                CutsAWord |= upToLastSpace is null;
                // At 0.5 per character and a limit of 1.81, "ab cd" breaks at c: the line is 0..2
                // and next is 3, past the space. Without a space, the next line starts at the
                // character that did not fit.
                next = upToLastSpace?.End + 1 ?? line.End;
                return upToLastSpace ?? line;
            }
            line = new Line(line.Start, line.End + 1, width);
        }
        // Skips the newline, or at the end of the text steps past Count, which stops BreakLines.
        next = line.End + 1;
        return line;
    }
}
