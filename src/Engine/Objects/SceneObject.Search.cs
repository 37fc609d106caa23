using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Cobbleholm.Engine;

public sealed partial class SceneObject
{
    /// <summary>Its first component of a class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        if (As<T>(Transform) is { } transform)
            return transform;
        foreach (var component in _others)
        {
            if (As<T>(component) is { } found)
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
        if (As<T>(Transform) is { } transform)
            results.Add(transform);
        foreach (var component in _others)
        {
            if (As<T>(component) is { } found)
                results.Add(found);
        }
    }

    /// <summary>
    /// The component as a <typeparamref name="T"/>, or null. Code shared by every class that it is asked for tests
    /// each component with the runtime's general helper, which climbs its class's ancestry on every miss; a sealed
    /// class, as most components are, matches on its exact type alone, and searches up and down the tree ask for
    /// them every frame.
    /// </summary>
    private static T? As<T>(Component? component)
        where T : class =>
        !Exact<T>.IsSealed ? component as T
        : component is not null && component.GetType() == typeof(T) ? Unsafe.As<T>(component)
        : null;

    private static class Exact<T>
    {
        public static readonly bool IsSealed = typeof(T).IsSealed;
    }
}
