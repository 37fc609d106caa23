namespace Cobbleholm.Engine;

/// <summary>
/// Controls drawn anew on every pass, over everything else: for tools that need no scene of their own. Its callbacks
/// run once a frame, after the late frame, whatever the time scale and with the UI's pointer switched off too.
/// Rectangles are in pixels, from the top left of the screen.
/// </summary>
public sealed class ImmediateGui : EngineSystem<ImmediateGui>
{
    private const float LineShare = 1.3f;

    private readonly List<Action> _callbacks = [];
    private readonly List<UiQuad> _quads = [];
    private readonly List<Rect> _covered = [];
    private readonly List<Rect> _coveredSoFar = [];
    private readonly Stack<Group> _groups = new();
    private int _controlId;
    private int _focus = -1;
    private bool _inPass;
    private Touch _touch;

    /// <summary>A layout area or row: where the next control goes.</summary>
    private sealed class Group(Rect area, bool isRow)
    {
        public Rect Area { get; } = area;

        public bool IsRow { get; } = isRow;

        public Vector2 Cursor { get; set; } = area.Min;

        public float RowHeight { get; set; }
    }

    /// <summary>Whether any control took a change on this pass so far: a press, or typing into a field.</summary>
    public static bool Changed { get; set; }

    /// <summary>The screen's size in pixels.</summary>
    public static Vector2 ScreenSize => Screen.Size;

    /// <summary>Whether a text field of this layer has the keyboard.</summary>
    public static bool HasFocus => Current._focus >= 0;

    /// <summary>What was drawn on the last pass, back to front, in screen pixels from the bottom left.</summary>
    public static IReadOnlyList<UiQuad> Quads => Current._quads;

    /// <summary>Whether the last pass drew a control or box at a screen pixel (from the bottom left).</summary>
    public static bool Covers(Vector2 pixel) =>
        Current.IsCovered(new Vector2(pixel.X, Screen.Height - pixel.Y));

    /// <summary>The same list as <see cref="Quads"/>, to walk without allocating.</summary>
    internal static List<UiQuad> QuadList => Current._quads;

    /// <summary>Runs the callback on every pass until it is removed. Subscriptions end with the run.</summary>
    public static void Add(Action onGui) => Current._callbacks.Add(onGui);

    public static void Remove(Action onGui) => Current._callbacks.Remove(onGui);

    public static void Box(Rect area, GuiStyle? style = null)
    {
        var look = style ?? GuiStyle.Box;
        Current.Fill(area, look.Background, look.Radius);
        Current._coveredSoFar.Add(area);
    }

    public static void Label(Rect area, string text, GuiStyle? style = null)
    {
        var look = style ?? GuiStyle.Label;
        Current.Fill(area, look.Background, look.Radius);
        Current.Write(area, text, look);
    }

    /// <summary>True on the pass that it is pressed.</summary>
    public static bool Button(Rect area, string text, GuiStyle? style = null)
    {
        var gui = Current;
        var look = style ?? GuiStyle.Button;
        gui._controlId++;
        gui._coveredSoFar.Add(area);
        bool pressed = gui._touch.Began && area.Contains(gui.TouchFromTop);
        bool held = gui._touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        gui.Fill(
            area,
            held && area.Contains(gui.TouchFromTop) ? look.ActiveBackground : look.Background,
            look.Radius
        );
        gui.Write(area, text, look);
        Changed |= pressed;
        return pressed;
    }

    /// <summary>One line of text to edit; gives the text after this pass's typing.</summary>
    public static string TextField(Rect area, string text, GuiStyle? style = null) =>
        Current.Edit(area, text, style ?? GuiStyle.TextField, multiline: false);

    /// <summary>Lines of text to edit; Enter starts a new line.</summary>
    public static string TextArea(Rect area, string text, GuiStyle? style = null) =>
        Current.Edit(
            area,
            text,
            (style ?? GuiStyle.TextField) with
            {
                Alignment = UiAnchor.TopLeft,
            },
            multiline: true
        );

    /// <summary>Lays out the controls that follow, top to bottom, until <see cref="EndArea"/>.</summary>
    public static void BeginArea(Rect area) => Current._groups.Push(new Group(area, isRow: false));

    public static void EndArea() => Current._groups.Pop();

    /// <summary>Lays out the controls that follow, left to right, as one row of the area.</summary>
    public static void BeginHorizontal()
    {
        var gui = Current;
        var outer = gui._groups.Peek();
        gui._groups.Push(
            new Group(new Rect(outer.Cursor, new Vector2(outer.Area.Max.X - outer.Cursor.X, 0f)), isRow: true)
        );
    }

    public static void EndHorizontal()
    {
        var gui = Current;
        var row = gui._groups.Pop();
        gui.Advance(new Vector2(row.Cursor.X - row.Area.X, row.RowHeight));
    }

    public static void Space(float pixels)
    {
        var group = Current._groups.Peek();
        group.Cursor += group.IsRow ? new Vector2(pixels, 0f) : new Vector2(0f, pixels);
    }

    public static void Label(string text, GuiStyle? style = null) =>
        Label(Current.Place(text, style ?? GuiStyle.Label, 0f), text, style);

    public static bool Button(string text, GuiStyle? style = null) =>
        Button(Current.Place(text, style ?? GuiStyle.Button, 0f), text, style);

