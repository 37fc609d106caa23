using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Cobbleholm.Engine;

/// <summary>Compact JSON of plain records, by declared name and order.</summary>
/// <remarks>
/// It holds their public fields and those marked <see cref="SavedAttribute"/> or <see cref="SettingAttribute"/>;
/// properties are not stored.
/// </remarks>
public static class RecordJson
{
    /// <summary>Kept for the next record: a save writes every record again, the largest of them tens of kilobytes.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? _json;

    /// <summary>Writes the record as its run-time type.</summary>
    public static string Write(object? record) => Write(record, earlier: null);

    /// <summary>
    /// Writes the record as its run-time type, and gives <paramref name="earlier"/> itself when that is the text it
    /// would write: a record saved again unchanged costs no new text.
    /// </summary>
    public static string Write(object? record, string? earlier)
    {
        var utf8 = WriteUtf8(record);
        return earlier is not null && Reads(earlier, utf8) ? earlier : Encoding.UTF8.GetString(utf8);
    }

    /// <summary>The record's text as UTF-8, in a buffer that the next record on this thread is written into.</summary>
    internal static ReadOnlySpan<byte> WriteUtf8(object? record)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        var json = _json ??= new Utf8JsonWriter(buffer, RecordWriter.Options);
        // Also after a record that failed halfway.
        json.Reset(buffer);
        RecordWriter.Write(json, record);
        json.Flush();
        return buffer.WrittenSpan;
    }

    private static bool Reads(string text, ReadOnlySpan<byte> utf8)
    {
        if (Encoding.UTF8.GetByteCount(text) != utf8.Length)
            return false;
        var bytes = ArrayPool<byte>.Shared.Rent(utf8.Length);
        try
        {
            return utf8.SequenceEqual(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Fields that the text lacks keep their defaults; members that the record lacks are ignored.</summary>
    /// <exception cref="JsonException">The text is empty, "null", malformed or of another shape.</exception>
    public static T Read<T>(string text)
    {
        using var document = JsonDocument.Parse(text);
        try
        {
            return (T)(
                RecordReader.Read(document.RootElement, typeof(T))
                ?? throw new JsonException($"The text holds no {typeof(T).Name}.")
            );
        }
        catch (Exception error) when (RecordReader.IsMismatch(error))
        {
            throw new JsonException($"The text is not a {typeof(T).Name}: {error.Message}", error);
        }
    }
}
