/*
 * Polls the touch and the movement keys each frame and turns them into a smoothed joystick
 * direction and gesture events. OnFrame decides at the start of a touch whether it is handled or
 * left to the UI, then steps the joystick, then reports gestures. The joystick and the drag
 * measure from the same stored position, so that order matters. Subscribers can read
 * joystickDirection directly or listen to onJoystick.
 */
namespace Core;

/// <summary>Makes a joystick of the first touch or the movement keys, and reports gestures while anyone listens.</summary>
public sealed class UserInput : Component
{
    private const float RestingSquaredLength = 0.01f;
    private const float SwipeSeconds = 1f;

    public UserInputSettings settings = null!;

    /// <summary>While off, <see cref="joystickDirection"/> keeps its last value.</summary>
    public bool inputEnabled;

    /// <summary>At most 1 long; y is up the screen.</summary>
    public Vector2 joystickDirection;

    /// <summary>
    /// Set when a touch begins. While onDrag has listeners, ReportDrag also moves it up to the
    /// finger on each running frame, and SteerByTouch then measures from that moved point.
    /// </summary>
    private Vector2 joystickLastInputPosition;
    private Vector2 joystickRef;
    private Vector2 dragRef;
    private Vector2 dragDamped;
    private Vector2 swipeLastInputPosition;
    private float touchTime;
    /// <summary>
    /// Decided when a touch begins and kept until the next one begins, so it stays true after the
    /// finger lifts. ReportDrag relies on that to let the drag glide to rest.
    /// </summary>
    private bool _inputProcessing;

    public event Action? onTap;
    public event Action? onTapHold;
    public event Action? onTapRelease;

    /// <summary>True with what a new touch points at; false with an empty hit when the touch ends.</summary>
    public event Action<bool, RayHit>? onTapRaycast;
    public event Action<bool, RayHit>? onHoldRaycast;
    public event Action<bool, Vector2>? onJoystick;

    /// <summary>Whether the finger is down, and its movement since the last frame.</summary>
    public event Action<bool, Vector2>? onDrag;

    /// <summary>The start of the touch less its position, on each frame of its first second.</summary>
    public event Action<Vector2>? onSwipe;

    /// <summary>
    /// Looked up on each use and null when the joystick is not to be drawn, hence the
    /// null-conditional calls.
    /// </summary>
    private UIInput? Graphic => settings.vizualizeJoystick ? UIManager.GetModule<UIInput>() : null;

    /// <summary>
    /// Falls back to default settings when the asset does not load, so later code can read them
    /// without a null check.
    /// </summary>
    protected override void OnCreate() =>
        settings = Assets.Load<UserInputSettings>(UserInputSettings.AssetPath) ?? new UserInputSettings();

    protected override void OnFrame()
    {
        if (!inputEnabled)
        {
            Graphic?.FadeJoystick();
            return;
        }

        // Only the first frame of a touch is tested against the UI: a finger that starts off the
        // UI and slides onto it goes on steering.
        if (TouchBegan())
            _inputProcessing = settings.ignoreUI || !isTouchHoverUI();

        // The keys go on steering whatever became of the last touch.
        StepJoystick();
        if (_inputProcessing)
            ReportGestures();
    }

    public static bool TouchBegan() => Input.Touch.Began;

    public static bool TouchRunning() => Input.Touch.IsRunning;

    public static bool TouchEnd() => Input.Touch.Ended;

    /// <summary>In screen pixels. A mouse makes only the touch with index 0.</summary>
    public static Vector2 GetTouchPosition(int index) => index == 0 ? Input.Touch.Position : Vector2.Zero;

