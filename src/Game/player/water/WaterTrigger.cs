namespace Client;

/// <summary>A body of water: an unscaled, centred trigger box whose top is the surface.</summary>
public sealed class WaterTrigger : Component
{
    private float _waterPlaneY;

    protected override void OnEnable() =>
        _waterPlaneY = Transform.Position.Y + Get<BoxCollider>()!.Size.Y / 2f;

    protected override void OnTriggerEnter(Collider other) => HandlerOf(other)?.Enter(this);

    protected override void OnTriggerExit(Collider other) => HandlerOf(other)?.Exit(this);

    public float GetPlaneY() => _waterPlaneY;

    // A swimmer's sensors hang on his body too, and one of them leaving the water is not he leaving it.
    private static IWaterHandler? HandlerOf(Collider collider) =>
        collider.IsTrigger
            ? null
            : collider.Get<IWaterHandler>() ?? collider.AttachedBody?.Get<IWaterHandler>();
}
