namespace Cobbleholm.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Point">Where they touch.</param>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="RelativeVelocity">The other's velocity less one's own, before the touch took effect.</param>
public readonly record struct Collision(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
