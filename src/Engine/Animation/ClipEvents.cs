/*
 * Finds which of a clip's events fall in a stretch of play measured in laps, and calls the
 * parameterless methods they name on an object's components. ClipPlayer takes the due names from
 * Between and hands them singly to Raise, which resolves each through Find. Lookups are cached by
 * type and name, misses included.
 */
using System.Reflection;

namespace Cobbleholm.Engine;

/// <summary>Calls the methods that a clip's events name, on the components of the animated object.</summary>
internal sealed class ClipEvents : EngineSystem<ClipEvents>
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<(Type, string), MethodInvoker?> _methods = [];
    private readonly List<string> _due = [];

    /// <summary>The events after one count of laps, up to and including another. Valid until the next call.</summary>
    public List<string> Between(AnimationClip clip, double after, double upTo)
    {
        _due.Clear();
        var firstLap = clip.Loops ? Math.Max(0, (int)after) : 0;
        var lastLap = clip.Loops ? (int)upTo : 0;
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var (at, method) in clip.Events)
            {
                // Open below and closed above, so adjoining stretches raise an event once. From
                // 0.9 to 1.2 on a looping clip, events at 0.95 and 0.1 are due, as 0.95 and 1.1.
                if (lap + (double)at > after && lap + (double)at <= upTo)
                    _due.Add(method);
            }
        }

        return _due;
    }

    public void Raise(SceneObject receiver, string method)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            try
            {
                Find(component.GetType(), method)?.Invoke(component);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    private MethodInvoker? Find(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var known))
            return known;

        MethodInfo? method = null;
        // Reflection on a derived type omits its bases' private methods, so each level is
        // searched, the most derived first.
        for (var owner = type; owner is not null && method is null; owner = owner.BaseType)
            method = owner.GetMethod(name, OwnMethods, Type.EmptyTypes);
        return _methods[(type, name)] = method is null ? null : MethodInvoker.Create(method);
    }
}
