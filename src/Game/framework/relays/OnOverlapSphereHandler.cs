/*
 * Gives QueryRelay a sphere query, its rate and its signal; the base class decides when to run it
 * and what to report.
 */
namespace Core;

/// <summary>Signals the colliders inside a sphere.</summary>
public sealed class OnOverlapSphereHandler : QueryRelay<Collider>
{
    public float radius;
    public Vector3 offset;
    public float sphereCastRefreshRate;
    public Signal<Collider[]?>? onOverlapSphere = new();

    protected override float RefreshRate => sphereCastRefreshRate;

    protected override Signal<Collider[]?>? Found => onOverlapSphere;

    /// <summary>
    /// With returnNull set, a miss signals an empty array in buffer mode and null otherwise.
    /// </summary>
    protected override Collider[]? NoHits => useNonAlloc ? [] : null;

    protected override Collider[] Query() =>
        Physics.FindInSphere(Transform.TransformPoint(offset), radius, layers);

    protected override int Query(Collider[] buffer) =>
        Physics.FindInSphere(Transform.TransformPoint(offset), radius, buffer, layers);
}
