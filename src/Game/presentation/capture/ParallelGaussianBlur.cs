using System.Diagnostics;

namespace Core;

/// <summary>Blurs a texture with three box passes, in time that does not grow with the radius.</summary>
public static class ParallelGaussianBlur
{
    private const int Boxes = 3;
    private const int Channels = 4;

    private static readonly ParallelOptions _pOptions = new() { MaxDegreeOfParallelism = 8 };

    /// <summary>How long the last blur took.</summary>
    public static double TimeUsedMilliseconds { get; private set; }

    /// <summary>Blurs in place with a standard deviation of <paramref name="Radial"/> pixels; edges repeat outwards.</summary>
    public static void GaussianBlur(Texture tex2D, int Radial)
    {
        var started = Stopwatch.GetTimestamp();
        var (width, height, pixels) = (tex2D.Width, tex2D.Height, tex2D.Bytes);
        var rowBytes = width * Channels;
        var scratch = new byte[pixels.Length];
        foreach (var radius in BoxRadii(Radial))
        {
            Parallel.For(
                0,
                height * Channels,
                _pOptions,
                line =>
                    BlurLine(
                        pixels,
                        scratch,
                        line / Channels * rowBytes + line % Channels,
                        Channels,
                        width,
                        radius
                    )
            );
            Parallel.For(
                0,
                rowBytes,
                _pOptions,
                line => BlurLine(scratch, pixels, line, rowBytes, height, radius)
            );
        }

        tex2D.Apply();
        TimeUsedMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The boxes, of two neighbouring odd sizes, whose variances add up closest to the Gaussian's.</summary>
    internal static int[] BoxRadii(int sigma)
    {
        var variance12 = 12.0 * sigma * sigma;
        var small = (int)Math.Sqrt(Math.Floor(variance12 / Boxes) + 1);
        if (small % 2 == 0)
            small--;

        var smallCount = Math.Round(
            (variance12 - Boxes * (small * small + 4.0 * small + 3)) / (-4.0 * small - 4)
        );
        return [.. Enumerable.Range(0, Boxes).Select(box => box < smallCount ? small / 2 : small / 2 + 1)];
    }

    /// <summary>Averages one channel of one row or column, keeping a running sum of the window.</summary>
    private static void BlurLine(byte[] source, byte[] target, int first, int stride, int count, int radius)
    {
        var share = 1.0 / (2 * radius + 1);
        var sum = 0;
        for (var i = -radius; i <= radius; i++)
            sum += At(i);
        for (var i = 0; i < count; i++)
        {
            target[first + i * stride] = (byte)Math.Round(sum * share);
            sum += At(i + radius + 1) - At(i - radius);
        }

        int At(int index) => source[first + Math.Clamp(index, 0, count - 1) * stride];
    }
}
