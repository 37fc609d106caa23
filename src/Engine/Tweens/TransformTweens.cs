/*
 * Starts tweens that move, turn, scale or shake a transform, and names that transform as their
 * target so that they are discarded once it is gone. Most go through a private Of overload, which
 * pairs static accessors with the bundle from Arithmetic that suits the value. Jumps, spins,
 * shakes and punches use closures over the transform instead, and paths hand it straight to
 * PathTween. A tween is already listed to run when it is returned, so options are chained onto it
 * at once.
 */
namespace Cobbleholm.Engine;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The transform is passed to the accessors as an argument, so callers can give static lambdas
    /// that capture nothing, and no closure is made for each tween.
    /// </summary>
    private static ValueTween<float> Of(
        Transform transform,
        Func<Transform, float> get,
        Action<Transform, float> set,
        float end,
        float seconds
    ) => new ValueTween<float>(transform, get, set, end, seconds, Arithmetic.Numbers).WithTarget(transform);

    private static ValueTween<Vector3> Of(
        Transform transform,
        Func<Transform, Vector3> get,
        Action<Transform, Vector3> set,
        Vector3 end,
        float seconds
    ) => new ValueTween<Vector3>(transform, get, set, end, seconds, Arithmetic.Vectors).WithTarget(transform);

    /// <param name="kept">A tween of the same property of the same transform, run anew instead of a new one.</param>
    private static ValueTween<Quaternion> Of(
        Transform transform,
        Func<Transform, Quaternion> get,
        Action<Transform, Quaternion> set,
        Quaternion end,
        float seconds,
        Tween? kept = null
    )
    {
        // A null, a tween of another type, or one that Moves does not match to this transform and
        // these accessors falls through to a new tween, so a first call may pass null.
        if (kept is not ValueTween<Quaternion> again || !again.Moves(transform, get, set))
            return new ValueTween<Quaternion>(
                transform,
                get,
                set,
                end,
                seconds,
                Arithmetic.Rotations
            ).WithTarget(transform);
        // Renew, which sets a tween up for another run, clears its target, ease, delay, loops and
        // notices. So the target is named after the replay, and a caller must chain its other
        // options again each time.
        again.Replay(end, seconds);
        return again.WithTarget(transform);
    }

    /// <summary>
    /// Writes all three axes at each step, so whatever else moves the transform meanwhile is
    /// overwritten, unlike with TweenX or TweenY.
    /// </summary>
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float seconds) =>
        Of(
            transform,
            static transform => transform.Position,
            static (transform, value) => transform.Position = value,
            end,
            seconds
        );

    /// <summary>
    /// The setter reads the position anew and replaces X alone, so a TweenY or other movement on Y
    /// and Z can run at the same time.
    /// </summary>
    public static ValueTween<float> TweenX(this Transform transform, float end, float seconds) =>
        Of(
            transform,
            static transform => transform.Position.X,
            static (transform, value) => transform.Position = transform.Position with { X = value },
            end,
            seconds
        );

    public static ValueTween<float> TweenY(this Transform transform, float end, float seconds) =>
        Of(
            transform,
            static transform => transform.Position.Y,
            static (transform, value) => transform.Position = transform.Position with { Y = value },
            end,
            seconds
        );

    /// <summary>
    /// A jump count below 1 is treated as 1 by JumpTween, and the last step sets the end exactly,
    /// without lift.
    /// </summary>
    public static Tween TweenJump(
        this Transform transform,
        Vector3 end,
        float height,
        float seconds,
        int jumps = 1
    ) =>
        Tween
            .Jump(() => transform.Position, value => transform.Position = value, end, height, seconds, jumps)
            .WithTarget(transform);

    /// <summary>
    /// The points are copied into an array now, so later changes to the collection have no effect,
    /// but the starting position is read only when the tween begins. With no points the path is
    /// that one position, and the transform stays put.
    /// </summary>
    public static Tween TweenPath(
        this Transform transform,
        IEnumerable<Vector3> points,
        float seconds,
        bool smooth = false
    ) => new PathTween(transform, get: null, set: null, [.. points], seconds, smooth).WithTarget(transform);

    public static ValueTween<float> TweenLocalX(this Transform transform, float end, float seconds) =>
        Of(
            transform,
            static transform => transform.LocalPosition.X,
            static (transform, value) => transform.LocalPosition = transform.LocalPosition with { X = value },
            end,
            seconds
        );

    public static ValueTween<float> TweenLocalY(this Transform transform, float end, float seconds) =>
        Of(
            transform,
            static transform => transform.LocalPosition.Y,
            static (transform, value) => transform.LocalPosition = transform.LocalPosition with { Y = value },
            end,
            seconds
        );

    /// <summary>Turns the short way round.</summary>
    /// <param name="kept">
    /// The owner's last turn of this transform, run anew, killed first if it still runs, rather than a new tween: a
    /// worker turns to each resource that he takes on.
    /// </param>
    public static ValueTween<Quaternion> TweenRotation(
        this Transform transform,
        Quaternion end,
        float seconds,
        Tween? kept = null
    ) =>
        Of(
            transform,
            static transform => transform.Rotation,
            static (transform, value) => transform.Rotation = value,
            end,
            seconds,
            kept
        );

    /// <summary>
    /// The angles become a quaternion first, so whole turns are lost: from 0, asking for 350
    /// degrees turns 10 the other way, and 360 does not turn at all.
    /// </summary>
    public static ValueTween<Quaternion> TweenRotation(
        this Transform transform,
        Vector3 degrees,
        float seconds
    ) => transform.TweenRotation(Quaternion.Euler(degrees), seconds);

    /// <summary>Runs the angles as plain numbers, so that it can turn past 360 degrees.</summary>
    public static ValueTween<Vector3> TweenEulerAngles(
        this Transform transform,
        Vector3 end,
        float seconds
    ) =>
        Of(
            transform,
            static transform => transform.EulerAngles,
            static (transform, value) => transform.EulerAngles = value,
            end,
            seconds
        );

    public static ValueTween<Quaternion> TweenLocalRotation(
        this Transform transform,
        Quaternion end,
        float seconds
    ) =>
        Of(
            transform,
            static transform => transform.LocalRotation,
            static (transform, value) => transform.LocalRotation = value,
            end,
            seconds
        );

    public static ValueTween<Quaternion> TweenLocalRotation(
        this Transform transform,
        Vector3 degrees,
        float seconds
    ) => transform.TweenLocalRotation(Quaternion.Euler(degrees), seconds);

    /// <summary>
    /// Mixes the three angles as plain numbers, so going from 10 to 370 makes a full turn where
    /// TweenLocalRotation would stand still.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalEulerAngles(
        this Transform transform,
        Vector3 end,
        float seconds
    ) =>
        Of(
            transform,
            static transform => transform.LocalEulerAngles,
            static (transform, value) => transform.LocalEulerAngles = value,
            end,
            seconds
        );

    /// <summary>
    /// The other two angles are read at this call, not when the tween begins, so after a delay it
    /// still heads for the pitch and roll of now. It goes the short way, as a rotation.
    /// </summary>
    public static ValueTween<Quaternion> TweenLocalYaw(
        this Transform transform,
        float degrees,
        float seconds
    ) => transform.TweenLocalRotation(transform.LocalEulerAngles with { Y = degrees }, seconds);

    /// <summary>Turns by any number of degrees about its own axes.</summary>
    public static ValueTween<Vector3> TweenSpin(this Transform transform, Vector3 degrees, float seconds)
    {
        // Shared by both local functions: ReadStart fills it when the tween reads its start, and
        // Turn builds on it at every step.
        var start = Quaternion.Identity;
        // What is tweened is the angle turned so far, from zero to the given degrees, not the
        // rotation itself. That keeps whole turns: with 720 about Y, halfway is 360, one full turn
        // made and one to go.
        return Tween.To(ReadStart, Turn, degrees, seconds).WithTarget(transform);

        // Called for its side effect as much as its result: it must record the rotation before the
        // first Turn, or the spin would start from identity.
        Vector3 ReadStart()
        {
            start = transform.LocalRotation;
            return Vector3.Zero;
        }

        // Each step is worked out from the recorded start rather than from the last step, so
        // rounding does not build up. The turn stands on the right of the product, which makes it
        // about the transform's own axes.
        void Turn(Vector3 angles) => transform.LocalRotation = start * Quaternion.Euler(angles);
    }

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float seconds) =>
        Of(
            transform,
            static transform => transform.LocalScale,
            static (transform, value) => transform.LocalScale = value,
            end,
            seconds
        );

    /// <summary>
    /// Gives all three axes the same end, so a transform scaled unevenly ends up even.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float seconds) =>
        transform.TweenScale(new Vector3(end), seconds);

    /// <summary>
    /// Shakes the local position, so a transform whose parent moves is still carried along.
    /// ShakeOffsets is called as the tween is made, with the seconds given here.
    /// </summary>
    public static Tween ShakePosition(
        this Transform transform,
        Vector3 strength,
        float seconds,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        Tween
            .Shake(
                () => transform.LocalPosition,
                value => transform.LocalPosition = value,
                strength,
                seconds,
                vibrato,
                randomness,
                fadeOut
            )
            .WithTarget(transform);

    /// <summary>
    /// Strength is in degrees here, since the offsets are applied to the local Euler angles.
    /// </summary>
    public static Tween ShakeRotation(
        this Transform transform,
        Vector3 strength,
        float seconds,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        Tween
            .Shake(
                () => transform.LocalEulerAngles,
                value => transform.LocalEulerAngles = value,
                strength,
                seconds,
                vibrato,
                randomness,
                fadeOut
            )
            .WithTarget(transform);

    /// <summary>
    /// The punch is an offset on the scale, not a factor, so the same punch shows less on a larger
    /// scale.
    /// </summary>
    public static Tween PunchScale(
        this Transform transform,
        Vector3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        Tween
            .Punch(
                () => transform.LocalScale,
                value => transform.LocalScale = value,
                punch,
                seconds,
                vibrato,
                elasticity
            )
            .WithTarget(transform);
}
