namespace Core;

/// <summary>Turns the object's trigger notices into signals that a scene can wire.</summary>
public sealed class OnZoneHandler : ContactRelay
{
    public Signal<Collider> onTriggerEnter = new();
    public Signal<Collider> onTriggerStay = new();
    public Signal<Collider> onTriggerExit = new();

    protected override void OnTriggerEnter(Collider other) => Relay(onTriggerEnter, other.SceneObject, other);

    protected override void OnTriggerStay(Collider other) => Relay(onTriggerStay, other.SceneObject, other);

    protected override void OnTriggerExit(Collider other) => Relay(onTriggerExit, other.SceneObject, other);
}
