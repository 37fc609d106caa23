using System.Diagnostics;

namespace Cobbleholm.Engine;

/// <summary>Holds the loaded scenes and changes them at the end of a frame.</summary>
internal sealed class SceneSystem : EngineSystem<SceneSystem>
{
    private readonly List<SceneLoad> _loads = [];
    private Scene? _building;

    /// <summary>The build that is running its part, and the scene that was receiving before it began.</summary>
    private SceneBuild? _pieceBuilt;
    private Scene? _outerBuilding;

    public SceneSystem() => Loaded.Add(Persistent);

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene Persistent { get; } = new("Persistent") { IsLive = true };

    /// <inheritdoc cref="Scenes.BuildingPerFrame"/>
    public TimeSpan BuildingPerFrame { get; set; } = TimeSpan.FromMilliseconds(8);

    /// <summary>In the order they were loaded, with the persistent one last.</summary>
    public List<Scene> Loaded { get; } = [];

    public Scene Active => Loaded[0];

    /// <summary>Where a new object without a parent goes.</summary>
    public Scene Receiving => _building ?? Active;

    public T BuildInto<T>(Scene scene, Func<T> build)
    {
        var outer = _building;
        _building = scene;
        try
        {
            return build();
        }
        finally
        {
            _building = outer;
        }
    }

    public List<T> FindAll<T>(bool includeInactive)
        where T : class => [.. Loaded.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    public SceneLoad? Request(int buildIndex, bool additive)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
        {
            Log.Error($"The build has no scene number {buildIndex}.");
            return null;
        }

        _loads.Add(new(buildIndex, additive));
        var definition = Host.Current.Game.Scenes[buildIndex];
        Guarded.Run(definition.Prepare, definition.Path);
        return _loads[^1];
    }

    public void LoadFirst()
    {
        if (Scenes.Count > 0)
            Activate(new(0, isAdditive: false));
    }

    public void AdvanceLoads()
    {
        if (_loads.Count == 0)
            return;

        foreach (var load in _loads.ToArray())
        {
            if (load.Progress < SceneLoad.HeldProgress)
                load.Progress = SceneLoad.HeldProgress;
            else if (load.AllowActivation && _loads.Remove(load))
                Activate(load);
            else if (_loads.Contains(load))
                BuildSomeParts(load);
        }
    }

    /// <summary>Builds some parts of each held load, as a frame does; false once none is left to build.</summary>
    public bool BuildHeld()
    {
        var isBuilding = false;
        foreach (var load in _loads.ToArray())
        {
            if (load.AllowActivation || load.Progress < SceneLoad.HeldProgress)
                continue;
            BuildSomeParts(load);
            isBuilding |= load.Building is { IsOver: false };
        }
        return isBuilding;
    }

    /// <summary>While a load is held, its builder gets on to its next pause.</summary>
    public void PauseBuilding()
    {
        if (_building is not { } scene || _pieceBuilt is not { IsRunningHere: true } build)
            return;

        // The frames in between see the building as it stood before the part began.
        (_building, _pieceBuilt) = (_outerBuilding, null);
        build.Pause();
        (_outerBuilding, _building, _pieceBuilt) = (_building, scene, build);
    }

    public void DestroyEverything()
    {
        DropLoads();
        UnloadAll();
        Persistent.Destroy();
    }

    /// <summary>Runs a scene's builder, leaving every component uncreated.</summary>
    public Scene Build(int buildIndex)
    {
        var definition = Host.Current.Game.Scenes[buildIndex];
        var scene = new Scene(definition.Name, definition.Path, buildIndex);
        return BuildInto(
            scene,
            () =>
            {
                Guarded.Run(definition.Build, scene, scene);
                return scene;
            }
        );
    }

    private void Activate(SceneLoad load)
    {
        if (!load.IsAdditive)
        {
            UnloadAll();
            // Whatever else the old scene asked for goes with it.
            DropLoads();
            Host.Current.Run(static system => system.ScenesCleared());
        }

        StartTimeline.Reached($"scene {load.BuildIndex} activating");
        var scene = load.Building is { } building ? Run(building, building.Finish) : Build(load.BuildIndex);
        StartTimeline.Reached("built");
        Loaded.Insert(Loaded.Count - 1, scene);
        scene.IsLive = true;
        Lifecycle.Wake(scene.FindAll<Component>());
        StartTimeline.Reached("woken");
        Guarded.Run(SceneLoaded, scene);
        load.Complete();
    }

    /// <summary>A build that is taking its turns is brought to its end, so that its thread ends, and goes unused.</summary>
    private void DropLoads()
    {
        foreach (var load in _loads)
        {
            if (load.Building is { } building)
                Run(building, building.Finish).Destroy();
        }
        _loads.Clear();
    }

    private void BuildSomeParts(SceneLoad load)
    {
        var build = load.Building ??= new SceneBuild(() => Build(load.BuildIndex));
        if (build.IsOver)
            return;
        var began = Stopwatch.GetTimestamp();
        do Run(build, build.Step);
        while (!build.IsOver && Stopwatch.GetElapsedTime(began) < BuildingPerFrame);
        if (!build.IsOver)
            return;
        // Whether the build was over before the loading bar was full, or held the activation up.
        StartTimeline.Reached($"scene {load.BuildIndex} built while held");
        if (build.Built is { } scene)
            DrawList.Current.Foresee(scene);
    }

    private T Run<T>(SceneBuild build, Func<T> part)
    {
        (_pieceBuilt, _outerBuilding) = (build, _building);
        try
        {
            return part();
        }
        finally
        {
            (_pieceBuilt, _building) = (null, _outerBuilding);
        }
    }

    private void Run(SceneBuild build, Action part) =>
        Run(
            build,
            () =>
            {
                part();
                return 0;
            }
        );

    private void UnloadAll()
    {
        while (Loaded is [.., var scene, _])
        {
            scene.Destroy();
            Loaded.Remove(scene);
            Guarded.Run(SceneUnloaded, scene);
        }
    }
}
