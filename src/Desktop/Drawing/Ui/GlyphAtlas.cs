using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>One texture with the distance field of every character shown so far.</summary>
internal sealed unsafe class GlyphAtlas
{
    private const int Size = 2048;

    /// <summary>The characters that most texts are written in: their fields are worked out ahead, on other cores.</summary>
    private const char FirstCommon = ' ',
        LastCommon = '~';

    /// <summary>Those worked out ahead and not yet stored, in the default typeface.</summary>
    private static readonly GlyphField?[] Ahead = new GlyphField?[LastCommon - FirstCommon + 1];
    private static Task? _aheadWork;

    private readonly Dictionary<(Typeface, char), Rect> _cells = [];
    private readonly List<(Typeface Typeface, char Character)> _missing = [];
    private readonly Texture2D _texture;
    private (int X, int Y, int Height) _shelf;

    public GlyphAtlas()
    {
        fixed (byte* blank = new byte[Size * Size])
        {
            _texture = Raylib.LoadTextureFromImage(
                new Image
                {
                    Data = blank,
                    Width = Size,
                    Height = Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedGrayscale,
                }
            );
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public uint TextureId => _texture.Id;

    /// <summary>
    /// Starts working out the fields of the common characters on other cores, once a process, so that the first
    /// frames that show them, the loading screen's and the first of a world's, need not. Call it before the window opens.
    /// </summary>
    /// <returns>The work, which ends once every one of them is ready.</returns>
    public static Task WorkAhead()
    {
        lock (Ahead)
            return _aheadWork ??= Task.Run(() =>
                Parallel.For(
                    0,
                    Ahead.Length,
                    i =>
                        Volatile.Write(
                            ref Ahead[i],
                            new GlyphField(Typeface.Default, (char)(FirstCommon + i))
                        )
                )
            );
    }

    /// <summary>Makes the cells of the characters that some quads show and the atlas lacks, several at once.</summary>
    public void Add(ReadOnlySpan<UiQuad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            if (
                quad.Typeface is { } typeface
                && !_cells.ContainsKey((typeface, quad.Character))
                && !_missing.Contains((typeface, quad.Character))
            )
                _missing.Add((typeface, quad.Character));
        }
        if (_missing.Count > 0)
            MakeMissing();
    }

    /// <summary>The texture coordinates of a character's cell, from the top left.</summary>
    public Rect CellOf(Typeface typeface, char character) =>
        _cells.TryGetValue((typeface, character), out var cell)
            ? cell
            : Store(typeface, character, Make(typeface, character));

    /// <summary>Kept apart, so that a frame that lacks none allocates nothing.</summary>
    private void MakeMissing()
    {
        var fields = new GlyphField[_missing.Count];
        Parallel.For(0, fields.Length, i => fields[i] = Make(_missing[i].Typeface, _missing[i].Character));
        for (var i = 0; i < fields.Length; i++)
            Store(_missing[i].Typeface, _missing[i].Character, fields[i]);
        _missing.Clear();
    }

    /// <summary>Takes the field worked out ahead, or works it out now if it is not one of those or not done yet.</summary>
    internal static GlyphField Make(Typeface typeface, char character) =>
        (
            typeface == Typeface.Default && character is >= FirstCommon and <= LastCommon
                ? Interlocked.Exchange(ref Ahead[character - FirstCommon], null)
                : null
        ) ?? new GlyphField(typeface, character);

    private Rect Store(Typeface typeface, char character, GlyphField field)
    {
        var corner = Reserve(field.Width, field.Height);
        fixed (byte* bytes = field.ToBytes())
            Raylib.UpdateTextureRec(_texture, new Rectangle(corner, field.Width, field.Height), bytes);
        return _cells[(typeface, character)] = new Rect(
            (corner + field.Cell.Min) / Size,
            field.Cell.Size / Size
        );
    }

    private Vector2 Reserve(int width, int height)
    {
        if (_shelf.X + width > Size)
            _shelf = (0, _shelf.Y + _shelf.Height, 0);
        if (_shelf.Y + height > Size)
        {
            // Full, after some 700 different characters: those still in use come back one by one.
            _cells.Clear();
            _shelf = default;
        }

        var corner = new Vector2(_shelf.X, _shelf.Y);
        _shelf = (_shelf.X + width, _shelf.Y, Math.Max(_shelf.Height, height));
        return corner;
    }
}