    /// <summary>The first touch in the UI camera's own frame; zero without a touch or a UI.</summary>
    public static Vector2 GetRelativeTouchPosition()
    {
        if (
            !Input.HasTouch
            || UIManager.instance == null
            || UIManager.instance.mainCanvas.Camera is not { } camera
        )
            return Vector2.Zero;

        // Placing the point at a fixed depth and taking it into the camera's own space gives
        // offsets in camera units rather than pixels, unaffected by the camera's own movement.
        var world = camera.ScreenToWorldPoint(new Vector3(Input.Touch.Position, UiCanvas.PlaneDistance));
        var local = camera.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    public static bool isTouchHoverUI() =>
        Input.HasTouch && UiPointer.HitAt(Input.Touch.Position) is not null;

    /// <summary>Leaves the hold and release handlers in place.</summary>
    public void ClearAllEvents()
    {
        // Drops the handlers of every subscriber to these events, not only the caller's.
        onTap = null;
        onTapRaycast = null;
        onDrag = null;
        onSwipe = null;
        onJoystick = null;
    }

    private void StepJoystick()
    {
        if (TouchBegan())
            joystickLastInputPosition = GetRelativeTouchPosition();

        // A handled touch takes precedence over the keys; they steer only when no such touch is
        // running.
        if (_inputProcessing && TouchRunning())
        {
            SteerByTouch();
            return;
        }

        var keys = Input.Stick;
        Steer(keys, pressed: keys != Vector2.Zero);
        // Smoothing only creeps towards zero, so a remainder shorter than 0.1 is cut off: (0.06,
        // 0.07) has a squared length of 0.0085 and becomes zero. Steer has already reported the
        // uncut value for this frame.
        if (keys == Vector2.Zero && joystickDirection.LengthSquared() < RestingSquaredLength)
            joystickDirection = Vector2.Zero;
        Graphic?.FadeJoystick();
    }

    private void SteerByTouch()
    {
        var offset = GetRelativeTouchPosition() - joystickLastInputPosition;
        // With joystickSens at 0.75, an offset of 0.3 deflects by 0.4, while 1.5 would give 2 and
        // is clamped to 1.
        var target = settings.normalizeJoystick
            ? offset.Normalized
            : (offset / settings.joystickSens).ClampLength(1f);
        // The sum is NaN if either part is, as when a still finger is divided by a zero
        // joystickSens. Smoothing would carry a NaN into later frames, so the old direction is
        // kept instead.
        if (!float.IsNaN(target.X + target.Y))
            Steer(target, pressed: true);
        Graphic?.MoveJoystick(joystickDirection);
    }

    private void Steer(Vector2 target, bool pressed)
    {
        joystickDirection = Smooth(joystickDirection, target, ref joystickRef, settings.joystickDamping);
        onJoystick?.Invoke(pressed, joystickDirection);
    }

    /// <summary>
    /// Raycasts are reported before the plain events of the same frame. onTap is raised as the
    /// touch begins, not when it lifts.
    /// </summary>
    private void ReportGestures()
    {
        ReportCast(onTapRaycast, TouchBegan());
        ReportCast(onHoldRaycast, TouchRunning());
        if (TouchBegan())
            onTap?.Invoke();
        if (TouchRunning())
            onTapHold?.Invoke();
        if (TouchEnd())
            onTapRelease?.Invoke();
        if (onSwipe is not null)
            ReportSwipe();
        if (onDrag is not null)
            ReportDrag();
    }

    /// <summary>
    /// A cast that hits nothing reports nothing, but the end of the touch is reported regardless,
    /// so a listener can get false without a true before it.
    /// </summary>
    private void ReportCast(Action<bool, RayHit>? listeners, bool casts)
    {
        if (listeners is null)
            return;

        if (casts && CastUnderTouch(out var hit))
            listeners(true, hit);
        if (TouchEnd())
            listeners(false, default);
    }

    private bool CastUnderTouch(out RayHit hit)
    {
        hit = default;
        if (Camera.Main is not { } camera)
            return false;

        var ray = camera.ScreenPointToRay(Input.Touch.Position);
        var (radius, layers) = (settings.tapRaycastRadius, settings.tapRaycastLayerMask);
        // A zero radius casts a ray; otherwise a sphere of that radius makes small targets easier
        // to hit.
        return radius == 0f
            ? Physics.CastRay(ray.Origin, ray.Direction, out hit, float.PositiveInfinity, layers)
            : Physics.CastSphere(ray.Origin, radius, ray.Direction, out hit, float.PositiveInfinity, layers);
    }

    /// <summary>
    /// The start is stored only while onSwipe has a listener. The vector points from the finger
    /// back to the start: from (2, 1) to (5, 1) it is (-3, 0).
    /// </summary>
    private void ReportSwipe()
    {
        if (TouchBegan())
            (swipeLastInputPosition, touchTime) = (GetRelativeTouchPosition(), Time.Now);
        if (TouchRunning() && Time.Now - touchTime <= SwipeSeconds)
            onSwipe?.Invoke(swipeLastInputPosition - GetRelativeTouchPosition());
    }

    /// <summary>
    /// After the finger lifts, the movement is still reported each frame, with false, as it decays
    /// to zero.
    /// </summary>
    private void ReportDrag()
    {
        if (!TouchRunning())
        {
            dragDamped = Smooth(dragDamped, Vector2.Zero, ref dragRef, settings.dragDamping);
            onDrag?.Invoke(false, dragDamped);
            return;
        }

        var position = GetRelativeTouchPosition();
        var target = (position - joystickLastInputPosition).ClampLength(settings.dragMaxMagnitude);
        if (float.IsNaN(target.X + target.Y))
            return;

        dragDamped = Smooth(dragDamped, target, ref dragRef, settings.dragDamping);
        onDrag?.Invoke(true, dragDamped);
        // Moves the reference point so that the next frame sees only new movement: a finger at x =
        // 2, 5 and 6 gives 3 and then 1, before smoothing.
        joystickLastInputPosition = position;
    }

    /// <summary>
    /// The velocity must persist between calls, so each smoothed value has its own field for it.
    /// With zero seconds the target is returned as it is.
    /// </summary>
    private static Vector2 Smooth(Vector2 current, Vector2 target, ref Vector2 velocity, float seconds) =>
        seconds > 0f ? Vector2.SmoothDamp(current, target, ref velocity, seconds, Time.Delta) : target;
}
