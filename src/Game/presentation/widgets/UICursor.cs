/*
 * Moves a marker towards the pointer while it is held and fades it out on release. Each frame
 * either follows the pointer or, once after a release, starts the fade; cursorShowed tells the two
 * states apart. With enableOnGameStart set, the marker's object also stays inactive until the
 * session runs.
 */
namespace Client;

/// <summary>A marker that trails the pointer while it is held.</summary>
public sealed class UICursor : UIScreen
{
    [Setting]
    internal UiRect cursor = null!;

    [Setting]
    internal bool enableOnGameStart;

    /// <summary>Smoothing time in seconds.</summary>
    [Setting]
    internal float smooth = 0.05f;

    /// <summary>Top speed in canvas units per second.</summary>
    [Setting]
    internal float speed = 5000f;

    private UserSession? _session;
    private bool cursorShowed;
    private Vector2 mousePoint;
    /// <summary>
    /// SmoothDamp reads and updates this, so it has to last from frame to frame.
    /// </summary>
    private Vector2 velocity;

    protected override void OnStart()
    {
        if (!enableOnGameStart)
            return;

        // The session outlives scenes, so it may be running already.
        _session = User.GetSession();
        _session.onGameRunned += Activate;
        cursor.SceneObject.SetActive(_session.sessionState == UserSession.SessionStates.running);
    }

    protected override void OnFrame()
    {
        if (Input.IsPointerHeld)
        {
            FollowPointer();
        }
        else if (cursorShowed)
        {
            cursorShowed = false;
            HideCursor();
        }
    }

    /// <summary>
    /// The session lives on after this screen and would otherwise keep calling it. It is null when
    /// enableOnGameStart is off.
    /// </summary>
    protected override void OnDestroy() => _session?.onGameRunned -= Activate;

    public void ShowCursor() => FadeTo(1f, 0.2f);

    public void HideCursor() => FadeTo(0f, 0.5f);

    private void Activate() => cursor.SceneObject.SetActive(true);

    private void FadeTo(float alpha, float seconds)
    {
        // Ends a fade still under way, so that a quick press after a release does not leave two
        // tweens driving the alpha.
        canvas.KillTweens();
        canvas.TweenAlpha(alpha, seconds);
    }

    private void FollowPointer()
    {
        // When the pointer cannot be converted to a local point, the last one stays the target.
        mousePoint = ((UiRect)canvas.Transform).ScreenToLocal(Input.PointerPosition) ?? mousePoint;
        if (!cursorShowed)
        {
            cursorShowed = true;
            // The first frame of a press jumps to the pointer; otherwise the marker would glide in
            // from where the last press left it.
            cursor.AnchoredPosition = mousePoint;
            ShowCursor();
        }
        cursor.AnchoredPosition = Vector2.SmoothDamp(
            cursor.AnchoredPosition,
            mousePoint,
            ref velocity,
            smooth,
            Time.Delta,
            speed
        );
    }
}
