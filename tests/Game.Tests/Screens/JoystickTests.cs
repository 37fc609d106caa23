/*
 * Feeds pointer drags and key directions to the game's input, and checks the direction it reports,
 * the joystick drawn on screen and the swipe events. xUnit makes a new instance for each case, so
 * each has its own game, run for a second by the constructor and closed by Dispose. Drag leaves
 * the pointer pressed, and a test that needs the finger lifted must release it.
 */
using static Cobbleholm.Game.Tests.ScreenInput;

namespace Cobbleholm.Game.Tests;

public sealed class JoystickTests : IDisposable
{
    private static readonly Vector2 OpenGround = new(400f, 300f);

    private readonly TestGame _game = TestGame.WithCore();

    public JoystickTests() => _game.Seconds(1f);

    private static UserInput Stick => User.GetInput();

    public void Dispose() => _game.Dispose();

    private void Drag(Vector2 from, Vector2 by)
    {
        Pointer.Press(from);
        Pointer.MoveTo(from + by);
        _game.Frames(3);
    }

    // The UI camera shows ten units in 720 pixels, so full deflection is 54 pixels away.
    [Theory]
    [InlineData(true, 3f, 1f)]
    [InlineData(false, 27f, 0.5f)]
    [InlineData(false, 200f, 1f)]
    public void A_drag_deflects_the_stick_drawn_under_the_finger(
        bool normalises,
        float pixels,
        float deflection
    )
    {
        Stick.settings.normalizeJoystick = normalises;
        var graphic = UIManager.GetModule<UIInput>()!;
        Drag(OpenGround, new Vector2(0f, pixels));
        // Without normalising, 27 of the 54 pixels give 0.5 and 200 pixels stop at 1. With it,
        // even 3 pixels give full deflection.
        Assert.InRange(Vector2.Distance(Stick.joystickDirection, new Vector2(0f, deflection)), 0f, 0.001f);
        // The graphic is expected beyond the finger by 50 pixels at full deflection: a drag of 27
        // puts it 27 + 25 = 52 pixels from the press.
        Assert.InRange(
            Vector2.Distance(
                graphic.joystick.ScreenCenter!.Value,
                OpenGround + new Vector2(0f, pixels + 50f * deflection)
            ),
            0f,
            0.5f
        );

        Pointer.Release();
        _game.Seconds(0.5f);
        Assert.Equal(
            (Vector2.Zero, false),
            (Stick.joystickDirection, graphic.joystick.SceneObject.ActiveInHierarchy)
        );
    }

    [Fact]
    public void A_touch_on_a_button_does_not_steer_but_the_keys_still_do()
    {
        var pause = (UiRect)UIManager.instance.Transform.Find("Game/Menu Buttons/Pause")!;
        Drag(pause.ScreenCenter!.Value, new Vector2(0f, -200f));
        Assert.Equal(Vector2.Zero, Stick.joystickDirection);

        Pointer.Release();
        Pointer.Stick = Vector2.UnitX;
        _game.Frames(2);
        Assert.Equal(Vector2.UnitX, Stick.joystickDirection);
    }

    [Fact]
    public void Swipes_are_reported_for_the_first_second_only()
    {
        var swipes = new List<Vector2>();
        Stick.onSwipe += swipes.Add;
        Drag(OpenGround, new Vector2(72f, 0f));
        _game.Seconds(2f);
        // The finger stays down for over two seconds, so reports that went on would give about
        // twice this count. The direction reported is opposite to the drag.
        Assert.InRange(swipes.Count, 58, 61);
        Assert.Equal(-1f, swipes[^1].X, precision: 3);
    }
}
