using System.Collections.Concurrent;
using System.Reflection;

namespace Cobbleholm.Engine;

/// <summary>What the engine needs to know of a component class, worked out once.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = new();

    private readonly HashSet<string> _overridden = [];

    private long _made;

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
        HearsTriggers =
            Overrides("OnTriggerEnter") || Overrides("OnTriggerStay") || Overrides("OnTriggerExit");
        HearsCollisions =
            Overrides("OnCollisionEnter") || Overrides("OnCollisionStay") || Overrides("OnCollisionExit");
    }

    public int Order { get; }
    public bool HasStart { get; }
    public bool HasFrame { get; }
    public bool HasPhysicsStep { get; }
    public bool HasLateFrame { get; }

    /// <summary>Whether any of its trigger callbacks does something: the others are not told of overlaps.</summary>
    public bool HearsTriggers { get; }

    public bool HearsCollisions { get; }

    /// <summary>How many components of exactly this class were made in this process.</summary>
    public long Made => Interlocked.Read(ref _made);

    public static ComponentClass Of(Type type) =>
        Known.GetOrAdd(type, static type => new ComponentClass(type));

    /// <summary>Counts a component of exactly this class as it is made, and gives its class.</summary>
    public static ComponentClass MakingOne(Type type)
    {
        var known = Of(type);
        Interlocked.Increment(ref known._made);
        return known;
    }

    /// <summary>The classes of which components were made in this process, with how many of each.</summary>
    public static Dictionary<Type, long> MadeSoFar() =>
        Known.Where(pair => pair.Value.Made > 0).ToDictionary(pair => pair.Key, pair => pair.Value.Made);

    public bool Overrides(string callbackName) => _overridden.Contains(callbackName);
}
