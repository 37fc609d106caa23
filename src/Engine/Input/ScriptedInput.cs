namespace Cobbleholm.Engine;

/// <summary>Input given by code, for tests and the bot. Each press and release takes a frame of its own.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<(Vector2 Position, bool Held)> _pointerSteps = new();
    private (Vector2 Position, bool Held) _pointer;
    private (Vector2 Position, bool Held) _lastGiven;
    private float _wheel;
    private Keys _pressed;
    private string? _typed;

    /// <summary>Held until changed.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>Whether the pointer is down once every step given so far has been read.</summary>
    public bool IsHeld => _lastGiven.Held;

    /// <summary>Whether pointer steps are still waiting for their frames.</summary>
    public bool IsBusy => _pointerSteps.Count > 0;

    public void Press(Vector2 at) => Step(at, held: true);

    public void MoveTo(Vector2 position) => Step(position, _lastGiven.Held);

    public void Release() => Step(_lastGiven.Position, held: false);

    /// <summary>Lifts a finger that is still down, then presses and releases: two frames, or three.</summary>
    public void Tap(Vector2 at)
    {
        if (IsHeld)
            Release();
        Press(at);
        Release();
    }

    public void PressKey(Keys key) => _pressed |= key;

    public void Type(string text) => _typed += text;

    public void TurnWheel(float notches) => _wheel += notches;

    public InputReading Read()
    {
        if (_pointerSteps.TryDequeue(out var step))
            _pointer = step;

        var reading = new InputReading(_pointer.Position, _pointer.Held, Stick, _wheel, _pressed, _typed);
        (_wheel, _pressed, _typed) = (0f, Keys.None, null);
        return reading;
    }

    private void Step(Vector2 position, bool held)
    {
        _lastGiven = (position, held);
        _pointerSteps.Enqueue(_lastGiven);
    }
}
