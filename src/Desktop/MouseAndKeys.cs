using Raylib_cs;

namespace Cobbleholm.Desktop;

/// <summary>The window's mouse and keyboard as the game's input. Usable once the window is open.</summary>
public sealed class MouseAndKeys : IInputSource
{
    private const uint SetGestureEvent = 17;
    private const Gesture NoButtonEventYet = Gesture.PinchIn;

    private bool _watchesForBriefClick;

    /// <summary>
    /// Whether F11, or Enter with Alt, was pressed since the window last took it, however briefly: a key let go
    /// within the frame is only in the queue of presses, which the reading drains.
    /// </summary>
    private bool _asksFullscreen;

    /// <summary>Answers whether the player asked to switch fullscreen since the last time, and forgets it.</summary>
    public bool TakeFullscreenAsk()
    {
        bool asked = _asksFullscreen;
        _asksFullscreen = false;
        return asked;
    }

    public InputReading Read()
    {
        var mouse =
            Raylib.GetMousePosition() / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var stick = new Vector2(
            Held(KeyboardKey.D, KeyboardKey.Right) - Held(KeyboardKey.A, KeyboardKey.Left),
            Held(KeyboardKey.W, KeyboardKey.Up) - Held(KeyboardKey.S, KeyboardKey.Down)
        );
        bool control = Held(KeyboardKey.LeftControl, KeyboardKey.RightControl) > 0f;
        return new InputReading(
            new Vector2(mouse.X, 1f - mouse.Y) * Screen.Size,
            ReadButton(),
            control ? Vector2.Zero : stick,
            Raylib.GetMouseWheelMove(),
            ReadKeys(control),
            ReadTyping()
        );
    }

    private static float Held(KeyboardKey key, KeyboardKey other) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(other) ? 1f : 0f;

    /// <summary>From the queue of presses, which also holds keys that were let go within the frame.</summary>
    private Keys ReadKeys(bool control)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var pressed = Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? Keys.Backspace : Keys.None;
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            control |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            _asksFullscreen |=
                key is KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter);
            pressed |= key switch
            {
                KeyboardKey.Escape => Keys.Escape,
                KeyboardKey.Enter or KeyboardKey.KpEnter => Keys.Enter,
                KeyboardKey.Backspace => Keys.Backspace,
                KeyboardKey.D => Keys.D,
                KeyboardKey.Q => Keys.Q,
                KeyboardKey.F1 => Keys.F1,
                KeyboardKey.F2 => Keys.F2,
                KeyboardKey.F3 => Keys.F3,
                KeyboardKey.F4 => Keys.F4,
                _ => Keys.None,
            };
        }
        return control && Host.Current.Options.IsDeveloper ? pressed : pressed & ~Keys.Shortcuts;
    }

    private static string? ReadTyping()
    {
        string? typed = null;
        while (UiPointer.IsTyping && Raylib.GetCharPressed() is > 0 and var character)
            typed += char.ConvertFromUtf32(character);
        return typed;
    }

    /// <summary>Whether the left button is down, or a tap came and went since the last frame.</summary>
    /// <remarks>
    /// The window library keeps only a button's last state, so it loses a touchpad's tap that begins and ends
    /// within one frame. But every button event overwrites its current gesture: a gesture that no mouse makes
    /// is planted there, and if it is gone although no button is down, there was such a click.
    /// </remarks>
    private unsafe bool ReadButton()
    {
        bool anyDown = false;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            anyDown |= Raylib.IsMouseButtonDown(button);
        bool clickedBriefly =
            _watchesForBriefClick && !anyDown && Raylib.GetGestureDetected() != NoButtonEventYet;

        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)NoButtonEventYet;
        Raylib.PlayAutomationEvent(plant);
        _watchesForBriefClick = !anyDown && Raylib.GetGestureDetected() == NoButtonEventYet;
        return clickedBriefly || Raylib.IsMouseButtonDown(MouseButton.Left);
    }
}
