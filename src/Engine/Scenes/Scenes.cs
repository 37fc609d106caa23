namespace Cobbleholm.Engine;

/// <summary>Loads the scenes of the build and searches the loaded ones.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene's components are created and before they start.</summary>
    public static event Action<Scene> Loaded
    {
        add => SceneSystem.Current.SceneLoaded += value;
        remove => SceneSystem.Current.SceneLoaded -= value;
    }

    public static event Action<Scene> Unloaded
    {
        add => SceneSystem.Current.SceneUnloaded += value;
        remove => SceneSystem.Current.SceneUnloaded -= value;
    }

    public static Scene Active => SceneSystem.Current.Active;

    /// <summary>The number of scenes in the build.</summary>
    public static int Count => Host.Current.Game.Scenes.Count;

    /// <summary>The path of a scene of the build, or an empty text.</summary>
    public static string PathOf(int buildIndex) =>
        Host.Current.Game.Scenes.ElementAtOrDefault(buildIndex)?.Path ?? "";

    /// <summary>The build index of a scene, or -1.</summary>
    public static int IndexOf(string nameOrPath) =>
        Host.Current.Game.Scenes.FindIndex(scene => scene.Name == nameOrPath || scene.Path == nameOrPath);

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static void Load(int buildIndex, bool additive = false) =>
        LoadAsync(buildIndex, additive)?.Progress = SceneLoad.HeldProgress;

    /// <inheritdoc cref="Load(int, bool)"/>
    public static void Load(string nameOrPath, bool additive = false) =>
        LoadAsync(nameOrPath, additive)?.Progress = SceneLoad.HeldProgress;

    /// <summary>Starts a load that can be held. For a scene that is not in the build it logs an error and answers null.</summary>
    public static SceneLoad? LoadAsync(int buildIndex, bool additive = false) =>
        SceneSystem.Current.Request(buildIndex, additive);

    /// <inheritdoc cref="LoadAsync(int, bool)"/>
    public static SceneLoad? LoadAsync(string nameOrPath, bool additive = false)
    {
        if (IndexOf(nameOrPath) is >= 0 and var index)
            return LoadAsync(index, additive);

        Log.Error($"The build has no scene \"{nameOrPath}\".");
        return null;
    }

    /// <summary>Called by a builder between its big parts.</summary>
    /// <remarks>
    /// While its scene is loaded in the background and held, a frame of the running scenes goes by before the next
    /// part once the parts of this frame have taken <see cref="BuildingPerFrame"/>, so that a loading screen keeps
    /// moving; otherwise it does nothing.
    /// </remarks>
    public static void PauseBuilding() => SceneSystem.Current.PauseBuilding();

    /// <summary>
    /// How long a held scene's builder may run in one frame: it goes on from part to part until this is spent. A
    /// part a frame left short parts waiting on frames that a loading screen made slow to draw, and the rest of the
    /// build to the moment the scene comes in.
    /// </summary>
    public static TimeSpan BuildingPerFrame
    {
        get => SceneSystem.Current.BuildingPerFrame;
        set => SceneSystem.Current.BuildingPerFrame = value;
    }

    /// <summary>Builds a scene without running it, so that what was authored can be inspected.</summary>
    public static Scene BuildOnly(int buildIndex) => SceneSystem.Current.Build(buildIndex);

    /// <inheritdoc cref="Scene.Find"/>
    public static SceneObject? Find(string path)
    {
        foreach (var scene in SceneSystem.Current.Loaded)
        {
            if (scene.Find(path) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first component of a class or interface in hierarchy order, created or not.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in SceneSystem.Current.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (
                    (includeInactive || root.SceneObject.ActiveSelf)
                    && root.GetInChildren<T>(includeInactive) is { } found
                )
                    return found;
            }
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => SceneSystem.Current.FindAll<T>(includeInactive);
}
