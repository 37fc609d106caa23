namespace Core;

public static partial class Extensions
{
    private const float InsideTolerance = 1e-5f;
    private const float BlockProbeRadius = 0.1f;
    private const float SurfaceClearance = 0.5f;

    /// <summary>Whether the point lies inside the collider or on it.</summary>
    public static bool IsInsideCollider(this Collider c, Vector3 point) =>
        Vector3.Distance(c.ClosestPoint(point), point) < InsideTolerance;

    /// <summary>Finds the surface under the place that the body reaches in this frame, unless that place is blocked.</summary>
    public static bool GetRaycastDownAtNewPosition(
        this Body rg,
        Vector3 movementDirection,
        float speed,
        LayerMask colliderLayer,
        LayerMask? blockLayer,
        out RayHit hitInfo
    )
    {
        var next = rg.Position + movementDirection * (speed * Time.Delta);
        hitInfo = default;
        bool isBlocked = blockLayer is not null && Physics.AnyInSphere(next, BlockProbeRadius, blockLayer);
        return !isBlocked && Physics.CastRay(next, -rg.Transform.Up, out hitInfo, layers: colliderLayer);
    }

    /// <summary>Moves the body over a surface, standing it upright on whatever is under it.</summary>
    public static void MoveRigidbodyAlongCollider(
        this Body rg,
        Vector3 movementDirection,
        float speed,
        LayerMask colliderLayer,
        LayerMask? blockLayer = null
    )
    {
        if (rg.GetRaycastDownAtNewPosition(movementDirection, speed, colliderLayer, blockLayer, out var hit))
            StandOn(rg, hit, Quaternion.FromTo(Vector3.Up, hit.Normal));
    }

    /// <summary>The same, easing into the new rotation. False, with the body untouched, where there is no way on.</summary>
    public static bool MoveRigidbodyAlongColliderWithDamping(
        this Body rg,
        Vector3 movementDirection,
        float speed,
        ref Vector3 refDampedEuler,
        float smoothTime,
        LayerMask colliderLayer,
        LayerMask? blockLayer = null
    )
    {
        if (!rg.GetRaycastDownAtNewPosition(movementDirection, speed, colliderLayer, blockLayer, out var hit))
            return false;

        var upright = Quaternion.FromTo(Vector3.Up, hit.Normal).EulerAngles;
        StandOn(
            rg,
            hit,
            Quaternion.Euler(
                Utilities.SmoothDampEulerAngle(
                    rg.Rotation.EulerAngles,
                    upright,
                    ref refDampedEuler,
                    smoothTime
                )
            )
        );
        return true;
    }

    private static void StandOn(Body body, RayHit surface, Quaternion rotation)
    {
        body.Rotation = rotation;
        body.MovePosition(surface.Point + surface.Normal * SurfaceClearance);
    }
}
