namespace Cobbleholm.Engine;

/// <summary>The views of the draw list. Each remembers what it saw, so a still view costs next to nothing.</summary>
public enum DrawPass
{
    World,
    Shadow,

    /// <summary>Models inside the UI, and pictures taken by other cameras.</summary>
    Overlay,
}
