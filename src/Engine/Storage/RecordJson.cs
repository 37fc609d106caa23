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
    /// <summary>Writes the record as its run-time type.</summary>
    public static string Write(object? record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, RecordWriter.Options))
            RecordWriter.Write(json, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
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
