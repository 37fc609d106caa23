namespace Cobbleholm.Engine;

/// <summary>What a run depends on from outside. The same options and input give the same game.</summary>
public sealed record HostOptions
{
    public GameDefinition Game { get; init; } = new();

    /// <summary>Without one, the player touches nothing.</summary>
    public IInputSource? Input { get; init; }

    public int Seed { get; init; }

    /// <summary>The calendar. Without one, it starts at <see cref="StartTime"/> and moves with the frames.</summary>
    public TimeProvider? Clock { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Where progress is stored; with none, nothing is written to disk.</summary>
    public string? StorageFolder { get; init; }

    /// <summary>Whether the game's debugging aids and shortcuts are on.</summary>
    public bool IsDeveloper { get; init; }
}
