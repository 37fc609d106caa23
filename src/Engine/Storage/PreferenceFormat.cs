using System.Buffers;
using System.Text.Json;

namespace Cobbleholm.Engine;

/// <summary>The preference file's text: one JSON object for each type of value.</summary>
internal static class PreferenceFormat
{
    private static readonly (string Name, Type Type)[] Sections =
    [
        ("ints", typeof(int)),
        ("floats", typeof(float)),
        ("strings", typeof(string)),
    ];

    /// <summary>Kept by the thread that writes, for the next time: the file is written whole, often.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? _json;

    /// <param name="values">Texts may also come as their UTF-8, in a <see cref="ReadOnlyMemory{T}"/> of bytes.</param>
    public static void Write(Stream stream, Dictionary<string, object> values)
    {
        var buffer = _buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        var json = _json ??= new Utf8JsonWriter(buffer, RecordWriter.Options with { Indented = true });
        json.Reset(buffer);
        WriteSections(json, values);
        json.Flush();
        stream.Write(buffer.WrittenSpan);
    }

    private static void WriteSections(Utf8JsonWriter json, Dictionary<string, object> values)
    {
        json.WriteStartObject();
        foreach (var (name, type) in Sections)
        {
            json.WriteStartObject(name);
            foreach (var (key, value) in values)
            {
                if (value is ReadOnlyMemory<byte> utf8 && type == typeof(string))
                {
                    json.WritePropertyName(key);
                    RecordWriter.WriteText(json, utf8.Span);
                }
                else if (value.GetType() == type)
                {
                    json.WritePropertyName(key);
                    RecordWriter.Write(json, value);
                }
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <summary>Every value that can be read; one of another type than its section's is left to <paramref name="unreadable"/>.</summary>
    /// <param name="unreadable">Gets the key and JSON text of each value that cannot be read.</param>
    /// <exception cref="JsonException">The bytes are not a preference file at all.</exception>
    public static Dictionary<string, object> Read(byte[] bytes, List<(string Key, string Text)> unreadable)
    {
        using var document = JsonDocument.Parse(new MemoryStream(bytes));
        var values = new Dictionary<string, object>();
        foreach (var (name, type) in Sections)
        {
            foreach (var entry in SectionOf(document.RootElement, name).EnumerateObject())
            {
                try
                {
                    values[entry.Name] =
                        RecordReader.Read(entry.Value, type)
                        ?? throw new FormatException($"{entry.Name} is null.");
                }
                catch (Exception error) when (RecordReader.IsMismatch(error))
                {
                    unreadable.Add((entry.Name, entry.Value.GetRawText()));
                }
            }
        }
        return values;
    }

    private static JsonElement SectionOf(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object
        && root.TryGetProperty(name, out var section)
        && section.ValueKind == JsonValueKind.Object
            ? section
            : throw new JsonException("Not a preference file.");
}
