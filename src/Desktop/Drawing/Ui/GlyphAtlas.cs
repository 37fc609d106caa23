using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>One texture with the distance field of every character shown so far.</summary>
internal sealed unsafe class GlyphAtlas
{
    private const int Size = 2048;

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
            : Store(typeface, character, new GlyphField(typeface, character));

    /// <summary>Kept apart, so that a frame that lacks none allocates nothing.</summary>
    private void MakeMissing()
    {
        var fields = new GlyphField[_missing.Count];
        Parallel.For(
            0,
            fields.Length,
            i => fields[i] = new GlyphField(_missing[i].Typeface, _missing[i].Character)
        );
        for (var i = 0; i < fields.Length; i++)
            Store(_missing[i].Typeface, _missing[i].Character, fields[i]);
        _missing.Clear();
    }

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
