using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Cobbleholm.Engine.Tests;

[SuppressMessage("Style", "IDE1006", Justification = "Its records are named as the game's records are")]
public sealed class RecordJsonTests
{
    private enum Kind
    {
        Wood,
        Stone,
    }

    private struct Pile
    {
        public Kind kind;
        public Vector3 at;
    }

    private class Site
    {
        public string name = "new";
    }

    private sealed class Cabin : Site
    {
        [Saved]
        private long _builtAt = 5;

        [Transient]
        public int cached = 1;
        public List<Pile>? piles;
        public bool[] walls = [];

        public long BuiltAt
        {
            get => _builtAt;
            set => _builtAt = value;
        }
    }

    private sealed record OnlyProperties(int Count);

    [Fact]
    public void FieldsGoByDeclaredNameAndOrderAndComeBack()
    {
        const string Text = """
            {"name":"a \"b\"","_builtAt":9,"piles":[{"kind":1,"at":{"x":0.1,"y":2,"z":-3}}],"walls":[true,false]}
            """;
        object cabin = new Cabin
        {
            name = "a \"b\"",
            BuiltAt = 9,
            piles = [new() { kind = Kind.Stone, at = new(0.1f, 2, -3) }],
            walls = [true, false],
        };

        Assert.Equal(Text, RecordJson.Write(cabin));
        Assert.Equal(Text, RecordJson.Write(RecordJson.Read<Cabin>(Text)));
    }

    [Fact]
    public void MissingFieldsKeepTheirDefaults()
    {
        var cabin = RecordJson.Read<Cabin>("""{"unknown":1}""");

        Assert.Equal(("new", 5L, null), (cabin.name, cabin.BuiltAt, cabin.piles));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"name":3}""")]
    [InlineData("""{"_builtAt":"soon"}""")]
    [InlineData("""{"piles":[null]}""")]
    [InlineData("""{"walls":{}}""")]
    public void TextOfAnotherShapeIsRefused(string text) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Cabin>(text));

    [Fact]
    public void ARecordWrittenAgainUnchangedGivesTheEarlierTextAndAChangedOneItsOwn()
    {
        var cabin = new Cabin { name = "ab" };
        var first = RecordJson.Write(cabin);
        Assert.Same(first, RecordJson.Write(cabin, earlier: first));
        var read = new string(first);
        Assert.Same(read, RecordJson.Write(cabin, earlier: read));

        // Of the same length, and after a record that failed halfway.
        cabin.name = "ba";
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new OnlyProperties(1), earlier: first));
        var second = RecordJson.Write(cabin, earlier: first);
        Assert.Equal(first.Replace("\"ab\"", "\"ba\""), second);
        Assert.Equal(first, RecordJson.Write(new Cabin { name = "ab" }, earlier: second));
    }

    [Fact]
    public void ARecordThatWouldBeStoredEmptyIsRefused() =>
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new OnlyProperties(1)));
}
