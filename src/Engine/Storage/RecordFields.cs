using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleholm.Engine;

/// <summary>Which fields of a plain record are stored, and under what names.</summary>
internal static class RecordFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> Known = new();

    public static (string Name, FieldInfo Field)[] Of(Type type) => Known.GetOrAdd(type, Find);

    private static (string, FieldInfo)[] Find(Type type)
    {
        var all = BaseFirst(type).ToList();
        var stored = all.Where(IsStored).Select(field => (NameOf(field), field)).ToArray();

        // Storing these as "{}" would lose progress without a word.
        var hidesItsState = stored.Length == 0 && all.Count > 0;
        if (
            hidesItsState
            || type.IsAssignableTo(typeof(EngineObject))
            || type.IsAssignableTo(typeof(IDictionary))
        )
            throw new NotSupportedException($"{type.Name} is not a plain record of fields.");
        return stored;
    }

    private static IEnumerable<FieldInfo> BaseFirst(Type? type) =>
        type == null
            ? []
            : BaseFirst(type.BaseType).Concat(type.GetFields(Declared).OrderBy(field => field.MetadataToken));

    private static bool IsStored(FieldInfo field) =>
        (
            field.IsPublic
            || field.IsDefined(typeof(SavedAttribute))
            || field.IsDefined(typeof(SettingAttribute))
        )
        && !field.IsDefined(typeof(TransientAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate));

    private static string NameOf(FieldInfo field) =>
        field.DeclaringType!.Namespace == typeof(Vector3).Namespace
            ? field.Name.ToLowerInvariant()
            : field.Name;
}
