/*
 * Checks the length and the pixels of the chain of ever smaller copies that MipChain lays out in
 * one array, the full size first, at four bytes a pixel.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 1, 3)]
    [InlineData(3, 2, 2)]
    [InlineData(640, 640, 10)]
    [InlineData(1024, 128, 11)]
    public void CopiesHalveDownToOnePixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        // A side stops at one: 3 by 2 gives 6 pixels, then 1, so 28 bytes.
        var sizes = Enumerable
            .Range(0, levels)
            .Sum(level => Math.Max(1, width >> level) * Math.Max(1, height >> level) * 4);
        Assert.Equal(sizes, MipChain.Of(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void EachPixelOfACopyIsTheMeanOfThoseItCovers()
    {
        // Four pixels in a row, of rising red and a falling alpha: a copy of two, then of one.
        byte[] row = [0, 0, 0, 255, 40, 0, 0, 255, 100, 0, 0, 0, 200, 0, 0, 0];

        var chain = MipChain.Of(row, 4, 1);

        Assert.Equal(row, chain[..16]);
        Assert.Equal([20, 0, 0, 255, 150, 0, 0, 0], chain[16..24]);
        // Red is the mean of 20 and 150; alpha, 127.5, rounds up.
        Assert.Equal([85, 0, 0, 128], chain[24..]);
    }
}
