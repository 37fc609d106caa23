namespace Tarsel.Animations;

/// <summary>Sways its object between two local positions, starting halfway.</summary>
public sealed class TwoPointsAnimation : Component
{
    [Setting]
    internal Vector3 _pointA;

    [Setting]
    internal Vector3 _pointB;

    /// <summary>Radians of phase per second.</summary>
    [Setting]
    internal float _speed = 1f;

    private float _time;

    protected override void OnLateFrame()
    {
        _time = (_time + Time.Delta * _speed) % MathF.Tau;
        Transform.LocalPosition = Vector3.LerpClamped(_pointA, _pointB, MathF.Sin(_time) * 0.5f + 0.5f);
    }
}
