using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

/// <summary>How the values of one type are cloned.</summary>
internal sealed record CopyPlan(CopyPlan.Way How, FieldInfo[] Fields, ConstructorInfo? Constructor = null)
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Known = new();

    public enum Way
    {
        Share,
        Array,
        List,
        Dictionary,
        Delegate,
        Closure,
        Fields,
    }

    public static CopyPlan Of(Type type) => Known.GetOrAdd(type, Make);

    /// <summary>
    /// Makes the plans of these classes, and of the plain classes that their settings hold, and compiles each one's
    /// copy of plain values by a copy from a blank instance to itself, which nothing else sees: otherwise the first
    /// clone of each class compiles its own, in whatever frame that comes, as the animals of a building did.
    /// </summary>
    internal static void CompileAhead(IEnumerable<Type> classes)
    {
        var pending = new Stack<Type>(classes);
        var seen = new HashSet<Type>();
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type) || type.IsAbstract || type.ContainsGenericParameters || type.IsValueType)
                continue;
            if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            {
                foreach (var item in type.GenericTypeArguments)
                    pending.Push(item);
                continue;
            }
            if (type.IsArray)
            {
                pending.Push(type.GetElementType()!);
                continue;
            }

            try
            {
                var plan = Of(type);
                if (plan.CopyValues is { } copyValues)
                {
                    var blank = RuntimeHelpers.GetUninitializedObject(type);
                    copyValues(blank, blank);
                }
                foreach (var field in plan.OtherFields)
                    pending.Push(field.FieldType);
            }
            catch (Exception)
            {
                // Left to its first clone, which tells what is wrong with it: the warmer stops no game.
            }
        }
    }

    /// <summary>
    /// For a class copied by its fields: copies those that hold plain values, such as numbers, vectors and colours,
    /// and those marked as shared, from one instance to another in one go. Read and written by reflection, each would
    /// be boxed, and a clone has dozens of them.
    /// </summary>
    public Action<object, object>? CopyValues { get; private init; }

    /// <summary>For a list, makes room for so many items at once, so that its copy does not grow to its size.</summary>
    public Action<object, int>? MakeRoom { get; private init; }

    /// <summary>The fields that <see cref="CopyValues"/> leaves to be copied one by one.</summary>
    public FieldInfo[] OtherFields { get; private init; } = Fields;

    private static CopyPlan Make(Type type)
    {
        if (type.IsValueType)
            return HoldsReferences(type) ? new(Way.Fields, SettingFields.All(type)) : new(Way.Share, []);
        if (type.IsArray)
            return new(Way.Array, []);
        if (type.IsAssignableTo(typeof(Delegate)))
            return new(Way.Delegate, []);
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return new(Way.Closure, SettingFields.All(type));
        if (type.IsDefined(typeof(SharedAttribute)))
            return new(Way.Share, []);

        var constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            []
        );
        if (constructor is not null && type.IsAssignableTo(typeof(IDictionary)))
            return new(Way.Dictionary, [], constructor);
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            return WithValuesCopied(type, [.. SettingFields.Of(type)], constructor);
        if (constructor is not null && type.IsAssignableTo(typeof(IList)))
            return new(Way.List, [], constructor) { MakeRoom = RoomMaker(type) };
        return new(Way.Share, []);
    }

    private static CopyPlan WithValuesCopied(Type type, FieldInfo[] fields, ConstructorInfo? constructor)
    {
        var values = Array.FindAll(
            fields,
            field =>
                (field.FieldType.IsValueType && !HoldsReferences(field.FieldType))
                || field.IsDefined(typeof(SharedAttribute))
        );
        if (values.Length == 0)
            return new(Way.Fields, fields, constructor);

        var method = new DynamicMethod(
            $"CopyValuesOf{type.Name}",
            null,
            [typeof(object), typeof(object)],
            type,
            skipVisibility: true
        );
        var il = method.GetILGenerator();
        foreach (var field in values)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return new(Way.Fields, fields, constructor)
        {
            CopyValues = method.CreateDelegate<Action<object, object>>(),
            OtherFields = Array.FindAll(fields, field => !values.Contains(field)),
        };
    }

    private static Action<object, int>? RoomMaker(Type type)
    {
        if (type.GetProperty("Capacity", typeof(int))?.SetMethod is not { IsPublic: true } setter)
            return null;

        var method = new DynamicMethod($"MakeRoomIn{type.Name}", null, [typeof(object), typeof(int)], type);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Callvirt, setter);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, int>>();
    }

    private static bool HoldsReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive
                && !type.IsEnum
                && SettingFields.All(type).Any(field => HoldsReferences(field.FieldType))
            : type != typeof(string);
}
