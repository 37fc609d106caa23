using Cobbleholm.Desktop;

namespace Cobbleholm.Play.Tests;

public sealed class GlyphAtlasTests
{
    /// <summary>A field worked out ahead is taken once, for its own character; others, and a second take, are made anew.</summary>
    [Fact]
    public async Task AFieldWorkedOutAheadIsThatOfItsOwnCharacter()
    {
        await GlyphAtlas.WorkAhead();
        foreach (var character in " !Ag~\u00e9\u0416")
        {
            var expected = new GlyphField(Typeface.Default, character).ToBytes();
            Assert.Equal(expected, GlyphAtlas.Make(Typeface.Default, character).ToBytes());
            Assert.Equal(expected, GlyphAtlas.Make(Typeface.Default, character).ToBytes());
        }
    }
}
