/*
 * Checks when a Texture runs its painter, how readers wait for it and what becomes of its pixels
 * after Forget. The painters block, throw or fill, so that IsPainted and the pixels read back tell
 * how far each one got. Forgotten is a static event and the memory let go of passes between
 * textures, so the tests have to allow for textures other than their own.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void ReadersWaitForAPictureThatPaintsAside()
    {
        // Holds the painter back until Set, so that the check for an unpainted texture does not
        // race with it.
        using var painting = new ManualResetEventSlim();
        var texture = new Texture(2, 2, PaintRed) { PaintsAside = true };
        texture.StartPainting();
        Assert.False(texture.IsPainted);

        painting.Set();
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
        Assert.True(texture.IsPainted);

        void PaintRed(Texture picture)
        {
            painting.Wait();
            picture.Pixels.Fill(Pixel.From(Color.Red));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedPainterIsLoggedOnceWithItsPictureAndLeavesItAsFarAsItGot(bool aside)
    {
        using var host = new TestHost();
        var texture = new Texture(2, 1, Fail) { Name = "Broken", PaintsAside = aside };
        texture.StartPainting();

        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(default, texture.GetPixel(1, 0));
        // A failed painting counts as done: were the painter run again by this read, a second
        // error would be logged and Assert.Single would fail.
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        var error = Assert.Single(host.TakeErrors());
        Assert.Contains("Broken", error.ToString());

        static void Fail(Texture picture)
        {
            picture.SetPixel(0, 0, Color.Red);
            throw new InvalidOperationException("The brush broke.");
        }
    }

    /// <summary>Whoever keeps a copy, as the window does on the graphics card, hears when the pixels went, and only then.</summary>
    [Fact]
    public void OnlyATextureThatLetsGoOfItsPixelsTellsThatItDid()
    {
        var painted = new Texture(1, 1, _ => { });
        var unpainted = new Texture(1, 1, _ => { });
        var plain = new Texture(1, 1);
        // Reading runs the painter of the first texture. The second has a painter that has not
        // run, and the third has none that could bring its pixels back.
        _ = painted.Bytes;
        _ = plain.Bytes;
        var heard = new List<Texture>();
        void Hear(Texture texture) => heard.Add(texture);

        Texture.Forgotten += Hear;
        try
        {
            // The painted one is forgotten twice but must be heard of once, as the second time it
            // has no pixels to let go of.
            foreach (var texture in new[] { painted, unpainted, plain, painted })
                texture.Forget();
        }
        finally
        {
            // The event outlives the test, so the handler must come off even when Forget throws.
            Texture.Forgotten -= Hear;
        }

        // Textures of other tests may be heard as well, so only these three are compared.
        Assert.Equal([painted], heard.Where(new[] { painted, unpainted, plain }.Contains));
        Assert.False(painted.IsPainted);
    }

    /// <summary>
    /// A film paints picture after picture: each takes the memory that one of its size let go of, cleared, however
    /// many pictures of other sizes went before it. The sizes are ones that no other test uses.
    /// </summary>
    [Fact]
    public void APictureThatLetsGoOfItsPixelsLeavesThemClearedToTheNextOfItsSize()
    {
        for (var i = 0; i < 12; i++)
        {
            var before = new Texture(5 + i, 11, _ => { });
            _ = before.Bytes;
            before.Forget();
        }
        var shown = new Texture(3, 7, picture => picture.Pixels.Fill(Pixel.From(Color.Red)));
        var memory = shown.Bytes;
        shown.Forget();

        var wider = new Texture(7, 7, _ => { });
        var next = new Texture(3, 7, _ => { });
        Assert.NotSame(memory, wider.Bytes);
        Assert.Same(memory, next.Bytes);
        // This painter does nothing, so the red of the earlier picture would show here if the
        // memory were not cleared.
        Assert.Equal(default, next.GetPixel(1, 1));
        Assert.Equal(Color.Red, shown.GetPixel(1, 1));
    }
}
