namespace Cobbleholm.Engine;

/// <summary>A scene of the build: a path such as "Scenes/Meadow.scene", and the code that fills it.</summary>
public sealed record SceneDefinition(string Path, Action<Scene> Build)
{
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Starts work that the build will want and that reads nothing of the game on other cores.</summary>
    /// <remarks>
    /// Such as meshing land. It is called when the scene is asked for, at once or in the background, so that the
    /// build finds the work done or under way.
    /// </remarks>
    public Action? Prepare { get; init; }
}

/// <summary>All that the engine is told about a game.</summary>
public sealed class GameDefinition
{
    public string Name { get; init; } = "";

    public string Version { get; init; } = "0";

    /// <summary>In build order; the run starts with the first.</summary>
    public List<SceneDefinition> Scenes { get; } = [];

    /// <summary>How to make each asset or template that is loaded by path.</summary>
    public Dictionary<string, Func<object>> Assets { get; } = [];

    public Dictionary<string, int> LayerNames { get; } =
        new()
        {
            ["Default"] = Layers.Default,
            ["Ignore Raycast"] = Layers.IgnoreRaycast,
            ["UI"] = Layers.UI,
        };

    public List<Action> BeforeFirstScene { get; } = [];

    public List<Action> AfterFirstScene { get; } = [];
}
