/*
 * Each collision callback passes its contact to Relay, which invokes the matching signal if the
 * inherited filter accepts the object.
 */
namespace Core;

/// <summary>Turns the object's collisions into signals that a scene can wire.</summary>
public sealed class OnContactHandler : ContactRelay
{
    public Signal<Collision> onCollisionEnter = new();
    public Signal<Collision> onCollisionStay = new();
    public Signal<Collision> onCollisionExit = new();

    protected override void OnCollisionEnter(Collision collision) =>
        Relay(onCollisionEnter, collision.SceneObject, collision);

    protected override void OnCollisionStay(Collision collision) =>
        Relay(onCollisionStay, collision.SceneObject, collision);

    /// <summary>
    /// The filter is tested afresh, so a tag changed during contact can suppress the exit.
    /// </summary>
    protected override void OnCollisionExit(Collision collision) =>
        Relay(onCollisionExit, collision.SceneObject, collision);
}
