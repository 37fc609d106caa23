using System.Buffers;
using System.Runtime.InteropServices;

namespace Cobbleholm.Engine;

/// <summary>Draws triangles into a texture without a window: anti-aliased and lit, but without shadows.</summary>
/// <remarks>
/// Dispose of it when done, finished or not: only a few are at work at a time. What is drawn is kept as triangles
/// and painted when finished, a band of rows at a time, each in samples borrowed for it: a picture of any size needs
/// the samples of the bands being painted, and never those of the whole picture.
/// </remarks>
internal sealed class Rasteriser(Texture target, Matrix4x4 worldToClip, Lighting lighting) : IDisposable
{
    private const int Samples = 3;

    /// <summary>About the samples that a band paints in, its rim's reach included: a core paints it in little memory.</summary>
    private const int BandSamples = 1 << 16;

    /// <summary>The most cores that share out one picture's bands, so that the samples in use at once stay few.</summary>
    private const int CoresAPicture = 8;

    private readonly int _width = target.Width * Samples;
    private readonly int _height = target.Height * Samples;

    /// <summary>The pictures painted at once.</summary>
    private const int PicturesAtOnce = 2;

    /// <summary>How long a picture waits for its turn before it is painted all the same.</summary>
    /// <remarks>
    /// Long, as a film asked for faster than a busy machine paints it lines up dozens of pictures, and those that gave
    /// up waiting would borrow samples of their own. Not for ever: a painter that reads another picture, which waits
    /// for a turn in its turn, must not hang.
    /// </remarks>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Pictures painted aside come by the dozen at once, as a screen of icons opens or a film begins: each painted
    /// beside the others would borrow samples of its own, while one that waits for its turn finds those of the last.
    /// Each picture's rows are shared out over the cores all the same.
    /// </summary>
    private static readonly SemaphoreSlim Turns = new(PicturesAtOnce);

    /// <summary>A painter on a thread that has a turn already does not wait for another, nor does the game's own.</summary>
    [ThreadStatic]
    private static int _turnsHere;

    private readonly bool _hasTurn = TakeTurn();

    /// <summary>Everything drawn so far, in order, shaded and clipped.</summary>
    private readonly List<(Corner A, Corner B, Corner C, BatchKey Key)> _triangles = [];

    private (Color Color, float Radius)? _rim;

    private bool _disposed;

    public void Draw(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices, BatchKey key)
    {
        if (_rim is not null)
            throw new InvalidOperationException(
                "A rim lies behind everything drawn: nothing is drawn after it."
            );
        if (key.Shader is Shader.Outline or Shader.Shine)
            return;
        Span<Corner> triangle = stackalloc Corner[3];
        Span<Corner> clipped = stackalloc Corner[4];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            for (var j = 0; j < 3; j++)
                triangle[j] = Shade(vertices[indices[i + j]], key);
            var count = ClipToNearPlane(triangle, clipped);
            for (var j = 2; j < count; j++)
                _triangles.Add(new(clipped[0], clipped[j - 1], clipped[j], key));
        }

