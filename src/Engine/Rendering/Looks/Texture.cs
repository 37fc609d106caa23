using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>A picture kept in memory as red, green, blue and alpha bytes, row by row from the top.</summary>
/// <remarks>Alpha is not premultiplied. On a mesh, texture coordinate (0, 0) is the bottom left corner.</remarks>
[Shared]
public class Texture(int width, int height)
{
    private byte[]? _bytes;
    private Action<Texture>? _paint;

    /// <summary>A texture that is painted only when its pixels are first needed.</summary>
    public Texture(int width, int height, Action<Texture> paint)
        : this(width, height) => _paint = paint;

    public string Name { get; set; } = "";
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Whether the picture tiles outside 0 to 1, rather than stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether pixels blend into each other when scaled.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Whether smaller copies are kept, so that it stays calm when shrunk.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>Rises with every <see cref="Apply"/>, so that the window knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel memory, four bytes each. Call <see cref="Apply"/> after writing to it.</summary>
    public byte[] Bytes
    {
        get
        {
            _bytes ??= new byte[Width * Height * 4];
            if (_paint is { } paint)
            {
                _paint = null;
                paint(this);
            }
            return _bytes;
        }
    }

    public Span<Pixel> Pixels => MemoryMarshal.Cast<byte, Pixel>(Bytes.AsSpan());

    /// <summary>A texture whose pixel (x, y) has the colour that a function gives, painted when first needed.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Color> colorAt, bool repeats = false) =>
        new(
            width,
            height,
            texture =>
            {
                var pixels = texture.Pixels;
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = Pixel.From(colorAt(i % width, i / width));
            }
        )
        {
            Repeats = repeats,
        };

    public Color GetPixel(int x, int y) => Pixels[y * Width + x].ToColor();

    public void SetPixel(int x, int y, Color color) => Pixels[y * Width + x] = Pixel.From(color);

    /// <summary>The nearest pixel to a texture coordinate.</summary>
    public Color Sample(Vector2 uv)
    {
        if (Repeats)
            uv -= new Vector2(MathF.Floor(uv.X), MathF.Floor(uv.Y));
        return GetPixel(
            Math.Clamp((int)(uv.X * Width), 0, Width - 1),
            Math.Clamp((int)((1 - uv.Y) * Height), 0, Height - 1)
        );
    }

    /// <summary>Makes edited pixels show.</summary>
    public void Apply() => Version++;
}
