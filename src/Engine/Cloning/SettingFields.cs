/*
 * Works out by reflection which instance fields of a type count as its settings, and caches the
 * answer per type. Of filters the full list from All, which walks up the base classes, and
 * IsSetting judges each field.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleholm.Engine;

/// <summary>Finds the fields that describe an object, as opposed to its run-time state.</summary>
public static class SettingFields
{
    /// <summary>
    /// DeclaredOnly makes each class yield just its own fields, so the recursion in All meets none
    /// twice and still reaches a base class's private ones.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Settings = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Everything = new();

    /// <summary>Its public and <see cref="SettingAttribute"/> fields, base class first, in declaration order.</summary>
    public static IReadOnlyList<FieldInfo> Of(Type type) =>
        Settings.GetOrAdd(type, static type => [.. All(type).Where(IsSetting)]);

    /// <summary>
    /// Sorted by metadata token because GetFields promises no order. The cached array itself is
    /// handed out, so callers must not write to it.
    /// </summary>
    internal static FieldInfo[] All(Type type) =>
        Everything.GetOrAdd(
            type,
            static type =>
                [
                    .. type.BaseType is null ? [] : All(type.BaseType),
                    .. type.GetFields(Declared).OrderBy(field => field.MetadataToken),
                ]
        );

    private static bool IsSetting(FieldInfo field)
    {
        // A mark on the field or its auto-property wins over the checks below, so even a private
        // or delegate field can be a setting.
        if (
            field.IsDefined(typeof(SettingAttribute))
            || PropertyOf(field)?.IsDefined(typeof(SettingAttribute)) == true
        )
            return true;
        return field.IsPublic
            && !field.IsDefined(typeof(TransientAttribute))
            && !field.FieldType.IsAssignableTo(typeof(Delegate));
    }

    /// <summary>The compiler names a property's field "&lt;Name&gt;k__BackingField".</summary>
    private static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.StartsWith('<')
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;
}
