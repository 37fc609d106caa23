namespace Cobbleholm.Engine;

/// <summary>The player's input in the current frame.</summary>
public static class Input
{
    /// <summary>Where input is read from; none gives a player who touches nothing.</summary>
    public static IInputSource? Source
    {
        get => InputSystem.Current.Source;
        set => InputSystem.Current.Source = value;
    }

    /// <summary>The first touch; all zero while there is none.</summary>
    public static Touch Touch => InputSystem.Current.Touch;

    public static bool HasTouch => Touch.Phase != TouchPhase.None;

    /// <summary>In screen pixels from the bottom left, whether or not the pointer is held.</summary>
    public static Vector2 PointerPosition => Reading.Pointer;

    public static bool IsPointerHeld => Reading.PointerHeld;

    /// <summary>Whether a touch at the pointer would land on the UI.</summary>
    public static bool IsOverUi =>
        UiPointer.HitAt(PointerPosition) is not null || ImmediateGui.Covers(PointerPosition);

    /// <summary>The direction held on the movement keys, y up, at most 1 long. Zero while typing.</summary>
    public static Vector2 Stick => Reading.Stick;

    public static float Wheel => Reading.Wheel;

    public static string TypedText => Reading.Typed ?? "";

    private static InputReading Reading => InputSystem.Current.Reading;

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Keys key) => (Reading.Pressed & key) != 0;
}
