/*
 * Shows and hides an on-screen joystick by tweening its canvas's alpha and its knob's position.
 * MoveJoystick is meant for each frame of steering and shows the joystick first if it is hidden;
 * FadeJoystick may be called on every idle frame, because isHidden makes repeats do nothing.
 */
namespace Client;

/// <summary>Draws the joystick where the finger went down, and fades it away when the finger lifts.</summary>
public sealed class UIInput : UIScreen
{
    private const float FadeSeconds = 0.3f;
    private const float KnobTravel = 50f;

    [Setting]
    internal UiRect joystick = null!;

    [Setting]
    internal UiGroup joystickCanvas = null!;

    public bool isHidden { get; private set; }

    protected override void OnCreate()
    {
        // FadeJoystick returns early when already hidden, so the flag must be false here for the
        // first fade to run.
        isHidden = false;
        FadeJoystick();
    }

    public void MoveJoystick(Vector2 direction)
    {
        if (isHidden)
            ShowJoystick();
        if (direction != Vector2.Zero)
            joystick.AnchoredPosition = direction * KnobTravel;
    }

    public void ShowJoystick()
    {
        // The knob may still be gliding home from the last touch.
        joystick.CompleteTweens();
        // A fade-out still running would pull the alpha back down and end by deactivating the
        // canvas that is being shown.
        joystickCanvas.KillTweens();
        joystickCanvas.SceneObject.SetActive(true);
        joystickCanvas.TweenAlpha(1f, FadeSeconds);

        var screen = UIManager.instance.mainCanvasRect;
        // If the pointer has no point on the canvas, the joystick appears where it last stood.
        if (screen.ScreenToLocal(Input.PointerPosition) is { } point)
            joystickCanvas.Transform.Position = screen.TransformPoint(new Vector3(point, 0f));
        isHidden = false;
    }

    public void FadeJoystick()
    {
        if (isHidden)
            return;

        // Set as the fade starts, not when it ends, so a touch during the fade brings the joystick
        // back at once.
        isHidden = true;
        joystick.TweenAnchoredPosition(Vector2.Zero, FadeSeconds);
        joystickCanvas.TweenAlpha(0f, FadeSeconds).OnComplete(DeactivateGraphic);
    }

    private void DeactivateGraphic() => joystickCanvas.SceneObject.SetActive(false);
}
