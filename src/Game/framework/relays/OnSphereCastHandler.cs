/*
 * Sweeps a sphere from the object's offset point whenever QueryRelay calls for it, and hands back
 * the hits to be signalled.
 */
namespace Core;

/// <summary>Signals what a sphere hits when it is swept along a direction of the object.</summary>
public sealed class OnSphereCastHandler : QueryRelay<RayHit>
{
    public float radius;
    public float distance;
    public Vector3 offset;
    public Vector3 direction;
    public float sphereCastRefreshRate;
    public Signal<RayHit[]?>? onSphereCast = new();

    protected override float RefreshRate => sphereCastRefreshRate;

    protected override Signal<RayHit[]?>? Found => onSphereCast;

    protected override RayHit[] Query() =>
        Physics.CastSphereAll(
            Transform.TransformPoint(offset),
            radius,
            Transform.Rotation * direction,
            distance,
            layers
        );

    /// <summary>
    /// The returned count tells the base class where to clear: 2 hits in a buffer of 5 blank
    /// entries 2 to 4, and listeners still receive all 5.
    /// </summary>
    protected override int Query(RayHit[] buffer) =>
        Physics.CastSphereAll(
            Transform.TransformPoint(offset),
            radius,
            Transform.Rotation * direction,
            buffer,
            distance,
            layers
        );
}
