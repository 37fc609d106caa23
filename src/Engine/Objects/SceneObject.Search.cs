using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

public sealed partial class SceneObject
{
    /// <summary>Its first component of a class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        if (!Exact<T>.IsSealed)
            return Transform as T ?? FirstOf<T>(OtherComponents);

        // Of a sealed class, as most components are, the exact type is compared, found once for the whole search.
        var type = typeof(T);
        if (Transform is { } own && own.GetType() == type)
            return Unsafe.As<T>(own);
        foreach (var component in OtherComponents)
        {
            if (component.GetType() == type)
                return Unsafe.As<T>(component);
        }
        return null;
    }

    private static T? FirstOf<T>(ReadOnlySpan<Component> components)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? found)
        where T : class => (found = Get<T>()) is not null;

    public T[] GetAll<T>()
        where T : class
    {
        using var found = Scratch<T>.Rent();
        Gather(found.List);
        return [.. found.List];
    }

    /// <summary>Searches itself, active or not, and then its children depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildSpan)
        {
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var found = Scratch<T>.Rent();
        GetAllInChildren(found.List, includeInactive);
        return [.. found.List];
    }

    /// <summary>Appends to a list, without allocating.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        Gather(results);
        foreach (var child in Transform.ChildSpan)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.GetAllInChildren(results, includeInactive);
        }
    }

    /// <summary>Searches itself and then upwards, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.GetInParents<T>();

    public T[] GetAllInParents<T>()
        where T : class => [.. GetAll<T>(), .. Transform.Parent?.GetAllInParents<T>() ?? []];

    private void Gather<T>(List<T> results)
        where T : class
    {
        if (!Exact<T>.IsSealed)
        {
            if (Transform is T transform)
                results.Add(transform);
            foreach (var component in OtherComponents)
            {
                if (component is T found)
                    results.Add(found);
            }
            return;
        }

        var type = typeof(T);
        if (Transform is { } own && own.GetType() == type)
            results.Add(Unsafe.As<T>(own));
        foreach (var component in OtherComponents)
        {
            if (component.GetType() == type)
                results.Add(Unsafe.As<T>(component));
        }
    }

    /// <summary>
    /// Whether a class has no subclasses, so that a component is one exactly when its type is that class. Code shared
    /// by every class asked for tests each component with the runtime's general helper, which climbs the component's
    /// ancestry on every miss, and searches up and down the tree ask for sealed classes every frame.
    /// </summary>
    private static class Exact<T>
    {
        public static readonly bool IsSealed = typeof(T).IsSealed;
    }
}
