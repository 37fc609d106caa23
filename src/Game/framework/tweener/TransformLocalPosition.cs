namespace Tarsel;

/// <summary>A transform's position within its parent.</summary>
public sealed class TransformLocalPosition(Transform transform) : IPosition
{
    public Vector3 Get() => transform.LocalPosition;

    public void Set(Vector3 value) => transform.LocalPosition = value;
}
