/*
 * Computes a desired position and desired angles from the target, the modes and the offsets, then
 * eases the transform towards them each late frame. DesiredPosition and DesiredAngles are the
 * common source for the damped follow, the instant jumps and the tweens, so a change to a mode or
 * a lock reaches them all. Smoothing speeds persist between frames in vel and refEuler and must be
 * cleared when the motion they describe no longer applies. Presets replace offsets, dampings and
 * modes together, and a routine can glide the position offset to its new value.
 */
namespace Core;

/// <summary>Moves and turns its object after a target, with offsets, damping and locked axes.</summary>
public sealed partial class TransformFollower : Component
{
    public enum PositionMode
    {
        worldMode,
        localMode,
        manualMode,
        None,
    }

    public enum RotationMode
    {
        worldMode,
        localMode,
        manualMode,
        lookAtMode,
        None,
    }

    /// <summary>
    /// Powers of two, so axes combine: X | Z is 5 and leaves only Y free to follow.
    /// </summary>
    [Flags]
    public enum AxisLock
    {
        None = 0,
        X = 1,
        Y = 2,
        Z = 4,
    }

    public enum AnimateType
    {
        PositionAndRotation,
        Position,
        Rotation,
    }

    public enum InitialUpdateType
    {
        UpdateInstantly,
        UpdateSmoothly,
    }

    private const float GlideSeconds = 0.3f;

    public PositionMode positionMode;
    public RotationMode rotationMode;
    public AxisLock positionLock;
    public AxisLock rotationLock;
    public Vector3 positionOffset;
    public Vector3 eulerOffset;

    /// <summary>Where it goes, and how it turns, in the manual modes.</summary>
    public Vector3 targetPosition,
        targetEulerRotation;

    public float positionSmoothDamp = 0.1f;
    public float rotationSmoothDamp = 0.1f;

    [Setting]
    internal TransformFollowerPresetData[] _presets = [];

    /// <summary>
    /// Speeds carried from one smoothing step to the next, for position and for angles. A stale
    /// value would push the follower on in its old direction after a mode change or a jump.
    /// </summary>
    private Vector3 vel;
    private Vector3 refEuler;
    private Routine? _glide;

    /// <summary>Where a running glide takes the position offset.</summary>
    private Vector3 _glideEnd;

    [Setting]
    public Transform? target { get; set; }

    protected override void OnCreate() => ForceUpdate();

    protected override void OnLateFrame()
    {
        // Position goes first because lookAtMode aims from the follower's own position, which
        // should be this frame's.
        FollowPosition();
        FollowRotation();
    }

    public void SetTarget(Transform? target) => this.target = target;

    public void SetTarget(Transform? target, InitialUpdateType updateType)
    {
        this.target = target;
        // Clearing the target only stores the null; there is nothing to jump or glide to.
        if (target == null)
            return;

        if (updateType == InitialUpdateType.UpdateInstantly)
            ForceUpdate();
        else
            ContiniousAnimate(GlideSeconds, Ease.Linear);
    }

    public void ForceUpdate() => ForceUpdate(target, positionOffset);

    /// <summary>Jumps to where it would stand for that target and offset, keeping its speed.</summary>
    public void ForceUpdate(Transform? target, Vector3 positionOffset)
    {
        if (target == null)
            return;

        // The position is written before the angles are computed, so that lookAtMode aims from the
        // new place.
        Transform.Position = DesiredPosition(target, positionOffset);
        Transform.EulerAngles = DesiredAngles();
    }

    /// <summary>Jumps to where it should be and comes to rest. The follower's own locks hold, not those given.</summary>
    public void ForceUpdate(
        AnimateType animateType,
        AxisLock positionLock = AxisLock.None,
        AxisLock rotationLock = AxisLock.None
    )
    {
        var (position, angles) = (DesiredPosition(), DesiredAngles());
        if (animateType != AnimateType.Rotation)
            Transform.Position = position;
        if (animateType != AnimateType.Position)
            Transform.EulerAngles = angles;
        ResetValues();
    }

    public void SetPreset(string name, bool tweenPosition)
    {
        // An unknown name is logged and leaves the current settings as they were.
        var index = Array.FindIndex(_presets, preset => preset.name == name);
        if (index < 0)
            Log.Error("Not Found Preset " + name, this);
        else
            SetPreset(_presets[index], tweenPosition);
    }

    public void SetPreset(TransformFollowerPresetData preset, bool tweenPosition)
    {
        eulerOffset = preset.eulerOffset;
        positionSmoothDamp = preset.positionDamping;
        rotationSmoothDamp = preset.rotationDamping;
        // The mode setters zero the speeds, and the position one the shake as well, so they are
        // called only on a real change; a preset with the same modes keeps the motion smooth.
        if (preset.positionMode != positionMode)
            ChangePositionMode(preset.positionMode);
        if (preset.rotationMode != rotationMode)
            ChangeRotationMode(preset.rotationMode);

        if (tweenPosition)
            GlideOffsetTo(preset.positionOffset);
        else
        {
            // A glide still running would overwrite the offset on its next frame.
            _glide?.Stop();
            positionOffset = preset.positionOffset;
        }
    }

