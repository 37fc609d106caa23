using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// The longest piece of a text written at once: in pieces of twenty characters, which the writer escapes on the
    /// stack, a long text took six times as long to write as whole, in these a little less.
    /// </summary>
    private const int TextPiece = 256;

    /// <summary>Each record type's compiled writer, null while it is being compiled.</summary>
    private static readonly ConcurrentDictionary<Type, Action<Utf8JsonWriter, object>?> FieldWriters = new();

    /// <summary>The record types written once, by reflection.</summary>
    private static readonly ConcurrentDictionary<Type, bool> WrittenOnce = new();

    public static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                WriteText(json, text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case float number:
                WriteNumber(json, number);
                break;
            case double number:
                WriteNumber(json, number);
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

    /// <summary>
    /// Writes a text in pieces of <see cref="TextPiece"/>. Whole, a text that needs escaping, as a save's records do
    /// with their quotes, borrows room for six times its length from the shared pool, which lets go of what it lends
    /// once that has lain unused for a while: each autosave, minutes apart, then made it anew, half a megabyte for the
    /// save document written into the file. A piece borrows 4 KB at most.
    /// </summary>
    public static void WriteText(Utf8JsonWriter json, ReadOnlySpan<char> text)
    {
        if (text.Length <= TextPiece)
        {
            json.WriteStringValue(text);
            return;
        }
        for (var start = 0; start < text.Length; start += TextPiece)
            json.WriteStringValueSegment(
                text.Slice(start, Math.Min(TextPiece, text.Length - start)),
                isFinalSegment: start + TextPiece >= text.Length
            );
    }

    /// <inheritdoc cref="WriteText(Utf8JsonWriter, ReadOnlySpan{char})"/>
    public static void WriteText(Utf8JsonWriter json, ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length <= TextPiece)
        {
            json.WriteStringValue(utf8);
            return;
        }
        for (var start = 0; start < utf8.Length; start += TextPiece)
            json.WriteStringValueSegment(
                utf8.Slice(start, Math.Min(TextPiece, utf8.Length - start)),
                isFinalSegment: start + TextPiece >= utf8.Length
            );
    }

    private static void WriteList(Utf8JsonWriter json, IList items)
    {
        json.WriteStartArray();
        // Flags and numbers come by the thousand, too many to box one by one; and the rest by index, as a walk through
        // the interface made an enumerator for every list of every save.
        if (items is bool[] flags)
        {
            foreach (var flag in flags)
                json.WriteBooleanValue(flag);
        }
        else if (items is IList<int> numbers)
        {
            for (var i = 0; i < numbers.Count; i++)
                json.WriteNumberValue(numbers[i]);
        }
        else if (items is IList<float> fractions)
        {
            for (var i = 0; i < fractions.Count; i++)
                WriteNumber(json, fractions[i]);
        }
        else
        {
            for (var i = 0; i < items.Count; i++)
                Write(json, items[i]);
        }
        json.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter json, object record)
    {
        json.WriteStartObject();
        var type = record.GetType();
        if (FieldWriters.TryGetValue(type, out var fieldWriter) && fieldWriter is not null)
        {
            fieldWriter(json, record);
        }
        else
        {
            foreach (var (name, field) in RecordFields.Of(type))
            {
                json.WritePropertyName(name);
                Write(json, field.GetValue(record));
            }
            // Not at the first: the first save of a run is busy enough compiling the game's own code.
            if (!WrittenOnce.TryAdd(type, true) && FieldWriters.TryAdd(type, null))
                StartCompiling(type);
        }
        json.WriteEndObject();
    }

    /// <remarks>A method of its own, lest every record pay for the lambda's captured type.</remarks>
    private static void StartCompiling(Type type) => Task.Run(() => Compile(type));

    /// <summary>
    /// Compiled beside the game, which meanwhile reads the type's fields by reflection: a save meets dozens of record
    /// types at once, and compiling them all would lengthen its frame.
    /// </summary>
    private static void Compile(Type type)
    {
        try
        {
            var fieldWriter = FieldWriterOf(type);
            // Its first call compiles it: with every field at its default, which nests no records.
            using var scratch = new Utf8JsonWriter(Stream.Null);
            scratch.WriteStartObject();
            fieldWriter(
                scratch,
                type.IsValueType
                    ? Activator.CreateInstance(type)!
                    : RuntimeHelpers.GetUninitializedObject(type)
            );
            FieldWriters[type] = fieldWriter;
        }
        catch (Exception error)
        {
            // Reflection goes on writing it as well as ever, if more slowly.
            StandardError.WriteLine(
                $"The writer of {type.Name} records could not be compiled: {error.Message}"
            );
        }
    }

    /// <remarks>JSON has no numbers for infinity and NaN.</remarks>
    private static void WriteNumber(Utf8JsonWriter json, float number)
    {
        if (float.IsFinite(number))
            json.WriteNumberValue(number);
        else
            json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc cref="WriteNumber(Utf8JsonWriter, float)"/>
    private static void WriteNumber(Utf8JsonWriter json, double number)
    {
        if (double.IsFinite(number))
            json.WriteNumberValue(number);
        else
            json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes each stored field of a record type under its name. Numbers, flags and choices are written as they are:
    /// read by reflection, each would be boxed, and a save writes thousands of them.
    /// </summary>
    private static Action<Utf8JsonWriter, object> FieldWriterOf(Type type)
    {
        var method = new DynamicMethod(
            $"WriteFieldsOf{type.Name}",
            null,
            [typeof(Utf8JsonWriter), typeof(object)],
            typeof(RecordWriter).Module,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        foreach (var (name, field) in RecordFields.Of(type))
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldstr, name);
            il.Emit(OpCodes.Call, WriterMethod(nameof(Utf8JsonWriter.WritePropertyName), typeof(string)));
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            var (writer, isBoxed) = ValueWriter(field.FieldType);
            if (isBoxed && field.FieldType.IsValueType)
                il.Emit(OpCodes.Box, field.FieldType);
            il.Emit(OpCodes.Call, writer);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Utf8JsonWriter, object>>();
    }

    /// <summary>The method that writes a field's value; one that takes any value takes it boxed.</summary>
    private static (MethodInfo Method, bool IsBoxed) ValueWriter(Type type)
    {
        var plain = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        if (plain == typeof(bool))
            return (WriterMethod(nameof(Utf8JsonWriter.WriteBooleanValue), typeof(bool)), false);
        if (plain == typeof(float) || plain == typeof(double))
            return (
                typeof(RecordWriter).GetMethod(
                    nameof(WriteNumber),
                    BindingFlags.Static | BindingFlags.NonPublic,
                    [typeof(Utf8JsonWriter), plain]
                )!,
                false
            );
        // The smaller integers are ints on the stack.
        if (
            plain == typeof(sbyte)
            || plain == typeof(byte)
            || plain == typeof(short)
            || plain == typeof(ushort)
        )
            plain = typeof(int);
        if (plain == typeof(int) || plain == typeof(uint) || plain == typeof(long) || plain == typeof(ulong))
            return (WriterMethod(nameof(Utf8JsonWriter.WriteNumberValue), plain), false);
        return (
            typeof(RecordWriter).GetMethod(nameof(Write), [typeof(Utf8JsonWriter), typeof(object)])!,
            true
        );
    }

    private static MethodInfo WriterMethod(string name, Type argument) =>
        typeof(Utf8JsonWriter).GetMethod(name, [argument])!;
}
