using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>
/// The graphics card's copies of the engine's textures, made on first use and dropped when long unused, or as soon as
/// their texture lets go of its pixels: a film's pictures, each shown once, would otherwise hold tens of megabytes.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int FramesKept = 3600;

    private readonly Dictionary<Texture, Copy> _copies = [];
    private readonly HashSet<Texture> _painting = [];
    private readonly ConcurrentQueue<Texture> _forgotten = [];
    private int _frame;

    public TextureCache() => Texture.Forgotten += _forgotten.Enqueue;

    public void Dispose() => Texture.Forgotten -= _forgotten.Enqueue;

    /// <summary>Whether it can be shown at once. A picture that paints aside starts painting, and is left out until done.</summary>
    public bool IsReady(Texture texture)
    {
        if (texture.IsPainted || !texture.PaintsAside)
            return true;

        texture.StartPainting();
        _painting.Add(texture);
        return false;
    }

    /// <summary>Waits for the pictures that were left out while they were painted, and tells whether there were any.</summary>
    public bool FinishPainting()
    {
        foreach (var texture in _painting)
            _ = texture.Bytes;
        var waited = _painting.Count > 0;
        _painting.Clear();
        return waited;
    }

    /// <summary>Its first row is the picture's top. Making a copy unbinds the active texture slot.</summary>
    public unsafe Texture2D Get(Texture texture)
    {
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, texture, out var known);
        copy.LastUsed = _frame;
        if (known && copy.Version == texture.Version)
            return copy.Handle;

        var levels = texture.Mipmaps ? MipChain.Levels(texture.Width, texture.Height) : 1;
        if (known && levels == 1)
        {
            fixed (byte* bytes = texture.Bytes)
                Raylib.UpdateTexture(copy.Handle, bytes);
        }
        else
        {
            if (known)
                Raylib.UnloadTexture(copy.Handle);
            copy.Handle = Load(texture, levels);
        }
        Raylib.SetTextureFilter(copy.Handle, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(copy.Handle, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        copy.Version = texture.Version;
        return copy.Handle;
    }

    /// <summary>Called once per picture.</summary>
    public void DropUnused()
    {
        while (_forgotten.TryDequeue(out var forgotten))
        {
            if (_copies.Remove(forgotten, out var stale))
                Raylib.UnloadTexture(stale.Handle);
        }
        if (++_frame % FramesKept != 0)
            return;
        foreach (var (texture, copy) in _copies)
        {
            if (_frame - copy.LastUsed <= FramesKept)
                continue;
            Raylib.UnloadTexture(copy.Handle);
            _copies.Remove(texture);
        }
    }

    private static unsafe Texture2D Load(Texture texture, int levels)
    {
        fixed (
            byte* bytes =
                levels > 1 ? MipChain.Of(texture.Bytes, texture.Width, texture.Height) : texture.Bytes
        )
        {
            return Raylib.LoadTextureFromImage(
                new Image
                {
                    Data = bytes,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = levels,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }

    private struct Copy
    {
        public Texture2D Handle;
        public int Version;
        public int LastUsed;
    }
}
