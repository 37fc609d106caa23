namespace Cobbleholm.Engine;

/// <summary>The keys that reach the game. The movement keys arrive as <see cref="Input.Stick"/> instead.</summary>
[Flags]
public enum Keys
{
    None = 0,
    Escape = 1 << 0,
    Enter = 1 << 1,
    Backspace = 1 << 2,
    D = 1 << 3,
    Q = 1 << 4,
    F1 = 1 << 5,
    F2 = 1 << 6,
    F3 = 1 << 7,
    F4 = 1 << 8,

    /// <summary>These arrive only with Ctrl held, in a game started for a developer.</summary>
    Shortcuts = D | Q | F1 | F2 | F3 | F4,
}
