using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleholm.Engine;

/// <summary>What the engine needs to know of a component class, worked out once.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = new();

    private readonly HashSet<string> _overridden = [];

    private ComponentClass(Type type)
    {
        Order = type.GetCustomAttribute<CreationOrderAttribute>()?.Order ?? 0;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (
                method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component)
            )
                _overridden.Add(method.Name);
        }

        HasStart = Overrides("OnStart");
        HasFrame = Overrides("OnFrame");
        HasPhysicsStep = Overrides("OnPhysicsStep");
        HasLateFrame = Overrides("OnLateFrame");
    }

    public int Order { get; }
    public bool HasStart { get; }
    public bool HasFrame { get; }
    public bool HasPhysicsStep { get; }
    public bool HasLateFrame { get; }

    public static ComponentClass Of(Type type) =>
        Known.GetOrAdd(type, static type => new ComponentClass(type));

    public bool Overrides(string callbackName) => _overridden.Contains(callbackName);
}
