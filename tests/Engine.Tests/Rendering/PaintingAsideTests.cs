namespace Cobbleholm.Engine.Tests;

/// <summary>Counts what every thread allocates, so it runs when no other test does.</summary>
[CollectionDefinition(nameof(PaintingAsideTests), DisableParallelization = true)]
[Collection(nameof(PaintingAsideTests))]
public sealed class PaintingAsideTests
{
    [Fact]
    public void Many_pictures_painted_aside_at_once_take_turns_with_the_samples_they_paint_in()
    {
        const int Pictures = 8;
        var style = new ModelPicture { Size = 256 };
        var textures = Enumerable
            .Range(0, Pictures)
            .Select(i => style.Of(new Mesh().AddBox(Vector3.Zero, new(1, i + 1, 1), Color.Red)).Texture)
            .ToList();
        // Three samples a side, a colour and a depth each.
        const long SamplesOfOne = 256 * 3 * 256 * 3 * (16 + 4);

        var before = GC.GetTotalAllocatedBytes(precise: true);
        foreach (var texture in textures)
            texture.StartPainting();
        foreach (var texture in textures)
            Assert.True(texture.Bytes.Length > 0);

        Assert.All(textures, texture => Assert.Equal(1, texture.GetPixel(128, 128).A));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 3 * SamplesOfOne);
    }

    [Fact]
    public void A_large_picture_is_painted_a_band_of_rows_at_a_time_and_whole()
    {
        const int Size = 1024;
        // Seen face on and covering the picture, the box leaves no pixel clear but one that a band missed.
        var texture = new ModelPicture
        {
            Size = Size,
            Yaw = 0,
            Pitch = 0,
            OutlineWidth = 0.004f,
            Covers = true,
        }
            .Of(new Mesh().AddBox(Vector3.Zero, new(2, 1, 1), Color.Red))
            .Texture;
        const long SamplesOfWhole = Size * 3L * Size * 3 * (16 + 4);

        var before = GC.GetTotalAllocatedBytes(precise: true);
        _ = texture.Bytes;

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, SamplesOfWhole / 4);
        var clear = 0;
        foreach (var pixel in texture.Pixels)
            clear += pixel.A == 255 ? 0 : 1;
        Assert.Equal(0, clear);
    }
}
