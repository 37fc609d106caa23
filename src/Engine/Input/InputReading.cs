namespace Cobbleholm.Engine;

/// <summary>What the player's hands did during one frame.</summary>
/// <param name="Pointer">In screen pixels, from the bottom left.</param>
/// <param name="PointerHeld">The finger or the left button is down.</param>
/// <param name="Stick">The direction held on the movement keys, y up.</param>
/// <param name="Wheel">Notches turned; away from the player is positive.</param>
/// <param name="Pressed">The keys that went down.</param>
/// <param name="Typed">The characters typed, if any.</param>
public readonly record struct InputReading(
    Vector2 Pointer,
    bool PointerHeld = false,
    Vector2 Stick = default,
    float Wheel = 0f,
    Keys Pressed = Keys.None,
    string? Typed = null
);
