namespace Core;

/// <summary>
/// In a game started for a developer, Ctrl+F4 opens the showcase, where what the player's road never opens can be
/// tried by hand; from the showcase it goes back to the world scene that he came from.
/// </summary>
public sealed class ShowcaseShortcut : Component
{
    public const string ShowcaseSceneName = "Showcase";

    private const string FirstWorld = "Meadow";

    /// <summary>The world scene to go back to; it outlives the change of scene.</summary>
    private static string? _cameFrom;

    public static bool IsShowing => Scenes.Active.Name == ShowcaseSceneName;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Keys.F4))
            Toggle();
    }

    public static void Toggle()
    {
        if (!Settings.GetSettings().isDebug || !SceneLoadUtility.HasSceneName(ShowcaseSceneName))
            return;
        if (IsShowing)
        {
            SceneLoadUtility.LoadLoadingScreen(_cameFrom ?? FirstWorld);
            return;
        }

        _cameFrom = Scenes.Active.Name;
        SceneLoadUtility.LoadLoadingScreen(ShowcaseSceneName);
    }
}
