using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

/// <summary>How a story is played.</summary>
/// <param name="Watched">Whether every frame is shown, at the speed of play.</param>
/// <param name="Shots">The folder for a picture of each step.</param>
/// <param name="Saves">The save folder to start from and to keep; without one, a new game is played and thrown away.</param>
/// <param name="Resume">Given to the process that carries on after a restart: where it finds its <see cref="Handover"/>.</param>
public sealed record RunOptions(
    int Seed,
    WindowSize Size,
    bool Watched,
    string? Shots,
    string? Saves,
    string? Resume
)
{
    public bool IsQuiet { get; init; }

    public bool TakesPictures { get; init; }

    /// <summary>Whether the game starts in a window and in real time, as it does for a player.</summary>
    public bool MeasuresWindow { get; init; }

    public bool NeedsWindow => Watched || TakesPictures || MeasuresWindow || Shots != null;
}
