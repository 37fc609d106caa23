namespace Cobbleholm.Desktop;

/// <summary>How the window opens. The size is in the desktop's units, before display scaling.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Cobbleholm";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Smooth edges; costly without a graphics card.</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>Whether frames wait for the display and the game's frame rate. Bots and benchmarks do not.</summary>
    public bool Paced { get; init; } = true;
}
