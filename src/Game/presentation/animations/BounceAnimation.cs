namespace Tarsel.Animations;

/// <summary>Pulses its object between two scales, starting halfway.</summary>
public sealed class BounceAnimation : Component
{
    [Setting]
    internal Vector3 _minScale = Vector3.One;

    [Setting]
    internal Vector3 _maxScale = Vector3.One;

    /// <summary>Radians of phase per second.</summary>
    [Setting]
    internal float _speed = 1f;

    private float _time;

    protected override void OnLateFrame()
    {
        _time = (_time + Time.Delta * _speed) % MathF.Tau;
        Transform.LocalScale = Vector3.LerpClamped(_minScale, _maxScale, MathF.Sin(_time) * 0.5f + 0.5f);
    }
}
