/*
 * Adds tweened motion on top of the per-frame follow. A shake only changes a displacement, which
 * FollowPosition and ContiniousAnimate add to the position, while the snaps and the flight write
 * the transform themselves. ForceUpdateAnimated and LookAtTween share isTweened as a gate: both
 * return at once if it is set, and otherwise hold it until their tween completes. LookAtTween also
 * takes the follow modes out of action for the length of the flight and puts them back on landing.
 */
namespace Core;

// The follower's scripted moves: shakes, animated snaps and flights to a point of interest.
public sealed partial class TransformFollower
{
    private const float LookTurnSeconds = 1f;

    private Vector3 shakeVector;
    private Tween? shakeTween;
    private Tween? continiousAnimate;

    /// <summary>Whether an animated snap or a flight is under way; another asked for meanwhile is ignored.</summary>
    public bool isTweened { get; private set; }

    public void Shake(float strength, float time, int vibrato)
    {
        // The old shake is killed before the vector is zeroed; otherwise it could write once more,
        // and the new shake would start from a leftover displacement. Strength goes to X and Y,
        // with no Z part.
        shakeTween?.Kill();
        shakeVector = Vector3.Zero;
        shakeTween = Tween
            .Shake(
                () => shakeVector,
                value => shakeVector = value,
                new Vector3(strength, strength, 0f),
                time,
                vibrato
            )
            .WithTarget(this);
    }

    /// <summary>Tweens to where it should be now. The ordinary follow goes on meanwhile unless this is disabled.</summary>
    public void ForceUpdateAnimated(
        float time,
        Ease ease,
        AnimateType animateType = AnimateType.PositionAndRotation,
        Action? onComplete = null,
        bool ignoreTimeScale = false,
        AxisLock positionLock = AxisLock.None,
        AxisLock rotationLock = AxisLock.None
    )
    {
        if (isTweened)
            return;

        isTweened = true;
        // Both destinations are worked out once, here, so a target that moves during the tween is
        // not chased. ContiniousAnimate recomputes them at each step instead.
        var snap = Tween.Sequence().WithTarget(this).InRealTime(ignoreTimeScale);
        if (animateType != AnimateType.Rotation)
            snap.With(Transform.TweenPosition(DesiredPosition(), time).WithEase(ease));
        if (animateType != AnimateType.Position)
            snap.With(Transform.TweenRotation(DesiredAngles(), time).WithEase(ease));
        // The flag is cleared ahead of the caller's callback, so that onComplete can ask for
        // another move without being ignored.
        snap.OnComplete(() => isTweened = false).OnComplete(ResetValues).OnComplete(onComplete);
    }

    /// <summary>Tweens to where it should be, keeping up with a target that moves meanwhile.</summary>
    public void ContiniousAnimate(
        float time,
        Ease ease,
        AnimateType animateType = AnimateType.PositionAndRotation,
        Action? onComplete = null,
        bool ignoreTimeScale = false,
        AxisLock positionLock = AxisLock.None,
        AxisLock rotationLock = AxisLock.None
    )
    {
        // The start is held fixed while the end is recomputed. Blending from the live position
        // would compound the steps; this way a progress of 0.5 is halfway between the start and
        // the target's present place.
        var (startPosition, startRotation) = (Transform.Position, Transform.Rotation);
        continiousAnimate?.Kill();
        continiousAnimate = Tween
            .Value(0f, 1f, time, Show)
            .WithEase(ease)
            .InRealTime(ignoreTimeScale)
            .WithTarget(this)
            .OnComplete(ResetValues)
            .OnComplete(onComplete);

        void Show(float progress)
        {
            var (position, angles) = (DesiredPosition(), DesiredAngles());
            if (animateType != AnimateType.Rotation)
                Transform.Position = Vector3.LerpClamped(startPosition, position, progress);
            if (animateType != AnimateType.Position)
                Transform.Rotation = Quaternion.LerpClamped(
                    startRotation,
                    Quaternion.Euler(angles),
                    progress
                );
            Transform.Position += shakeVector;
        }
    }

    /// <summary>Flies to look at a point from a distance, waits, and flies back. The two speeds are in seconds.</summary>
    public void LookAtTween(
        Vector3 targetPoint,
        Vector3? targetEuler,
        float distance,
        float lookDelay,
        Action? onComplete,
        float speedToTarget,
        float speedFromTarget,
        Action? onHalfComplete
    )
    {
        if (isTweened)
            return;

        isTweened = true;
        // Taken before departure, so the flight back ends where the target stood then, not where
        // it has moved to since. Without a target it returns to its own starting place.
        var returnPoint = target != null ? target.Position + positionOffset : Transform.Position;
        // Backs off from the point in the direction of the usual offset: an offset of (0, 3, -4)
        // has length 5, so a distance of 10 adds (0, 6, -8).
        var viewPoint = targetPoint + positionOffset.Normalized * distance;
        var (positionModeBefore, rotationModeBefore) = (positionMode, rotationMode);
        // FollowPosition would otherwise pull against the tween every frame. Rotation is released
        // only when angles are given; without them the ordinary turning goes on during the flight.
        ChangePositionMode(PositionMode.None);
        if (targetEuler is { } angles)
        {
            ChangeRotationMode(RotationMode.None);
            Transform.TweenRotation(angles, LookTurnSeconds).WithEase(Ease.InOutSine);
        }

        Tween
            .Sequence()
            .Then(
                Transform
                    .TweenPosition(viewPoint, speedToTarget)
                    .WithEase(Ease.InOutSine)
                    .OnComplete(onHalfComplete)
            )
            .ThenWait(lookDelay)
            .Then(Transform.TweenPosition(returnPoint, speedFromTarget).WithEase(Ease.InOutSine))
            .WithTarget(this)
            .OnComplete(Land)
            .OnComplete(onComplete);

        void Land()
        {
            // The mode setters also zero the damping speeds, so the follow picks up from rest
            // rather than with the speed it had before the flight.
            isTweened = false;
            ChangePositionMode(positionModeBefore);
            if (targetEuler is not null)
                ChangeRotationMode(rotationModeBefore);
        }
    }
}