        // A texture paints itself when first read, which must not happen on two threads at once.
        _ = key.Texture?.Bytes;
    }

    /// <summary>Lays a rim of some pixels' width behind everything drawn. Nothing more is drawn after it.</summary>
    public void AddRim(Color color, float pixels) => _rim = (color, pixels * Samples);

    /// <summary>Writes the picture to the target, over a background. The rasteriser is done with after it.</summary>
    public void Finish(Color background)
    {
        var pixels = target.Bytes;
        // A rim looks this many rows of samples past a band's own, which its band paints too.
        var margin = _rim is { } rim ? (int)rim.Radius + 1 : 0;
        var rows = Math.Max(1, (BandSamples / _width - 2 * margin) / Samples) * Samples;
        // Whole rows of pixels to a band, and each band takes every triangle in order, so the picture is the same
        // as if painted whole on one thread.
        Parallel.For(
            0,
            (_height + rows - 1) / rows,
            new ParallelOptions { MaxDegreeOfParallelism = CoresAPicture },
            band =>
                PaintBand(pixels, background, band * rows, Math.Min(_height, (band + 1) * rows) - 1, margin)
        );
        target.Apply();
    }

    /// <summary>Paints the pixels of some rows of samples, both included, from samples of its own.</summary>
    private void PaintBand(byte[] pixels, Color background, int top, int bottom, int margin)
    {
        var (first, last) = (Math.Max(0, top - margin), Math.Min(_height - 1, bottom + margin));
        var length = (last - first + 1) * _width;
        var canvas = new Canvas(
            first,
            ArrayPool<Vector4>.Shared.Rent(length),
            ArrayPool<float>.Shared.Rent(length)
        );
        Array.Clear(canvas.Colors, 0, length);
        Array.Clear(canvas.Nearness, 0, length);
        foreach (var (a, b, c, key) in _triangles)
            Fill(canvas, a, b, c, key, first, last);
        if (_rim is { } rim)
            AddRim(canvas, rim.Color, rim.Radius, top, bottom);
        Resolve(canvas, pixels, background, top, bottom);
        ArrayPool<Vector4>.Shared.Return(canvas.Colors);
        ArrayPool<float>.Shared.Return(canvas.Nearness);
    }

    /// <summary>Lays the rim behind the samples of some rows, from the edges of those within its reach.</summary>
    private void AddRim(in Canvas canvas, Color color, float radius, int top, int bottom)
    {
        var length = (bottom - top + 1) * _width;
        var rim = ArrayPool<bool>.Shared.Rent(length);
        Array.Clear(rim, 0, length);
        var colors = canvas.Colors;
        for (var y = Math.Max(1, top - (int)radius); y <= Math.Min(_height - 2, bottom + (int)radius); y++)
        for (var x = 1; x < _width - 1; x++)
            if (IsEdge(colors, (y - canvas.Top) * _width + x))
                Stamp(rim, x, y, radius, top, bottom);
        for (var i = 0; i < length; i++)
        {
            var sample = (top - canvas.Top) * _width + i;
            if (rim[i])
                colors[sample] += Premultiply(color.ToVector()) * (1 - colors[sample].W);
        }
        ArrayPool<bool>.Shared.Return(rim);
    }

    /// <summary>Writes the pixels of some rows of samples, both included, each the mean of its samples.</summary>
    private void Resolve(in Canvas canvas, byte[] bytes, Color background, int top, int bottom)
    {
        var pixels = MemoryMarshal.Cast<byte, Pixel>(bytes.AsSpan());
        var back = Premultiply(background.ToVector());
        for (var i = top / Samples * target.Width; i < (bottom + 1) / Samples * target.Width; i++)
        {
            var first = ((i / target.Width * Samples - canvas.Top) * _width + i % target.Width * Samples);
            var sum = Vector4.Zero;
            for (var sample = 0; sample < Samples * Samples; sample++)
                sum += canvas.Colors[first + sample / Samples * _width + sample % Samples];
            sum /= Samples * Samples;
            sum += back * (1 - sum.W);
            pixels[i] = Pixel.From(
                sum.W > 0 ? new Vector4(sum.AsVector3() / sum.W, sum.W) : background.ToVector()
            );
        }
    }

    public void Dispose()
    {
        if (!_hasTurn || _disposed)
            return;
        _disposed = true;
        _turnsHere--;
        Turns.Release();
    }

    private static bool TakeTurn()
    {
        var wait = Thread.CurrentThread.IsThreadPoolThread ? LongestWait : TimeSpan.Zero;
        if (_turnsHere > 0 || !Turns.Wait(wait))
            return false;
        _turnsHere++;
        return true;
    }

    private static Vector4 Premultiply(Vector4 color) => new(color.AsVector3() * color.W, color.W);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static int ClipToNearPlane(ReadOnlySpan<Corner> triangle, Span<Corner> clipped)
    {
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            Corner from = triangle[i],
                to = triangle[(i + 1) % 3];
            float before = from.Clip.Z + from.Clip.W,
                after = to.Clip.Z + to.Clip.W;
            if (before >= 0)
                clipped[count++] = from;
            if (before >= 0 == after >= 0)
                continue;
            var t = before / (before - after);
            clipped[count++] = new(
                Vector4.Lerp(from.Clip, to.Clip, t),
                Vector4.Lerp(from.Color, to.Color, t),
                Vector2.Lerp(from.Uv, to.Uv, t)
            );
        }
        return count;
    }

    private bool IsEdge(Vector4[] colors, int i) =>
        colors[i].W > 0
        && (
            colors[i - 1].W == 0
            || colors[i + 1].W == 0
            || colors[i - _width].W == 0
            || colors[i + _width].W == 0
        );

    /// <summary>Marks the samples within a radius of one, in the rows from a top row to a bottom one.</summary>
    private void Stamp(bool[] rim, int x, int y, float radius, int top, int bottom)
    {
        for (var row = Math.Max(top, y - (int)radius); row <= Math.Min(bottom, y + (int)radius); row++)
        {
            var half = (int)MathF.Sqrt(radius * radius - (row - y) * (row - y));
            var left = Math.Max(0, x - half);
            rim.AsSpan((row - top) * _width + left, Math.Min(_width - 1, x + half) - left + 1).Fill(true);
        }
    }

    private Corner Shade(in DrawVertex vertex, BatchKey key)
    {
        var color = key.Water?.Color ?? vertex.Color.ToColor().ToVector();
        if (key.Shader is Shader.Lit or Shader.Fade or Shader.Fill)
            color *= new Vector4(
                Vector3.Lerp(lighting.On(vertex.Normal), Vector3.One, vertex.Glow / 127f),
                1
            );
        return new(
            Vector4.Transform(vertex.Position, worldToClip),
            Vector4.Min(color, Vector4.One),
            vertex.Uv
        );
    }

    private Vector2 ToSample(Vector4 clip) =>
        new((clip.X / clip.W + 1) / 2 * _width, (1 - clip.Y / clip.W) / 2 * _height);

    /// <summary>Fills the samples of a triangle that lie between two rows, both included.</summary>
    private void Fill(
        in Canvas canvas,
        in Corner a,
        in Corner b,
        in Corner c,
        BatchKey key,
        int top,
        int bottom
    )
    {
        Vector2 p = ToSample(a.Clip),
            q = ToSample(b.Clip),
            r = ToSample(c.Clip);
        var area = Cross(q - p, r - p);
        var twoSided = key.Shader is Shader.Transparent or Shader.Additive;
        if (area == 0 || (area < 0 && !twoSided))
            return;
        var min = Vector2.Max(Vector2.Min(p, Vector2.Min(q, r)), new(0, top));
        var max = Vector2.Min(Vector2.Max(p, Vector2.Max(q, r)), new(_width - 1, bottom));
        var inverseW = Vector3.One / new Vector3(a.Clip.W, b.Clip.W, c.Clip.W);
        var nearnesses = Vector3.One - new Vector3(a.Clip.Z, b.Clip.Z, c.Clip.Z) * inverseW;
        for (var y = (int)min.Y; y <= max.Y; y++)
        for (var x = (int)min.X; x <= max.X; x++)
        {
            // Off centre, so that no sample lies exactly on the diagonal that two triangles share.
            var at = new Vector2(x + 0.513f, y + 0.479f);
            var weights =
                new Vector3(Cross(q - at, r - at), Cross(r - at, p - at), Cross(p - at, q - at)) / area;
            var nearness = Vector3.Dot(weights, nearnesses);
            var sample = (y - canvas.Top) * _width + x;
            if (weights.X < 0 || weights.Y < 0 || weights.Z < 0 || nearness < canvas.Nearness[sample])
                continue;
            weights = weights * inverseW / Vector3.Dot(weights, inverseW);
            var color = a.Color * weights.X + b.Color * weights.Y + c.Color * weights.Z;
            if (key.Texture is { } texture)
                color *= texture.Sample(a.Uv * weights.X + b.Uv * weights.Y + c.Uv * weights.Z).ToVector();
            Blend(canvas, sample, color, nearness, key.IsSolid);
        }
    }

    private static void Blend(in Canvas canvas, int sample, Vector4 color, float nearness, bool solid)
    {
        if (solid)
            (canvas.Nearness[sample], color.W) = (nearness, 1);
        canvas.Colors[sample] = Premultiply(color) + canvas.Colors[sample] * (1 - color.W);
    }

    private readonly record struct Corner(Vector4 Clip, Vector4 Color, Vector2 Uv);

    /// <summary>The samples of whole rows from a top row down: colours with premultiplied alpha, and nearness, 0 at the far plane.</summary>
    private readonly record struct Canvas(int Top, Vector4[] Colors, float[] Nearness);
}
