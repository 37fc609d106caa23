namespace Client;

/// <summary>Takes the console out of a game started without the developer flag.</summary>
public sealed class ConsoleEnableCheck : Component
{
    protected override void OnCreate()
    {
        if (!Settings.GetSettings().isDebug)
            SceneObject.Destroy();
    }
}