    /// <summary>Glides the position offset by so much, from where it is heading if it is gliding already.</summary>
    public void ShiftOffset(Vector3 by) =>
        GlideOffsetTo((_glide is { IsRunning: true } ? _glideEnd : positionOffset) + by);

    public void ChangePositionMode(PositionMode mode)
    {
        vel = shakeVector = Vector3.Zero;
        positionMode = mode;
    }

    public void ChangeRotationMode(RotationMode mode)
    {
        refEuler = Vector3.Zero;
        rotationMode = mode;
    }

    public void ResetValues() => vel = refEuler = Vector3.Zero;

    /// <summary>
    /// Picks axis by axis: a locked one gets its current value back, so moving to the result leaves
    /// it unchanged. With Y locked, desired (1, 2, 3) and current (7, 8, 9) give (1, 8, 3).
    /// </summary>
    private static Vector3 Locked(Vector3 desired, Vector3 current, AxisLock axes) =>
        new(
            (axes & AxisLock.X) != 0 ? current.X : desired.X,
            (axes & AxisLock.Y) != 0 ? current.Y : desired.Y,
            (axes & AxisLock.Z) != 0 ? current.Z : desired.Z
        );

    private void FollowPosition()
    {
        // Manual mode reads targetPosition and so works without a target; the other modes stay put
        // when there is none.
        if (positionMode == PositionMode.None || (target == null && positionMode != PositionMode.manualMode))
            return;

        // The shake is added after the damping, which would otherwise smooth it away, and so stays
        // out of the desired position.
        var position =
            Vector3.SmoothDamp(Transform.Position, DesiredPosition(), ref vel, positionSmoothDamp, Time.Delta)
            + shakeVector;
        if (position != Transform.Position)
            Transform.Position = position;
    }

    private void FollowRotation()
    {
        if (rotationMode == RotationMode.None)
            return;

        var angles = Utilities.SmoothDampEulerAngle(
            Transform.EulerAngles,
            DesiredAngles(),
            ref refEuler,
            rotationSmoothDamp
        );
        // One NaN component makes the sum NaN. Such a result is dropped and the last rotation
        // kept, since a NaN written to the transform would feed into the next frame's smoothing.
        if (!float.IsNaN(Vector3.Sum(angles)))
            Transform.EulerAngles = angles;
    }

    private Vector3 DesiredPosition() => DesiredPosition(target, positionOffset);

    private Vector3 DesiredPosition(Transform? followed, Vector3 offset)
    {
        // World mode adds the offset along the world's axes; local mode takes it as a point in the
        // target's own space, so it swings round as the target turns.
        var desired = positionMode switch
        {
            PositionMode.manualMode => targetPosition,
            PositionMode.worldMode when followed != null => followed.Position + offset,
            PositionMode.localMode when followed != null => followed.TransformPoint(offset),
            _ => Vector3.Zero,
        };
        return Locked(desired, Transform.Position, positionLock);
    }

    private Vector3 DesiredAngles()
    {
        // The order of the arms matters: manual needs no target and comes first, and the null test
        // stands before the arms that read the target. World mode adds the offset angle by angle,
        // while local mode composes the two rotations, so the offset turns about the target's own
        // axes.
        var desired = rotationMode switch
        {
            RotationMode.manualMode => targetEulerRotation + eulerOffset,
            _ when target == null => Vector3.Zero,
            RotationMode.worldMode => target.EulerAngles + eulerOffset,
            RotationMode.localMode => (target.Rotation * Quaternion.Euler(eulerOffset)).EulerAngles,
            RotationMode.lookAtMode => Quaternion
                .LookRotation(target.Position - Transform.Position)
                .EulerAngles + eulerOffset,
            _ => Vector3.Zero,
        };
        return Locked(desired, Transform.EulerAngles, rotationLock);
    }

    /// <summary>One glide at a time: two would each pull the offset their own way.</summary>
    private void GlideOffsetTo(Vector3 end)
    {
        _glide?.Stop();
        // Kept so that ShiftOffset can build on the destination rather than on the halfway offset:
        // a shift of 2 during a glide from 5 to 10 ends at 12, however far the glide has come.
        _glideEnd = end;
        _glide = StartRoutine(GlideOffset(end));
    }

    private IEnumerator<Wait> GlideOffset(Vector3 end)
    {
        var start = positionOffset;
        // The test comes before the step, so the last pass reaches or crosses 1, is clamped and
        // writes the end itself. Frames of 0.12 s add 0.4 each: 0.4, 0.8, then 1.2 taken as 1.
        for (var progress = 0f; progress <= 1f; )
        {
            progress += Time.Delta / GlideSeconds;

            // Past 1 the ease turns back, which would leave the offset short of the preset's after a slow frame.
            positionOffset = Vector3.LerpClamped(start, end, Tweener.InOutQuad(Maths.Clamp01(progress)));
            yield return Wait.Frame;
        }
    }
}