    public static string TextField(string text, GuiStyle? style = null, float minWidth = 0f) =>
        TextField(Current.Place(text, style ?? GuiStyle.TextField, minWidth), text, style);

    /// <summary>The width of a line of text in the font, at a size.</summary>
    public static float TextWidth(string text, float fontSize)
    {
        float width = 0f;
        foreach (char character in text)
            width += Typeface.Default.Advance(character);
        return width * fontSize;
    }

    protected internal override void Layout()
    {
        _quads.Clear();
        _covered.Clear();
        if (_callbacks.Count == 0)
        {
            _focus = -1;
            return;
        }

        (_controlId, _inPass, _touch) = (0, true, Input.Touch);
        bool focusTaken = false;
        int focusBefore = _focus;
        try
        {
            foreach (var callback in _callbacks.ToArray())
            {
                Changed = false;
                _groups.Clear();
                callback();
            }
        }
        finally
        {
            _inPass = false;
            _covered.AddRange(_coveredSoFar);
            _coveredSoFar.Clear();
            focusTaken = _focus != focusBefore;
        }
        // A press anywhere but on a field lets go of the keyboard.
        if (_touch.Began && !focusTaken && !IsCovered(TouchFromTop))
            _focus = -1;
        if (_focus > _controlId)
            _focus = -1;
    }

    protected internal override void ScenesCleared()
    {
        _callbacks.Clear();
        _focus = -1;
    }

    private bool IsCovered(Vector2 fromTop)
    {
        foreach (var area in _covered)
        {
            if (area.Contains(fromTop))
                return true;
        }
        return false;
    }

    private Vector2 TouchFromTop => new(_touch.Position.X, Screen.Height - _touch.Position.Y);

    private string Edit(Rect area, string text, GuiStyle look, bool multiline)
    {
        _controlId++;
        _coveredSoFar.Add(area);
        if (_touch.Began && area.Contains(TouchFromTop))
            _focus = _controlId;
        else if (_touch.Began && _focus == _controlId)
            _focus = -1;

        bool focused = _focus == _controlId;
        if (focused)
        {
            var edited = text + Input.TypedText;
            if (multiline && Input.WasPressed(Keys.Enter))
                edited += "\n";
            if (Input.WasPressed(Keys.Backspace) && edited.Length > 0)
                edited = edited[..^1];
            Changed |= edited != text;
            text = edited;
        }
        Fill(area, focused ? look.ActiveBackground : look.Background, look.Radius);
        Write(area, focused ? text + "|" : text, look);
        return text;
    }

    private Rect Place(string text, GuiStyle look, float minWidth)
    {
        if (!_inPass || _groups.Count == 0)
            throw new InvalidOperationException("A laid out control needs an area around it.");

        var group = _groups.Peek();
        float height = look.FontSize * LineShare + look.Padding * 2f;
        float width = group.IsRow
            ? MathF.Max(TextWidth(text, look.FontSize) + look.Padding * 2f, minWidth)
            : group.Area.Max.X - group.Cursor.X;
        var area = new Rect(group.Cursor, new Vector2(width, height));
        Advance(area.Size);
        return area;
    }

    private void Advance(Vector2 size)
    {
        var group = _groups.Peek();
        if (group.IsRow)
        {
            group.Cursor += new Vector2(size.X, 0f);
            group.RowHeight = MathF.Max(group.RowHeight, size.Y);
        }
        else
        {
            group.Cursor += new Vector2(0f, size.Y);
        }
    }

    private Rect FromBottom(Rect area) =>
        new(new Vector2(area.X, Screen.Height - area.Y - area.Height), area.Size);

    private static Matrix4x4 PixelsToClip =>
        Matrix4x4.CreateOrthographicOffCenter(0f, Screen.Width, 0f, Screen.Height, -1f, 1f);

    private void Fill(Rect area, Color color, float radius)
    {
        if (color.A <= 0f || !_inPass)
            return;
        new UiPainter(_quads, PixelsToClip, 1f, 0f, null).Add(UiQuad.Box(FromBottom(area), color, radius));
    }

    /// <summary>Lines of text inside the area, cut where they leave it.</summary>
    private void Write(Rect area, string text, GuiStyle look)
    {
        if (!_inPass || text.Length == 0)
            return;

        var font = Typeface.Default;
        float size = look.FontSize;
        var inside = ((Insets)look.Padding).Shrink(FromBottom(area));
        var painter = new UiPainter(_quads, PixelsToClip, 1f, 0f, inside);
        var lines = text.Split('\n');
        float lineHeight = font.LineHeight * size;
        float height = lines.Length * lineHeight;
        float top = inside.Max.Y - (inside.Height - height) * (1f - look.Alignment.Y);
        float baseline = top - font.Ascent * size;
        foreach (var line in lines)
        {
            if (baseline + font.Ascent * size < inside.Min.Y)
                break;
            float x = inside.X + (inside.Width - TextWidth(line, size)) * look.Alignment.X;
            foreach (char character in line)
            {
                if (character != ' ' && font.Has(character))
                {
                    var cell = font.Cell(character);
                    var shape = new Rect(new Vector2(x, baseline) + cell.Min * size, cell.Size * size);
                    painter.Add(
                        new UiQuad(UiQuadKind.Glyph, shape, look.TextColor)
                        {
                            Typeface = font,
                            Character = character,
                        }
                    );
                }
                x += font.Advance(character) * size;
            }
            baseline -= lineHeight;
        }
    }
}
