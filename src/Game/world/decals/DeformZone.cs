namespace Client;

/// <summary>A place that looks for the plane deformers within its radius; it changes nothing.</summary>
public sealed class DeformZone : Component
{
    [Setting]
    public float deformRadius = 1f;

    [Setting]
    public float deformStrenght = 0.1f;

    [Setting]
    public LayerMask inputLayerMask;

    public IReadOnlyList<PlaneDeformer> Found { get; private set; } = [];

    protected override void OnStart() =>
        Found = [
            .. Physics
                .FindInSphere(Transform.Position, deformRadius, inputLayerMask)
                .Select(collider => collider.GetInParents<PlaneDeformer>())
                .OfType<PlaneDeformer>()
                .Distinct(),
        ];
}
