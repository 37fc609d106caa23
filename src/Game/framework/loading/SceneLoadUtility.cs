/*
 * Moves between scenes by two routes. LoadLoadingScreen writes the destination to the preferences
 * and opens the loading scene, where Loading reads the name back and loads it. RestartScene,
 * LoadNextScene and LoadLastScene go through SaveAndLoad, which saves the user data and loads the
 * scene by name without touching the remembered destination. Both routes raise onPreLoadScene
 * first.
 */
namespace Core;

/// <summary>Changes scene, directly or through the loading scene, and remembers which one to open.</summary>
public static class SceneLoadUtility
{
    public const string LoadingSceneName = "Preload";
    public const string PreviousSceneKey = "saveSceneNameKey";

    private const string SceneToLoadKey = "Load_Scene";
    private const int LoadingSceneIndex = 0;

    private static SceneLoad? _preloadLoadingOperation;

    /// <summary>Raised just before the switch to the loading scene.</summary>
    public static event System.Action? onPreLoadScene;

    public static void SaveScene() => SaveScene(Scenes.Active.Name);

    public static void SaveScene(string name) => Preferences.SetString(SceneToLoadKey, name);

    public static string GetSavedSceneName() => Preferences.GetString(SceneToLoadKey);

    public static string GetPreviousSceneName() => Preferences.GetString(PreviousSceneKey);

    public static void PreloadLoadingScreen()
    {
        _preloadLoadingOperation = Scenes.LoadAsync(LoadingSceneIndex);
        // Holds the loaded scene back until LoadLoadingScreen lets it activate.
        _preloadLoadingOperation?.AllowActivation = false;
    }

    public static void LoadLoadingScreen(string loadScene)
    {
        onPreLoadScene?.Invoke();
        // Must come before the switch, since the loading scene looks up its destination as it
        // starts.
        SaveScene(loadScene);

        if (_preloadLoadingOperation != null)
            _preloadLoadingOperation.AllowActivation = true;
        else
            Scenes.Load(LoadingSceneIndex);
        // An operation serves one switch only; without a new preload the next call loads the scene
        // directly.
        _preloadLoadingOperation = null;
    }

    public static void RestartScene() => SaveAndLoad(Scenes.Active.Name);

    public static void LoadNextScene()
    {
        // Wraps past the end and steps over the loading scene: with four scenes, index 3 leads to
        // 0, and on to 1 if 0 is the loading scene.
        var next = (GetIndexScene() + 1) % Scenes.Count;
        SaveAndLoad(SceneNameFromIndex(IsLoadingScene(next) ? next + 1 : next));
    }

    public static void LoadLastScene()
    {
        // Going back from the first scene, or onto the loading scene, wraps to the last: with four
        // scenes, index 1 leads to 3.
        var previous = GetIndexScene() - 1;
        SaveAndLoad(
            SceneNameFromIndex(previous < 0 || IsLoadingScene(previous) ? Scenes.Count - 1 : previous)
        );
    }

    public static int GetIndexScene() => Scenes.Active.BuildIndex;

    public static string SceneNameFromIndex(int BuildIndex) =>
        Path.GetFileNameWithoutExtension(Scenes.PathOf(BuildIndex));

    /// <summary>The scene's build index, or -1.</summary>
    public static int GetSceneIDByName(string name) =>
        Host.Current.Game.Scenes.FindIndex(scene => scene.Name == name);

    public static bool HasSceneName(string sceneName) => GetSceneIDByName(sceneName) >= 0;

    private static bool IsLoadingScene(int index) => SceneNameFromIndex(index) == LoadingSceneName;

    private static void SaveAndLoad(string name)
    {
        onPreLoadScene?.Invoke();
        User.GetData().SaveData();
        Scenes.Load(name);
    }
}
