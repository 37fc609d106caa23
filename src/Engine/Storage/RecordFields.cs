using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleholm.Engine;

/// <summary>Which fields of a plain record are stored, and under what names.</summary>
/// <remarks>
/// Found with plain loops and arrays: the library's sequence helpers over these pairs are compiled on their
/// first use, which would fall on the frame of the game's first save.
/// </remarks>
internal static class RecordFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (string Name, FieldInfo Field)[]> Known = new();
    private static readonly Func<Type, (string, FieldInfo)[]> FindFields = Find;

    public static (string Name, FieldInfo Field)[] Of(Type type) => Known.GetOrAdd(type, FindFields);

    private static (string, FieldInfo)[] Find(Type type)
    {
        var all = new List<FieldInfo>();
        AddBaseFirst(type, all);
        var stored = new List<FieldInfo>(all.Count);
        foreach (var field in all)
        {
            if (IsStored(field))
                stored.Add(field);
        }

        // Storing these as "{}" would lose progress without a word.
        var hidesItsState = stored.Count == 0 && all.Count > 0;
        if (
            hidesItsState
            || type.IsAssignableTo(typeof(EngineObject))
            || type.IsAssignableTo(typeof(IDictionary))
        )
            throw new NotSupportedException($"{type.Name} is not a plain record of fields.");

        var named = new (string, FieldInfo)[stored.Count];
        for (var i = 0; i < named.Length; i++)
            named[i] = (NameOf(stored[i]), stored[i]);
        return named;
    }

    private static void AddBaseFirst(Type? type, List<FieldInfo> fields)
    {
        if (type == null)
            return;

        AddBaseFirst(type.BaseType, fields);
        var declared = type.GetFields(Declared);
        Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        fields.AddRange(declared);
    }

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
