namespace Tarsel;

/// <summary>Small tweens that run as routines of the caller's object, and the eases behind them.</summary>
/// <remarks>
/// A timed tween writes once a frame, the last time with the first progress above 1, and completes a frame
/// later. It does not snap to its target, and a stopped one never completes.
/// </remarks>
public static class Tweener
{
    private const float PathPointReach = 0.05f;

    public static IEnumerator<Wait> ScaleTo(
        Transform transform,
        Vector3 scale,
        float duration,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.LocalScale,
            (from, p) => transform.LocalScale = Vector3.LerpClamped(from, scale, InOutQuad(p)),
            onComplete
        );

    public static IEnumerator<Wait> RotateTo(
        Transform transform,
        Quaternion targetRotation,
        float duration,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.Rotation,
            (start, p) =>
                transform.Rotation = Quaternion.Lerp(start, targetRotation, Maths.Clamp01(InOutQuad(p))),
            onComplete
        );

    public static IEnumerator<Wait> JumpToPointTween(
        Transform transform,
        Vector3 target,
        float height,
        float duration,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.Position,
            (start, p) =>
                transform.Position =
                    Vector3.LerpClamped(start, target, InOutQuad(p))
                    + Vector3.Up * (Arch(Maths.Clamp01(p)) * height),
            onComplete
        );

    /// <summary>Jumps to a point given in the space of a target that may move meanwhile.</summary>
    public static IEnumerator<Wait> JumpToTransformTween(
        Transform transform,
        Transform target,
        Vector3 targetOffset,
        float height,
        float duration,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.Position,
            (start, p) =>
            {
                var end = target.TransformPoint(targetOffset);
                transform.Position =
                    Vector3.LerpClamped(start, end, InOutQuad(p)) + Vector3.Up * (Arch(p) * height);
            },
            onComplete
        );

    /// <summary>Moves to a point given in the space of a target that may move meanwhile.</summary>
    public static IEnumerator<Wait> MoveToTransformTween(
        Transform transform,
        Transform target,
        Vector3 targetOffset,
        float duration,
        EaseMethod easeMethod,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.Position,
            (start, p) =>
                transform.Position = Vector3.LerpClamped(
                    start,
                    target.TransformPoint(targetOffset),
                    EaseFunction(easeMethod, p)
                ),
            onComplete
        );

    public static IEnumerator<Wait> MoveToPoint(
        IPosition position,
        Vector3 point,
        float duration,
        EaseMethod easeMethod,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => position.Get(),
            (start, p) => position.Set(Vector3.LerpClamped(start, point, EaseFunction(easeMethod, p))),
            onComplete
        );

    /// <summary>Walks from point to point at a speed in units per second. The path may grow meanwhile.</summary>
    public static IEnumerator<Wait> MoveWithPath(
        Transform transform,
        IReadOnlyList<Vector3> path,
        float speed,
        Action? onComplete = null
    )
    {
        var position = transform.Position;
        for (int pointId = 0; pointId < path.Count; )
        {
            position = Vector3.MoveTowards(position, path[pointId], Time.Delta * speed);
            transform.Position = position;
            if (Vector3.Distance(position, path[pointId]) < PathPointReach)
                pointId++;
            yield return Wait.Frame;
        }
        onComplete?.Invoke();
    }

    /// <summary>Scales to <paramref name="toScale"/>, swelling by <paramref name="bounceForce"/> on the way.</summary>
    public static IEnumerator<Wait> Bounce(
        Transform transform,
        float toScale,
        float bounceForce,
        float duration,
        EaseMethod easeMethod,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.LocalScale,
            (start, p) =>
            {
                float eased = EaseFunction(easeMethod, p);
                transform.LocalScale =
                    Vector3.LerpClamped(start, new Vector3(toScale), eased)
                    + new Vector3(Arch(eased) * bounceForce);
            },
            onComplete
        );

    /// <summary>Falls under a constant acceleration so as to land on the target point.</summary>
    public static IEnumerator<Wait> GravityTween(
        Transform transform,
        Vector3 targetPoint,
        Vector3 gravity,
        float duration,
        Action? onComplete = null
    ) =>
        Run(
            duration,
            () => transform.Position,
            (start, p) =>
                transform.Position =
                    p < 1f
                        ? LerpTrajectory(start, targetPoint, gravity, duration, p * duration)
                        : targetPoint,
            onComplete
        );

    /// <summary>The point after <paramref name="t"/> seconds on the parabola that reaches <paramref name="to"/> after <paramref name="duration"/>.</summary>
    public static Vector3 LerpTrajectory(Vector3 from, Vector3 to, Vector3 gravity, float duration, float t)
    {
        var velocity = (to - from - gravity * (duration * duration / 2f)) / duration;
        return from + velocity * t + gravity * (t * t / 2f);
    }

    public static float EaseFunction(EaseMethod method, float value) =>
        method switch
        {
            EaseMethod.InQuad => InQuad(value),
            EaseMethod.OutQuad => OutQuad(value),
            EaseMethod.InOutQuad => InOutQuad(value),
            _ => value,
        };

    public static float InQuad(float time) => time * time;

    public static float OutQuad(float time) => 1f - InQuad(1f - time);

    public static float InOutQuad(float time) =>
        time < 0.5f ? 2f * time * time : 1f - 0.5f * InQuad(2f - 2f * time);

    /// <summary>The loop of every timed tween: reads where it starts when it starts, then writes each frame's progress.</summary>
    private static IEnumerator<Wait> Run<T>(
        float duration,
        Func<T> readStart,
        Action<T, float> write,
        Action? onComplete
    )
    {
        var start = readStart();
        for (float p = 0f; Advance(ref p, duration); )
        {
            write(start, p);
            yield return Wait.Frame;
        }
        onComplete?.Invoke();
    }

    /// <summary>Adds this frame to the progress; false once the progress has passed 1.</summary>
    private static bool Advance(ref float progress, float duration)
    {
        if (progress > 1f)
            return false;

        // No duration is one step, also while time stands still, where the division would give no number.
        progress = duration > 0f ? progress + Time.Delta / duration : float.PositiveInfinity;
        return true;
    }

    private static float Arch(float progress) =>
        float.IsFinite(progress) ? MathF.Sin(progress * MathF.PI) : 0f;
}
