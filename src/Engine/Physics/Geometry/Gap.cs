using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Cobbleholm.Engine;

/// <summary>How two convex pieces lie to each other.</summary>
/// <param name="Point">The nearest point on the second.</param>
/// <param name="Normal">The way that leads the first away from the second.</param>
/// <param name="Width">The distance between them; negative by as much as they overlap.</param>
internal readonly record struct Gap(Vector3 Point, Vector3 Normal, float Width)
{
    private const float CoresTouch = 1e-3f;

    public static Gap Between(in Convex first, in Convex second)
    {
        var apart = FindNearestCorePoints(first, second, out var onFirst, out var onSecond);
        var distance = Vector3.Distance(onFirst, onSecond);
        if (!apart || distance < CoresTouch)
            return BetweenCrossingCores(first, second);

        var normal = (onFirst - onSecond) / distance;
        return new Gap(onSecond + normal * second.Radius, normal, distance - first.Radius - second.Radius);
    }

    public static bool Overlap(in Convex first, in Convex second)
    {
        // The search for the nearest points is iterative; most pieces that a trigger tests, such as a fish in its
        // water, hold a point of the other well inside, which answers at once.
        if (
            !first.IsSphere
            && !second.IsSphere
            && (first.HoldsDeep(second.Center) || second.HoldsDeep(first.Center))
        )
            return true;
        return !FindNearestCorePoints(first, second, out var onFirst, out var onSecond)
            || Vector3.Distance(onFirst, onSecond) <= first.Radius + second.Radius;
    }

    private static bool FindNearestCorePoints(
        in Convex first,
        in Convex second,
        out Vector3 onFirst,
        out Vector3 onSecond
    )
    {
        if (first.IsSphere)
        {
            onFirst = first.Center;
        }
        else if (second.IsSphere)
        {
            onFirst = first.ClosestOnCore(second.Center);
        }
        else
        {
            JVector offset = second.Center - first.Center;
            if (
                !NarrowPhase.Distance(
                    first,
                    second,
                    JQuaternion.Identity,
                    offset,
                    out var a,
                    out _,
                    out _,
                    out _
                )
            )
            {
                onFirst = onSecond = first.Center;
                return false;
            }
            onFirst = first.Center + (Vector3)a;
        }

        // The search above is iterative. Projecting its answer makes a flat floor's normal exactly upright.
        onSecond = second.ClosestOnCore(onFirst);
        return true;
    }

    private static Gap BetweenCrossingCores(in Convex first, in Convex second)
    {
        var normal = second.IsTriangle ? second.FaceNormal : ShortestWayOut(first, second);
        var deepest = first.Center + first.Furthest(-normal) - normal * first.Radius;
        var surface = second.Center + second.Furthest(normal) + normal * second.Radius;
        var width = Vector3.Dot(deepest - surface, normal);
        var inside = second.ClosestOnCore(first.ClosestOnCore(second.ClosestOnCore(first.Center)));
        return new Gap(inside + normal * Vector3.Dot(surface - inside, normal), normal, width);
    }

    /// <summary>Of the two pieces' own axes, the one along which they overlap least.</summary>
    private static Vector3 ShortestWayOut(in Convex first, in Convex second)
    {
        ReadOnlySpan<Vector3> axes =
        [
            second.FromLocal(Vector3.UnitY),
            second.FromLocal(Vector3.UnitX),
            second.FromLocal(Vector3.UnitZ),
            first.FromLocal(Vector3.UnitY),
            first.FromLocal(Vector3.UnitX),
            first.FromLocal(Vector3.UnitZ),
        ];
        var (best, least) = (Vector3.UnitY, float.PositiveInfinity);
        var offset = first.Center - second.Center;
        foreach (var axis in axes)
        {
            var way = Vector3.Dot(offset, axis) < 0f ? -axis : axis;
            var depth = Vector3.Dot(second.Furthest(way) - first.Furthest(-way) - offset, way);
            if (depth < least - 1e-4f)
                (best, least) = (way, depth);
        }
        return best;
    }
}
