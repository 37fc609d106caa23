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

    /// <summary>
    /// The file that keeps the window's place, size and fullscreen state from one sitting to the next, or null.
    /// What it holds wins over <see cref="Width"/> and <see cref="Height"/>, unless <see cref="SizeGiven"/>.
    /// </summary>
    public string? PlacementFile { get; init; }

    /// <summary>The size was asked for, and is not just the default.</summary>
    public bool SizeGiven { get; init; }
}
