namespace Cobbleholm.Engine;

/// <summary>A picture and its smaller copies, each half the last, down to one pixel, as a graphics card takes them.</summary>
/// <remarks>
/// Made here rather than by the card: one without hardware for it, as a software rasteriser, takes far longer.
/// </remarks>
public static class MipChain
{
    /// <summary>The number of copies, the picture included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Four bytes a pixel; each smaller pixel is the mean of the two by two it covers.</summary>
    public static byte[] Of(ReadOnlySpan<byte> picture, int width, int height)
    {
        var chain = new byte[Size(width, height)];
        picture.CopyTo(chain);
        var (from, fromWidth, fromHeight) = (0, width, height);
        for (var level = 1; level < Levels(width, height); level++)
        {
            var (to, toWidth, toHeight) = (
                from + fromWidth * fromHeight * 4,
                Math.Max(1, fromWidth / 2),
                Math.Max(1, fromHeight / 2)
            );
            Shrink(chain, from, fromWidth, fromHeight, to, toWidth, toHeight);
            (from, fromWidth, fromHeight) = (to, toWidth, toHeight);
        }
        return chain;
    }

    private static int Size(int width, int height)
    {
        var (size, levels) = (0, Levels(width, height));
        for (var level = 0; level < levels; level++)
        {
            size += width * height * 4;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return size;
    }

    private static void Shrink(
        byte[] chain,
        int from,
        int fromWidth,
        int fromHeight,
        int to,
        int toWidth,
        int toHeight
    )
    {
        for (var y = 0; y < toHeight; y++)
        {
            var (top, bottom) = (2 * y * fromWidth, Math.Min(2 * y + 1, fromHeight - 1) * fromWidth);
            for (var x = 0; x < toWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, fromWidth - 1));
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum =
                        chain[from + (top + left) * 4 + channel]
                        + chain[from + (top + right) * 4 + channel]
                        + chain[from + (bottom + left) * 4 + channel]
                        + chain[from + (bottom + right) * 4 + channel];
                    chain[to + (y * toWidth + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
