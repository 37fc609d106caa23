using System.Reflection;
using System.Text.Json;

namespace Cobbleholm.Publisher;

/// <summary>Values that replace fields of a <see cref="CorvaneGameConfig"/>, checked when they are read.</summary>
public sealed class ConfigOverrides
{
    private readonly List<(FieldInfo Field, object Value)> _values = [];

    /// <summary>Reads a JSON object keyed by field name. A table may be written in place or as a string.</summary>
    /// <exception cref="FormatException">Says in one line what is wrong with the text.</exception>
    public static ConfigOverrides Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("it is not a JSON object");

            var overrides = new ConfigOverrides();
            foreach (var member in document.RootElement.EnumerateObject())
                overrides.Add(member.Name, member.Value);
            return overrides;
        }
        catch (JsonException error)
        {
            throw new FormatException($"it is not valid JSON (line {error.LineNumber + 1})", error);
        }
    }

    public void ApplyTo(CorvaneGameConfig config)
    {
        foreach (var (field, value) in _values)
            field.SetValue(config, value);
    }

    private void Add(string key, JsonElement json)
    {
        var field =
            typeof(CorvaneGameConfig).GetField(key)
            ?? throw new FormatException($"there is no setting '{key}'");
        var value =
            ValueOf(json, field.FieldType)
            ?? throw new FormatException($"'{key}' has the wrong kind of value");
        _values.Add((field, value));
    }

    private static object? ValueOf(JsonElement json, Type type) =>
        json.ValueKind switch
        {
            JsonValueKind.Object when type == typeof(string) => json.GetRawText(),
            JsonValueKind.String when type == typeof(string) => json.GetString(),
            JsonValueKind.Number when type == typeof(int) && json.TryGetInt32(out var whole) => whole,
            JsonValueKind.Number when type == typeof(float) => json.GetSingle(),
            _ => null,
        };
}
