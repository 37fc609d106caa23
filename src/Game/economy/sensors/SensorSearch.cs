namespace Client;

/// <summary>What the player's polling sensors share: looking for a component around them.</summary>
internal static class SensorSearch
{
    /// <summary>The first component of a class or interface on a collider within a sphere. What the buffer has no room for is not seen.</summary>
    public static T? FirstNear<T>(
        this Collider[] buffer,
        Vector3 centre,
        float radius,
        LayerMask layers,
        Predicate<T>? wanted = null
    )
        where T : class
    {
        int found = Physics.FindInSphere(centre, radius, buffer, layers);
        for (int i = 0; i < found; i++)
            if (buffer[i].TryGet(out T? component) && wanted?.Invoke(component) != false)
                return component;
        return null;
    }

    /// <summary>The first component of a class on a collider within a sphere, or on one of its parents.</summary>
    public static T? FirstInParentsNear<T>(
        this Collider[] buffer,
        Vector3 centre,
        float radius,
        LayerMask layers
    )
        where T : Component
    {
        int found = Physics.FindInSphere(centre, radius, buffer, layers);
        for (int i = 0; i < found; i++)
            if (buffer[i].GetInParents<T>() is { } component)
                return component;
        return null;
    }
}
