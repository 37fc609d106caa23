/*
 * Each frame's reading is cleaned up, compared with the previous one to derive the touch, and then
 * kept for the next comparison. The host runs this phase before the others, so they all see the
 * same input.
 */
namespace Cobbleholm.Engine;

/// <summary>Reads the input source once a frame and works out the touch's phase.</summary>
internal sealed class InputSystem : EngineSystem<InputSystem>
{
    public IInputSource? Source { get; set; } = Host.Current.Options.Input;

    public InputReading Reading { get; private set; }

    public Touch Touch { get; private set; }

    protected internal override void ReadInput()
    {
        var reading = Source?.Read() ?? default;
        // Only longer directions are cut: (1, 1) becomes about (0.71, 0.71), while (0.5, 0) stays
        // as it is.
        if (reading.Stick.LengthSquared() > 1f)
            reading = reading with { Stick = Vector2.Normalize(reading.Stick) };
        if (UiPointer.IsTyping)
            reading = reading with { Stick = default, Pressed = reading.Pressed & ~Keys.Shortcuts };

        // Must come before Reading is overwritten, which still holds the last frame here.
        Touch = TouchBetween(Reading, reading);
        Reading = reading;
    }

    private static Touch TouchBetween(InputReading before, InputReading now)
    {
        var moved = now.Pointer - before.Pointer;
        return (before.PointerHeld, now.PointerHeld) switch
        {
            (false, false) => default,
            (false, true) => new Touch(TouchPhase.Began, now.Pointer, Vector2.Zero),
            (true, false) => new Touch(TouchPhase.Ended, now.Pointer, moved),
            _ => new Touch(
                moved == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
                now.Pointer,
                moved
            ),
        };
    }
}
