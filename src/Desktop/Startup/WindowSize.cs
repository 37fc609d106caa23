namespace Cobbleholm.Desktop;

/// <summary>A window's size, written as on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);

    public override string ToString() => $"{Width}x{Height}";
}
