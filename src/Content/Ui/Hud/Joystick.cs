/*
 * Builds the on-screen joystick, a ring with a knob inside, and gives both to the UIInput module,
 * while Tuning supplies the input settings separately.
 */
namespace Cobbleholm.Content;

/// <summary>The look and the tuning of the joystick.</summary>
internal static class Joystick
{
    public static UserInputSettings Tuning() => new() { vizualizeJoystick = true };

    public static void AddTo(Component canvas)
    {
        var screen = canvas.Sheet("Joystick");
        var ring = screen
            .Plate("Ring", Palette.Ink.WithAlpha(0.28f), UiPanel.Round)
            .Sized(160f, 160f)
            .Hidden();
        (ring.BorderWidth, ring.BorderColor) = (5f, Color.White.WithAlpha(0.75f));
        // The ring is transparent as well as hidden, so activating it shows nothing until its
        // alpha is raised.
        ring.FadeGroup().Alpha = 0f;

        var knob = ring.Plate("Knob", Palette.Panel, UiPanel.Round).Sized(72f, 72f);
        knob.ShadowColor = UiStyle.Shadow;
        screen.AsModule(new UIInput { joystick = knob.Rect, joystickCanvas = ring.FadeGroup() });
    }
}
