using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>A picture kept in memory as red, green, blue and alpha bytes, row by row from the top.</summary>
/// <remarks>Alpha is not premultiplied. On a mesh, texture coordinate (0, 0) is the bottom left corner.</remarks>
[Shared]
public class Texture(int width, int height)
{
    /// <summary>How many let-go pixel memories are kept for pictures still to be painted.</summary>
    private const int SpareKept = 8;

    [ThreadStatic]
    private static Texture? _paintingHere;

    /// <summary>
    /// Pixel memory that <see cref="Forget"/> let go of, for the next picture of the same size: a film paints one
    /// picture after another, each a large array that only a full collection would otherwise take back.
    /// </summary>
    private static readonly List<byte[]> Spare = [];

    private readonly Lock _gate = new();
    private byte[]? _bytes;
    private Action<Texture>? _paint;

    /// <summary>What paints it, kept so that it can be painted again once forgotten.</summary>
    private readonly Action<Texture>? _painter;
    private Task? _aside;
    private Exception? _failure;

    /// <summary>A texture that is painted only when its pixels are first needed.</summary>
    public Texture(int width, int height, Action<Texture> paint)
        : this(width, height) => _paint = _painter = paint;

    /// <summary>
    /// Raised by <see cref="Forget"/> once a texture has let go of its pixels: a copy of them kept elsewhere, as on the
    /// graphics card, is stale and can go too. Raised on the thread that forgot.
    /// </summary>
    public static event Action<Texture>? Forgotten;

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

    /// <summary>Whether its painting reads nothing that the game changes, and so may go on beside the game.</summary>
    public bool PaintsAside { get; init; }

    /// <summary>Whether the pixels can be read without painting them or waiting for them.</summary>
    public bool IsPainted => Volatile.Read(ref _paint) is null;

    /// <summary>Whether it has been started on another core and is not done yet.</summary>
    internal bool IsPaintingAside => Volatile.Read(ref _aside) is not null && !IsPainted;

    /// <summary>The pixel memory, four bytes each. Call <see cref="Apply"/> after writing to it.</summary>
    public byte[] Bytes => _bytes is { } bytes && IsPainted && _failure is null ? bytes : Prepare();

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

    /// <summary>Starts painting on another core, if it <see cref="PaintsAside"/> and is not yet painted.</summary>
    /// <remarks>Whoever reads the pixels meanwhile waits for them.</remarks>
    public void StartPainting()
    {
        if (!PaintsAside)
            return;

        lock (_gate)
        {
            if (_paint is not { } paint || _aside is not null)
                return;
            _bytes ??= NewBytes();
            _aside = Task.Run(() => PaintHere(paint));
        }
    }

    /// <summary>
    /// Lets go of the pixels of a texture that paints itself, to be painted again when next needed. One that is being
    /// painted aside, or whose painter failed, keeps them.
    /// </summary>
    /// <remarks>Its pixel memory goes to the next picture of its size, so nothing may hold on to <see cref="Bytes"/>.</remarks>
    public void Forget()
    {
        byte[]? bytes;
        lock (_gate)
        {
            if (_painter is null || !IsPainted || _failure is not null)
                return;
            (bytes, _bytes, _aside) = (_bytes, null, null);
            Volatile.Write(ref _paint, _painter);
            Apply();
        }
        Forgotten?.Invoke(this);
        if (bytes is null)
            return;
        // The newest is the likeliest size to be painted next: with the spares full, the oldest goes.
        lock (Spare)
        {
            if (Spare.Count == SpareKept)
                Spare.RemoveAt(0);
            Spare.Add(bytes);
        }
    }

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

    /// <summary>Cleared, as a new array is.</summary>
    private byte[] NewBytes()
    {
        var length = Width * Height * 4;
        byte[]? spare = null;
        lock (Spare)
        {
            for (var i = 0; i < Spare.Count && spare is null; i++)
            {
                if (Spare[i].Length == length)
                    (spare, Spare[i]) = (Spare[i], Spare[^1]);
            }
            if (spare is not null)
                Spare.RemoveAt(Spare.Count - 1);
        }
        if (spare is null)
            return new byte[length];
        Array.Clear(spare);
        return spare;
    }

    private byte[] Prepare()
    {
        // Its own painter reads and writes what it paints.
        if (_paintingHere == this)
            return _bytes!;

        Task? aside;
        lock (_gate)
        {
            _bytes ??= NewBytes();
            aside = _aside;
            if (aside is null && _paint is { } paint)
                PaintHere(paint);
        }
        aside?.GetAwaiter().GetResult();
        // Whoever reads it first, on the thread that reads it, reports a painter that failed.
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            Log.Exception(failure, $"texture {Name}");
        return _bytes;
    }

    private void PaintHere(Action<Texture> paint)
    {
        var outer = _paintingHere;
        _paintingHere = this;
        try
        {
            paint(this);
        }
        catch (Exception failure)
        {
            // It stays as far as it was painted, and is not painted again.
            _failure = failure;
        }
        finally
        {
            _paintingHere = outer;
            Volatile.Write(ref _paint, null);
        }
    }
}
