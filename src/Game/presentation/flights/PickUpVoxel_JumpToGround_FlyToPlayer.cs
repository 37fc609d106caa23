namespace Client.Tweens;

/// <summary>The shape of a dropped thing's moves, as routines for it to run on its own object.</summary>
public sealed class PickUpVoxel_JumpToGround_FlyToPlayer : DataAsset
{
    private const float ScaleAtTheTop = 1.3f;
    private const float LandingSpinDegrees = 1080f;

    /// <summary>Height above the straight way, in world units.</summary>
    [Setting]
    internal Curve _jumpHeightCurve = null!;

    [Setting]
    internal Curve _jumpScaleCurve = null!;

    [Setting]
    internal Curve _flyScaelCurve = null!;

    /// <summary>The share of the way covered.</summary>
    [Setting]
    internal Curve _flyToPlayerCurve = null!;

    [Setting]
    internal Curve _fltToPlayerWithRotation = null!;

    /// <summary>Jumps to a point in <paramref name="durationMultiplier"/> seconds. The curve alone sets the height.</summary>
    public IEnumerator<Wait> JumpToGroundTween(
        Transform transform,
        Vector3 worldPosition,
        float jumpHeight,
        float durationMultiplier,
        Action? callback
    )
    {
        var start = transform.Position;
        for (var progress = 0f; progress <= 1f; )
        {
            progress += Time.Delta / durationMultiplier;
            transform.Position =
                Vector3.LerpClamped(start, worldPosition, progress)
                + Vector3.Up * _jumpHeightCurve.Evaluate(progress);
            transform.LocalScale = new Vector3(_jumpScaleCurve.Evaluate(progress));
            yield return Wait.Frame;
        }

        callback?.Invoke();
    }

    /// <summary>Flies to a point in the target's own space, following the target as it moves.</summary>
    public IEnumerator<Wait> MoveToPlayerTween(
        Transform transform,
        Transform target,
        Vector3 targetOffset,
        float duration,
        Vector3 startScale,
        Action? onComplete,
        bool disableScale = false
    )
    {
        var start = transform.Position;
        for (var progress = 0f; progress <= 1f; )
        {
            progress += Time.Delta / duration;
            transform.Position = Vector3.LerpClamped(
                start,
                target.TransformPoint(targetOffset),
                _flyToPlayerCurve.Evaluate(progress)
            );
            if (!disableScale)
                transform.LocalScale = startScale * _flyScaelCurve.Evaluate(progress);
            yield return Wait.Frame;
        }

        onComplete?.Invoke();
    }

    /// <summary>Flies up over the target, then drops onto it, spinning and shrinking away.</summary>
    public IEnumerator<Wait> FlyToTransformAndLandWithRotatingTween(
        Transform transform,
        Transform trf,
        float heightOffset,
        float flyTime,
        float landTime,
        Action? onComplete
    )
    {
        transform.TweenScale(transform.LocalScale * ScaleAtTheTop, flyTime);
        foreach (var wait in Approach(transform, trf, heightOffset, flyTime))
            yield return wait;

        transform.TweenEulerAngles(new Vector3(0f, LandingSpinDegrees, 0f), landTime);
        transform.TweenScale(0f, landTime).WithEase(Ease.InSine);
        foreach (var wait in Approach(transform, trf, height: 0f, landTime))
            yield return wait;

        onComplete?.Invoke();
    }

    private IEnumerable<Wait> Approach(Transform transform, Transform target, float height, float seconds)
    {
        var start = transform.Position;
        for (var progress = 0f; progress < 1f; )
        {
            transform.Position = Vector3.LerpClamped(
                start,
                target.Position + Vector3.Up * height,
                _fltToPlayerWithRotation.Evaluate(progress)
            );
            progress += Time.Delta / seconds;
            yield return Wait.Frame;
        }
    }
}
