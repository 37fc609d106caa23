/*
 * Casts a ray from the pointer on a physics step and hands the point it hits to OnHit, which
 * searches a sphere around it for deformers. Subscribers to onDeform get only the call, with no
 * point or deformer. The static instance is set on creation.
 */
namespace Client;

/// <summary>Turns a held mouse or touch on the deformable layers into deformation notices.</summary>
public sealed class DeformManager : Component
{
    private const float MinTravel = 3f;

    public static DeformManager? instance;

    [Setting]
    public float deformRadius = 0.5f;

    [Setting]
    public float deformStrenght = 0.1f;

    [Setting]
    public LayerMask inputLayerMask;

    /// <summary>Once for every plane deformer near a point that was hit.</summary>
    public event Action? onDeform;

    public bool deformStarted;

    public Vector2 lastPosition;

    public float delay;

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep()
    {
        var pointer = Input.PointerPosition;
        if (
            Vector2.Distance(pointer, lastPosition) < MinTravel
            || !Input.IsPointerHeld
            || UserInput.isTouchHoverUI()
        )
            return;
        if (Camera.Main is not { } camera)
            return;
        if (Physics.CastRay(camera.ScreenPointToRay(pointer), out var hit, layers: inputLayerMask))
        {
            OnHit(hit.Point);
            // Stored on a hit only, so a held pointer must travel 3 units from the last hit before
            // it counts again, while a miss is retried on the next step.
            lastPosition = pointer;
        }
    }

    public void OnHit(Vector3 point)
    {
        foreach (var collider in Physics.FindInSphere(point, deformRadius, inputLayerMask))
            if (collider.GetInParents<PlaneDeformer>() is not null)
                onDeform?.Invoke();
    }
}
