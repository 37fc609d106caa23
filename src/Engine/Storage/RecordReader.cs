/*
 * Converts a parsed JSON element into an object of the requested type, choosing the conversion by
 * that type. Arrays, lists and records call back into the same entry point for each item or field,
 * so nesting follows the type's shape. A mismatch at any depth surfaces as an exception that
 * callers filter with IsMismatch.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Cobbleholm.Engine;

/// <summary>Turns JSON into values for <see cref="RecordJson"/>.</summary>
internal static class RecordReader
{
    /// <summary>Whether <see cref="Read"/> failed because the JSON has another shape than the type.</summary>
    public static bool IsMismatch(Exception error) =>
        error is InvalidOperationException or FormatException or OverflowException;

    public static object? Read(JsonElement json, Type type)
    {
        // A null for a plain value type falls through and fails below: for an int, "null" reaches
        // the number parser and raises FormatException.
        if (
            json.ValueKind == JsonValueKind.Null
            && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null)
        )
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return json.GetString();
        if (type == typeof(bool))
            return json.GetBoolean();
        if (type.IsEnum)
            return Enum.ToObject(type, json.GetInt64());
        // Range and form are checked by the parse: 300 for a byte overflows, 1.5 for an int is a
        // format error.
        if (type.IsPrimitive)
            return Convert.ChangeType(NumberText(json), type, CultureInfo.InvariantCulture);
        if (type.IsArray)
            return ReadArray(json, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type, [ReadArray(json, type.GenericTypeArguments[0])]);
        return ReadRecord(json, type);
    }

    /// <summary>
    /// Quoted text is accepted too, so a float can be read from "NaN", which JSON has no number
    /// for.
    /// </summary>
    private static string NumberText(JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : json.GetRawText();

    private static IList ReadArray(JsonElement json, Type itemType)
    {
        IList items = Array.CreateInstance(itemType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
            items[index++] = Read(item, itemType);
        return items;
    }

    private static object ReadRecord(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new FormatException($"Expected an object, found {json.ValueKind}.");

        // Held as object, so a struct stays in one box and SetValue changes that box, not a copy.
        var record = Create(type);
        foreach (var (name, field) in RecordFields.Of(type))
        {
            if (json.TryGetProperty(name, out var member))
                field.SetValue(record, Read(member, field.FieldType));
        }
        return record;
    }

    /// <remarks>By the runtime's activator, as a clone is made, so that no code is compiled for it as it is read.</remarks>
    private static object Create(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])
            is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);
}
