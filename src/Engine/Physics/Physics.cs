namespace Cobbleholm.Engine;

/// <summary>Asks the colliders of the running game what is where.</summary>
/// <remarks>
/// Every query sees changes made earlier in the same frame, and none allocates unless it returns an array.
/// Searches find triggers unless told not to; casts pass through them unless told not to, and miss whatever
/// they start inside. Without a mask, every layer but <see cref="Layers.IgnoreRaycast"/> counts.
/// </remarks>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    private static PhysicsQueries Queries => PhysicsWorld.Current.Queries;

    /// <summary>Says whether colliders of two layers block and trigger each other. At first all do.</summary>
    public static void SetLayersMeet(int first, int second, bool meet) =>
        PhysicsWorld.Current.Layers.Set(first, second, meet);

    public static bool CastRay(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    ) => CastSphere(origin, 0f, direction, out hit, distance, layers, triggers);

    public static bool CastRay(
        Ray ray,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    ) => CastSphere(ray.Origin, 0f, ray.Direction, out hit, distance, layers, triggers);

    public static bool CastLine(
        Vector3 from,
        Vector3 to,
        out RayHit hit,
        LayerMask? layers = null,
        bool triggers = false
    ) => CastSphere(from, 0f, to - from, out hit, Vector3.Distance(from, to), layers, triggers);

    public static bool CastSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    )
    {
        hit = default;
        return CastSphereAll(origin, radius, direction, new Span<RayHit>(ref hit), distance, layers, triggers)
            > 0;
    }

    /// <summary>Fills a buffer with one hit per collider, nearest first, and gives their number.</summary>
    public static int CastRayAll(
        Vector3 origin,
        Vector3 direction,
        Span<RayHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    ) => CastSphereAll(origin, 0f, direction, hits, distance, layers, triggers);

    /// <inheritdoc cref="CastRayAll(Vector3, Vector3, Span{RayHit}, float, LayerMask?, bool)"/>
    public static int CastSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RayHit> hits,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    ) => Fill(hits, Queries.Cast(new Sweep(origin, direction, radius, distance), layers, triggers));

    public static RayHit[] CastRayAll(
        Vector3 origin,
        Vector3 direction,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    ) => CastSphereAll(origin, 0f, direction, distance, layers, triggers);

    public static RayHit[] CastSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance = float.PositiveInfinity,
        LayerMask? layers = null,
        bool triggers = false
    ) => [.. Queries.Cast(new Sweep(origin, direction, radius, distance), layers, triggers)];

    public static bool AnyInSphere(
        Vector3 center,
        float radius,
        LayerMask? layers = null,
        bool triggers = true
    ) => Queries.Any(Convex.Sphere(center, radius), layers, triggers);

    /// <summary>Fills a buffer, oldest collider first, and gives their number. Of too many, the nearest are kept.</summary>
    public static int FindInSphere(
        Vector3 center,
        float radius,
        Span<Collider> found,
        LayerMask? layers = null,
        bool triggers = true
    ) => Fill(found, Queries.Find(Convex.Sphere(center, radius), found.Length, layers, triggers));

    /// <inheritdoc cref="FindInSphere(Vector3, float, Span{Collider}, LayerMask?, bool)"/>
    public static int FindInBox(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> found,
        LayerMask? layers = null,
        bool triggers = true
    ) => Fill(found, Queries.Find(Convex.Box(center, halfSize, rotation), found.Length, layers, triggers));

    public static Collider[] FindInSphere(
        Vector3 center,
        float radius,
        LayerMask? layers = null,
        bool triggers = true
    ) => [.. Queries.Find(Convex.Sphere(center, radius), int.MaxValue, layers, triggers)];

    public static Collider[] FindInBox(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        LayerMask? layers = null,
        bool triggers = true
    ) => [.. Queries.Find(Convex.Box(center, halfSize, rotation), int.MaxValue, layers, triggers)];

    /// <summary>Whether two colliders overlap where they stand, and the move that would free the first.</summary>
    /// <remarks>They may be triggers or switched off. Two meshes never overlap.</remarks>
    public static bool Penetrates(Collider first, Collider second, out Vector3 direction, out float depth)
    {
        var gap = Queries.NarrowestGap(first, second);
        (direction, depth) = gap.Width < 0f ? (gap.Normal, -gap.Width) : (Vector3.Zero, 0f);
        return depth > 0f;
    }

    private static int Fill<T>(Span<T> buffer, List<T> results)
    {
        var count = Math.Min(buffer.Length, results.Count);
        for (var i = 0; i < count; i++)
            buffer[i] = results[i];
        return count;
    }
}
