using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>One texture with the distance field of every character shown so far.</summary>
internal sealed unsafe class GlyphAtlas
{
    private const int Size = 2048;

    private readonly Dictionary<(Typeface, char), Rect> _cells = [];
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

    /// <summary>The texture coordinates of a character's cell, from the top left.</summary>
    public Rect CellOf(Typeface typeface, char character)
    {
        if (_cells.TryGetValue((typeface, character), out var cell))
            return cell;

        var field = new GlyphField(typeface, character);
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
