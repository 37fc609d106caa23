/*
 * Create ties a flight to a tween that runs from 0 to 1 over the duration: Launch notes the
 * starting point as the tween starts, then Show places the object on the arc at each step.
 */
namespace Client.Tweens;

/// <summary>Throws an object, under gravity, onto a target that may be moving.</summary>
public sealed class BallisticsTween
{
    private readonly Vector3 _offset;
    private readonly Transform _transform;
    private readonly Transform _target;
    private readonly Vector3 _gravity;
    private readonly float _duration;
    private Vector3 _startPosition;

    private BallisticsTween(
        Transform transform,
        Transform target,
        Vector3 offset,
        float duration,
        float jumpForce
    ) =>
        (_transform, _target, _offset, _duration, _gravity) = (
            transform,
            target,
            offset,
            duration,
            Vector3.Down * jumpForce
        );

    public static Tween Create(
        Transform transform,
        Transform target,
        Vector3 offset,
        float duration,
        float jumpForce
    )
    {
        var flight = new BallisticsTween(transform, target, offset, duration, jumpForce);
        return Tween.Value(0f, 1f, duration, flight.Show).OnStart(flight.Launch).WithTarget(transform);
    }

    /// <summary>
    /// Read at the tween's start, not in Create, so the arc begins wherever the object is by then.
    /// </summary>
    private void Launch() => _startPosition = _transform.Position;

    /// <summary>
    /// Turns progress into seconds of flight: 0.25 of a 2-second flight is 0.5. The end point is
    /// read afresh each time, so the arc bends after a moving target.
    /// </summary>
    private void Show(float progress) =>
        _transform.Position = Tweener.LerpTrajectory(
            _startPosition,
            _target.Position + _offset,
            _gravity,
            _duration,
            Maths.Clamp01(progress) * _duration
        );
}
