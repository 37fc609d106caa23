using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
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
            return new(Way.Fields, [.. SettingFields.Of(type)], constructor);
        if (constructor is not null && type.IsAssignableTo(typeof(IList)))
            return new(Way.List, [], constructor);
        return new(Way.Share, []);
    }

    private static bool HoldsReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive
                && !type.IsEnum
                && SettingFields.All(type).Any(field => HoldsReferences(field.FieldType))
            : type != typeof(string);
}
