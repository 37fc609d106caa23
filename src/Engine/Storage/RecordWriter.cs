using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cobbleholm.Engine;

/// <summary>Turns values into JSON for <see cref="RecordJson"/>.</summary>
internal static class RecordWriter
{
    public static readonly JsonWriterOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = 64,
    };

    public static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case float or double:
                // JSON has no numbers for infinity and NaN.
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case Enum or sbyte or byte or short or ushort or int or uint or long or ulong:
                json.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case IList items:
                WriteList(json, items);
                break;
            default:
                WriteRecord(json, value);
                break;
        }
    }

    private static void WriteList(Utf8JsonWriter json, IList items)
    {
        json.WriteStartArray();
        // Flags come by the thousand, too many to box one by one.
        if (items is bool[] flags)
            foreach (var flag in flags)
                json.WriteBooleanValue(flag);
        else
            foreach (var item in items)
                Write(json, item);
        json.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter json, object record)
    {
        json.WriteStartObject();
        foreach (var (name, field) in RecordFields.Of(record.GetType()))
        {
            json.WritePropertyName(name);
            Write(json, field.GetValue(record));
        }
        json.WriteEndObject();
    }
}
