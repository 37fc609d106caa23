namespace Tarsel.Animations;

/// <summary>Spins its object about its own axes.</summary>
public sealed class RotateAnimation : Component
{
    /// <summary>Degrees per second.</summary>
    [Setting]
    internal Vector3 _speed;

    protected override void OnFrame() => Transform.Rotate(_speed * Time.Delta);
}
