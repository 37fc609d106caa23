namespace Cobbleholm.Engine;

/// <summary>The 32 layers that objects are on. The engine names three; the game names its own.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The number of a layer that the game's definition names.</summary>
    public static int Named(string name) =>
        Host.Current.Game.LayerNames.TryGetValue(name, out var layer)
            ? layer
            : throw new ArgumentException($"No layer is named \"{name}\".", nameof(name));
}
