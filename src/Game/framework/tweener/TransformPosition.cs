/*
 * Passes straight through to the transform, so Get also reflects moves made elsewhere.
 */
namespace Tarsel;

/// <summary>A transform's world position.</summary>
public sealed class TransformPosition(Transform transform) : IPosition
{
    public Vector3 Get() => transform.Position;

    public void Set(Vector3 value) => transform.Position = value;
}
