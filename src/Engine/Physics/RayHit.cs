namespace Cobbleholm.Engine;

/// <summary>Where a ray or a swept sphere met a collider, and how far it had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
