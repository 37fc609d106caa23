/*
 * Define puts together all that a host needs to run the game: the steps before the first scene,
 * the scenes with their builders, the asset functions and the layer names. World and PathOf turn a
 * scene's name and builder into a definition.
 */
using System.Reflection;

namespace Cobbleholm.Content;

/// <summary>The whole game, as a host is given it.</summary>
public static class GameContent
{
    public const string Name = "Cobbleholm";

    /// <param name="developer">Whether the game is started for a developer, who may also open the showcase.</param>
    public static GameDefinition Define(ConfigOverrides? overrides = null, bool developer = false)
    {
        var game = new GameDefinition
        {
            Name = Name,
            Version = typeof(GameContent).Assembly.GetName().Version!.ToString(fieldCount: 3),
            BeforeFirstScene = { () => PublisherSetup.Start(overrides), User.Initialization },
        };

        // The loading scene does not go through World, so it gets none of the core objects.
        game.Scenes.Add(new(PathOf(SceneLoadUtility.LoadingSceneName), PreloadScene.Build));
        game.Scenes.Add(World(MeadowScene.Name, MeadowScene.Build) with { Prepare = MeadowScene.Prepare });
        game.Scenes.Add(World(HarbourScene.Name, HarbourScene.Build) with { Prepare = HarbourScene.Prepare });
        game.Scenes.Add(World(MineScene.Name, MineScene.Build) with { Prepare = MineScene.Prepare });
        if (developer)
            game.Scenes.Add(
                World(ShowcaseScene.Name, ShowcaseScene.Build) with
                {
                    Prepare = ShowcaseScene.Prepare,
                }
            );

        AssetPaths.AddTo(game.Assets);
        // Reads names and numbers by reflection, so a new layer constant is listed by itself.
        // Every public static field of GameLayers must be an int constant, or this throws.
        foreach (var layer in typeof(GameLayers).GetFields(BindingFlags.Public | BindingFlags.Static))
            game.LayerNames[layer.Name] = (int)layer.GetRawConstantValue()!;
        return game;
    }

    /// <summary>
    /// GameScene.Build puts the core objects before the given builder's world, and binds the save
    /// keys after it.
    /// </summary>
    private static SceneDefinition World(string name, Action<GameScene> build) =>
        new(PathOf(name), scene => GameScene.Build(scene, build));

    private static string PathOf(string sceneName) => $"Scenes/{sceneName}.scene";
}
