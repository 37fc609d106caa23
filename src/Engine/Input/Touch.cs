namespace Cobbleholm.Engine;

public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>The first touch: the left mouse button. Positions are screen pixels from the bottom left.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool Began => Phase == TouchPhase.Began;

    /// <summary>Down since an earlier frame, moving or resting.</summary>
    public bool IsRunning => Phase is TouchPhase.Moved or TouchPhase.Stationary;

    public bool Ended => Phase == TouchPhase.Ended;
}
