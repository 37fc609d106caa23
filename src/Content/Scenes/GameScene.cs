namespace Cobbleholm.Content;

/// <summary>A game scene while it is being built: the core objects that all of them share, then its own world.</summary>
public sealed class GameScene
{
    private readonly DiNodeExternal _registry;

    private GameScene(Scene scene)
    {
        Scene = scene;
        Core = new SceneObject("Core");
        _registry = Core.Child("Registry").Add(new DiNodeExternal());
        SaveServices.AddTo(this);
    }

    public Scene Scene { get; }

    /// <summary>The parent of the scene's services.</summary>
    public SceneObject Core { get; }

    /// <summary>The layers and HUD regions that screens are built into. A bare scene has none.</summary>
    public GameUi Ui { get; internal set; } = null!;

    public static void Build(Scene scene, Action<GameScene> buildWorld) =>
        BuildBare(
            scene,
            game =>
            {
                CoreObjects.AddTo(game);
                Scenes.PauseBuilding();
                buildWorld(game);
                PlaceableServices.AddTo(game);
            }
        );

    /// <summary>Builds a scene with the registry and the saves, and no other core object.</summary>
    public static void BuildBare(Scene scene, Action<GameScene> build)
    {
        var game = new GameScene(scene);
        build(game);
        SaveServices.BindKeys(game);
    }

    /// <summary>Puts a component on an object of its own under <see cref="Core"/>, and registers it.</summary>
    public T Service<T>(T service)
        where T : Component => Register(Core.Child(typeof(T).Name).Add(service));

    /// <summary>Lists something in the scene's registry; without a key, under its name.</summary>
    public T Register<T>(T dependency, string key = DependencySerialized.DefaultKey)
        where T : EngineObject
    {
        _registry._references.Add(new(dependency, key));
        return dependency;
    }

    /// <summary>The first such component that has been built so far, active or not.</summary>
    public T Get<T>()
        where T : class =>
        Scene.FindAll<T>(includeInactive: true).FirstOrDefault()
        ?? throw new InvalidOperationException($"{Scene.Name} has no {typeof(T).Name} yet.");
}
