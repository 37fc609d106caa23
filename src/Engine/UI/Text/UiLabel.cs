namespace Cobbleholm.Engine;

/// <summary>Text in a rectangle, with colour tags, an outline, wrapping and shrinking to fit.</summary>
public sealed class UiLabel : UiGraphic, IUiContent
{
    private const float ShrinkStep = 0.95f;
    private const float MaxOutline = Typeface.CellMargin * 0.8f;

    private readonly TextBlock _block = new();
    private (string Text, bool ReadsTags, Typeface Font) _parsed;
    private (Vector2 Room, float FontSize, float MinFontSize, bool Wraps)? _fitted;
    private float _shownSize;

    [Setting]
    public string Text
    {
        get;
        set => SetAndLayOut(ref field, value ?? "");
    } = "";

    [Setting]
    public Typeface Font
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = Typeface.Default;

    /// <summary>The size in canvas units; the largest size, if the label may shrink.</summary>
    [Setting]
    public float FontSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = 24f;

    /// <summary>Above 0, a text too large for the rectangle shrinks, down to this size.</summary>
    [Setting]
    public float MinFontSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    [Setting]
    public bool Wraps
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    [Setting]
    public bool ReadsTags
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = true;

    /// <summary>The <see cref="UiAnchor"/> point that the text gathers at.</summary>
    [Setting]
    public Vector2 Alignment { get; set; } = UiAnchor.Center;

    /// <summary>As a share of the font size, up to 0.16.</summary>
    [Setting]
    public float OutlineWidth { get; set; }

    [Setting]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Parsed().Characters.ToArray().Select(rich => rich.Character));

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Fit();
            return _shownSize;
        }
    }

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => ShownFontSize * _block.Size;

    /// <summary>Whether the text, even wrapped and shrunk, reaches past the rectangle.</summary>
    public bool Overflows => IsTooLarge(ShownFontSize);

    internal bool ShowsCaret { get; set; }

    float IUiContent.NeededLength(int axis)
    {
        Parsed().BreakLines(axis == 1 && Wraps ? Rect.Width / FontSize : float.PositiveInfinity);
        _fitted = null;
        return _block.Size[axis] * FontSize;
    }

    internal override void Paint(in UiPainter painter)
    {
        Fit();

        // All outlines go first, so that none covers the letter before it.
        if (OutlineWidth > 0f)
            PaintGlyphs(painter, MathF.Min(OutlineWidth, MaxOutline));
        var end = PaintGlyphs(painter, outline: 0f);
        if (ShowsCaret)
            painter.Add(UiQuad.Box(new Rect(end.X + 1f, end.Y - _shownSize * 0.15f, 2f, _shownSize), Color));
    }

    /// <summary>Returns where the pen stopped.</summary>
    private Vector2 PaintGlyphs(in UiPainter painter, float outline)
    {
        var area = Rect.Area;
        float height = _block.Size.Y * _shownSize;
        float top = area.Y + (area.Height - height) * Alignment.Y + height;

        // The outline sits a little low, which doubles as a shadow.
        var pen = new Vector2(0f, top + (Font.Descent - outline * 0.3f) * _shownSize);
        foreach (var line in _block.Lines)
        {
            pen.X = area.X + (area.Width - line.Width * _shownSize) * Alignment.X;
            pen.Y -= Font.LineHeight * _shownSize;
            foreach (var rich in _block.Characters[line.Start..line.End])
            {
                if (rich.Character != ' ' && Font.Has(rich.Character))
                    painter.Add(Glyph(rich, pen, outline));
                pen.X += Font.Advance(rich.Character) * _shownSize;
            }
        }
        return pen;
    }

    private UiQuad Glyph(RichCharacter rich, Vector2 pen, float outline)
    {
        var cell = Font.Cell(rich.Character);
        var (min, size) = (pen + cell.Min * _shownSize, cell.Size * _shownSize);
        var color = (outline > 0f ? OutlineColor : rich.Color) is { } own
            ? own.WithAlpha(own.A * Alpha)
            : Color;
        return new UiQuad(UiQuadKind.Glyph, new Rect(min, size), color)
        {
            Typeface = Font,
            Character = rich.Character,
            Border = outline,
        };
    }

    private TextBlock Parsed()
    {
        if (_parsed != (Text, ReadsTags, Font))
        {
            (_parsed, _fitted) = ((Text, ReadsTags, Font), null);
            _block.Set(Text, ReadsTags, Font);
        }
        return _block;
    }

    private void Fit()
    {
        var block = Parsed();
        if (_fitted == (Rect.Size, FontSize, MinFontSize, Wraps))
            return;

        _fitted = (Rect.Size, FontSize, MinFontSize, Wraps);
        for (_shownSize = FontSize; ; _shownSize = MathF.Max(_shownSize * ShrinkStep, MinFontSize))
        {
            block.BreakLines(Wraps ? Rect.Width / _shownSize : float.PositiveInfinity);
            if (
                MinFontSize <= 0f
                || _shownSize <= MinFontSize
                || !(block.CutsAWord || IsTooLarge(_shownSize))
            )
                return;
        }
    }

    private bool IsTooLarge(float size) =>
        _block.Size.X * size > Rect.Width + 0.5f || _block.Size.Y * size > Rect.Height + 0.5f;
}
