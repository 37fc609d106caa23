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

    public static void Write(Stream stream, Dictionary<string, object> values)
    {
        using var json = new Utf8JsonWriter(stream, RecordWriter.Options with { Indented = true });
        json.WriteStartObject();
        foreach (var (name, type) in Sections)
        {
            json.WriteStartObject(name);
            foreach (var (key, value) in values.Where(pair => pair.Value.GetType() == type))
            {
                json.WritePropertyName(key);
                RecordWriter.Write(json, value);
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <exception cref="JsonException">The bytes are not a whole preference file.</exception>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(new MemoryStream(bytes));
        var values = new Dictionary<string, object>();
        try
        {
            foreach (var (name, type) in Sections)
            foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
                values[entry.Name] = RecordReader.Read(entry.Value, type) ?? "";
        }
        catch (Exception error) when (error is KeyNotFoundException || RecordReader.IsMismatch(error))
        {
            throw new JsonException("Not a preference file.", error);
        }
        return values;
    }
}
