/*
 * Checks that RecordJson turns a record's fields into JSON text and back, with small nested types
 * standing as the records. Tests compare whole texts, so field order, names and number forms all
 * count, and a text that is read is often written again to show that nothing was lost. Others pass
 * the earlier text back to Write and look at the instance returned, the bytes allocated or the
 * methods compiled. Those measurements are per thread and need a first use beforehand, so the
 * order of steps inside them matters.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime;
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

    /// <summary>
    /// Covers what decides whether a member is written: the inherited name comes first, the private
    /// _builtAt goes in because it is marked Saved, and cached stays out because it is marked
    /// Transient. The BuiltAt property never shows in the text under its own name.
    /// </summary>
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

    /// <summary>Read by one test alone, so that nothing else has made its code before.</summary>
    private sealed class Mooring
    {
        public int rope;
    }

    /// <summary>
    /// Starts many fields at the edge of their range, where a reader or writer that went through a
    /// narrower or signed type would give another number. The order of the fields is the order in
    /// the expected text.
    /// </summary>
    private sealed class Ledger
    {
        public sbyte tiny = -1;
        public byte small = 255;
        public short low = -300;
        public ushort high = 60000;
        public int coins = int.MinValue;
        public uint count = uint.MaxValue;
        public long since = long.MinValue;
        public ulong total = ulong.MaxValue;
        public float rate = float.NaN;
        public double spent = double.NegativeInfinity;
        public bool open = true;
        public Kind kind = Kind.Stone;
        public int? due;
        public int? left = 2;
        public string? note;
    }

    [Fact]
    public void EveryKindOfNumberIsWrittenAsItsValueAndComesBack()
    {
        // NaN and the infinities are strings, since JSON has no number for them. Stone is the
        // second name in Kind, so it is written as 1, and a null field is written out, not
        // skipped.
        const string Text = """
            {"tiny":-1,"small":255,"low":-300,"high":60000,"coins":-2147483648,"count":4294967295,"since":-9223372036854775808,"total":18446744073709551615,"rate":"NaN","spent":"-Infinity","open":true,"kind":1,"due":null,"left":2,"note":null}
            """;

        Assert.Equal(Text, RecordJson.Write(new Ledger()));
        Assert.Equal(Text, RecordJson.Write(RecordJson.Read<Ledger>(Text)));
    }

    [Fact]
    public void ARecordOfNumbersSavedAgainUnchangedAllocatesNothing()
    {
        // A nullable number that holds one is still boxed.
        var ledger = new Ledger
        {
            rate = 0.5f,
            note = "kept",
            left = null,
        };
        var text = RecordJson.Write(ledger);

        // Its writer is compiled beside the game; until then the fields are read by reflection.
        long allocated = -1;
        // Starting from -1 lets the loop run at least once. It stops at the first write that
        // allocates nothing, and sleeps one millisecond longer on each try, so 100 failed tries
        // sleep for about five seconds in all.
        for (var tries = 0; tries < 100 && allocated != 0; tries++)
        {
            Thread.Sleep(tries);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var again = RecordJson.Write(ledger, earlier: text);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The same instance, not merely equal text: a new string would have been an
            // allocation.
            Assert.Same(text, again);
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ARecordOfListsSavedAgainUnchangedAllocatesNothing()
    {
        var shelf = new Shelf();
        var text = RecordJson.Write(shelf);

        long allocated = -1;
        for (var tries = 0; tries < 100 && allocated != 0; tries++)
        {
            Thread.Sleep(tries);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var again = RecordJson.Write(shelf, earlier: text);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Same(text, again);
        }

        // Walked through the interface, every number was boxed and every list made an enumerator: 808 bytes here.
        Assert.Equal(0, allocated);
        // Reading back shows that the writer measured above still wrote each list and array in
        // full.
        var read = RecordJson.Read<Shelf>(text);
        Assert.Equal(shelf.counts, read.counts);
        Assert.Equal(shelf.sizes, read.sizes);
        Assert.Equal(shelf.weights, read.weights);
        Assert.Equal(shelf.names, read.names);
        Assert.Equal([2, 7], read.bins.Select(bin => bin.count));
    }

    [Fact]
    public void FieldsGoByDeclaredNameAndOrderAndComeBack()
    {
        const string Text = """
            {"name":"a \"b\"","_builtAt":9,"piles":[{"kind":1,"at":{"x":0.1,"y":2,"z":-3}}],"walls":[true,false]}
            """;
        // Held as object, so the write has to go by the type the record has at run time and not by
        // the declared one.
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
        // An unknown name is passed over, and fields the text leaves out hold what their
        // initializers gave: "new", 5 and null.
        var cabin = RecordJson.Read<Cabin>("""{"unknown":1}""");

        Assert.Equal(("new", 5L, null), (cabin.name, cabin.BuiltAt, cabin.piles));
    }

    [Fact]
    public void ReadingAKindOfRecordAgainCompilesNoCodeOnTheSpot()
    {
        // The first read may compile whatever this type needs, so it must come before the count is
        // taken.
        RecordJson.Read<Mooring>("""{"rope":1}""");

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var ropes = new[]
        {
            RecordJson.Read<Mooring>("""{"rope":2}"""),
            RecordJson.Read<Mooring>("""{"rope":3}"""),
        };

        // The count is read before the Select below, whose lambda would itself be compiled on this
        // thread and be counted.
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        Assert.Equal([2, 3], ropes.Select(mooring => mooring.rope));
    }

    /// <summary>
    /// In turn: no text, a null record, an array for the record, a number for a string, a string
    /// for a number, null for a struct in a list, and an object for an array. ThrowsAny also
    /// accepts types derived from JsonException.
    /// </summary>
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
        // A copy with equal characters but another identity: getting this very copy back shows
        // that the earlier text is matched by content.
        var read = new string(first);
        Assert.Same(read, RecordJson.Write(cabin, earlier: read));

        // Of the same length, and after a record that failed halfway.
        cabin.name = "ba";
        // Write gives up here with an earlier text in hand. The next write must carry nothing over
        // from it, which the exact comparison below would show.
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new OnlyProperties(1), earlier: first));
        var second = RecordJson.Write(cabin, earlier: first);
        Assert.Equal(first.Replace("\"ab\"", "\"ba\""), second);
        Assert.Equal(first, RecordJson.Write(new Cabin { name = "ab" }, earlier: second));
    }

    /// <summary>
    /// The record has a property but no field declared for saving, so its Count of 1 would be lost
    /// without a word if Write returned an empty object.
    /// </summary>
    [Fact]
    public void ARecordThatWouldBeStoredEmptyIsRefused() =>
        Assert.Throws<NotSupportedException>(() => RecordJson.Write(new OnlyProperties(1)));

    private sealed class Shelf
    {
        public List<int> counts = [.. Enumerable.Range(0, 20)];
        public int[] sizes = [3, -4, 500];
        public List<float> weights = [0.5f, 2f, float.PositiveInfinity];
        public string[] names = ["oak", "ash"];
        public List<Bin> bins = [new() { count = 2 }, new() { count = 7 }];
    }

    private sealed class Bin
    {
        public int count;
    }
}
