/*
 * Walks an object graph by reflection and records each setting that is null although its declared
 * type does not allow null. Visit picks the route by the kind of value: scene objects lead to
 * their components and children, collections to their items, and the rest to their settings. Seen
 * is shared by the whole walk, so an object reached twice is reported only under the first path.
 * InAllContent needs a running game, because it reads the assets of Host.Current.
 */
using System.Collections;
using System.Reflection;

namespace Cobbleholm.Game.Tests;

/// <summary>Walks authored content through its settings, and lists the required references that were left unset.</summary>
internal sealed class UnsetSettings
{
    private readonly NullabilityInfoContext _nullability = new();

    /// <summary>Everything that was reached.</summary>
    public HashSet<object> Seen { get; } = new(ReferenceEqualityComparer.Instance);

    public List<string> Found { get; } = [];

    /// <summary>Builds and walks every scene and asset of the running game.</summary>
    public static UnsetSettings InAllContent()
    {
        var walk = new UnsetSettings();
        foreach (var scene in Enumerable.Range(0, Scenes.Count).Select(Scenes.BuildOnly))
        foreach (var root in scene.Roots)
            walk.Visit(root.SceneObject, scene.Name);
        foreach (var path in Host.Current.Game.Assets.Keys)
            walk.Visit(Assets.Load<object>(path), path);
        return walk;
    }

    /// <summary>Those settings of one object that hold a <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> ValuesOf<T>(object owner) =>
        SettingFields.Of(owner.GetType()).Select(field => field.GetValue(owner)).OfType<T>();

    public void Visit(object? value, string where)
    {
        // Adding to Seen happens before the members are visited, which is what ends cycles such as
        // component, scene object and component again. A string would otherwise be walked as a
        // collection of characters.
        if (value is null or string or ValueType or Delegate || !Seen.Add(value))
            return;

        switch (value)
        {
            case SceneObject sceneObject:
                foreach (var component in sceneObject.Components)
                    Visit(component, where);
                foreach (var child in sceneObject.Transform.Children)
                    Visit(child.SceneObject, where);
                break;
            case Component component:
                VisitSettings(component, component.SceneObject?.Path ?? where);
                // A component may be reached through a setting and not from a root, so its scene
                // object is followed too.
                Visit(component.SceneObject, where);
                break;
            case IEnumerable items:
                // Only the values of a dictionary are walked, not its keys.
                VisitItems(items is IDictionary map ? map.Values : items, where);
                break;
            default:
                // A named asset gives its own name to the findings beneath it; an unnamed one
                // keeps the path it was reached by.
                VisitSettings(value, value is DataAsset { Name.Length: > 0 } asset ? asset.Name : where);
                break;
        }
    }

    private void VisitItems(IEnumerable items, string where)
    {
        // An array of value types holds nothing Visit would enter, so it is skipped whole.
        // GetElementType gives null for a List<int>, whose items Visit then turns away one by one.
        if (items.GetType().GetElementType() is { IsValueType: true })
            return;

        foreach (var item in items)
            Visit(item, where);
    }

    private void VisitSettings(object owner, string where)
    {
        foreach (var field in SettingFields.Of(owner.GetType()))
        {
            var value = field.GetValue(owner);
            if (value == null && IsRequired(field))
                Found.Add($"{where}: {owner.GetType().Name}.{field.Name} is not set");
            Visit(value, where);
        }
    }

    /// <summary>
    /// A field of type string gives NotNull and one of type string? gives Nullable. Code without
    /// nullable annotations gives Unknown, which is not reported.
    /// </summary>
    private bool IsRequired(FieldInfo field) =>
        _nullability.Create(field).ReadState == NullabilityState.NotNull;
}
