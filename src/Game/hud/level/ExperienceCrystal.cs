/*
 * Animates one crystal in three stages. StartAnimation places it under the target, then grows,
 * spins and slowly lifts the graphic; after the growth and a delay, Fly stops those tweens and
 * moves the graphic along a curve to the target; Arrive reports to the caller and disposes of the
 * crystal and its trail.
 */
namespace Client;

/// <summary>A crystal that appears low on the screen, drifts up, and then darts into the level bar.</summary>
public sealed class ExperienceCrystal : Component
{
    private const float FlightSeconds = 0.7f;

    [Setting]
    internal Transform _graphic = null!;

    /// <summary>The trail, which outlasts the crystal.</summary>
    [Setting]
    internal Transform _fx = null!;

    [Setting]
    internal int _expValue = 5;

    /// <summary>
    /// Full size of the graphic, taken at creation because StartAnimation shrinks it to a fifth and
    /// needs the size to grow back to.
    /// </summary>
    private Vector3 _startGraphicScale;

    public int ExpValue => _expValue;

    protected override void OnCreate() => _startGraphicScale = _graphic.LocalScale;

    public void SetExpValue(int value) => _expValue = value;

    public void StartAnimation(
        float flyDelay,
        float degrees,
        float radius,
        Transform target,
        Action? onArrived = null
    )
    {
        Transform.SetParent(target);
        Transform.LocalPosition = new(target.Position.X, -550f, -50f);
        Transform.LocalScale = new(50f);
        _graphic.LocalPosition += Utilities.GetAroundCircleXY(float.DegreesToRadians(degrees), radius);
        _graphic.LocalScale = _startGraphicScale * 0.2f;

        // Four seconds is longer than the drift usually lasts: with a flyDelay of 0.15, Fly cuts
        // it off after about 0.65 seconds, 0.5 of growth plus the delay.
        _graphic.TweenY(target.Position.Y, 4f).WithEase(Ease.InOutSine);
        _graphic.TweenSpin(new(0f, 360f, 0f), 1f).Forever();
        _graphic
            .TweenScale(_startGraphicScale, 0.5f)
            .WithEase(Ease.OutCirc)
            .OnComplete(() => CallAfter(flyDelay, () => Fly(target, onArrived)));
    }

    private void Fly(Transform target, Action? onArrived)
    {
        // The endless spin and the unfinished rise would otherwise fight the flight for the same
        // transform.
        _graphic.KillTweens();
        var start = _graphic.Position;
        // Control point of the curve: halfway to the target, then two units to the left, so the
        // path bows sideways. It stays fixed, while the end point is read anew at each step and so
        // follows a moving target.
        var middle = Vector3.Lerp(start, target.Position, 0.5f) - Vector3.Right * 2f;
        _graphic.TweenLocalRotation(new Vector3(0f, -20f, 0f), 0.2f);
        _graphic.TweenScale(0f, FlightSeconds).WithEase(Ease.InQuint);
        Tween
            .Value(
                0f,
                1f,
                FlightSeconds,
                t =>
                    _graphic.Position = GraphicFunctions.GetQuadraticCoordinates(
                        start,
                        middle,
                        target.Position,
                        t
                    )
            )
            .WithEase(Ease.InOutSine)
            .WithTarget(this)
            .OnComplete(() => Arrive(onArrived));
    }

    private void Arrive(Action? onArrived)
    {
        onArrived?.Invoke();
        // Detached first, since a child would be destroyed with the crystal after 0.3 seconds and
        // the trail needs its full second.
        _fx.SetParent(null);
        _fx.SceneObject.Destroy(afterSeconds: 1f);
        SceneObject.Destroy(afterSeconds: 0.3f);
    }
}
