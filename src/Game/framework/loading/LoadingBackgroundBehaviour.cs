namespace Core;

/// <summary>Dresses the loading scene: the logo the first time, and later a picture of the destination.</summary>
public sealed class LoadingBackgroundBehaviour : Component
{
    public sealed class BackgroundData
    {
        public Sprite sprite = null!;
        public List<string> sceneName = [];
    }

    /// <summary>Set by whoever leaves a scene for another.</summary>
    public static bool NeedUpdate;

    private static bool firstLoad = true;

    [Setting]
    internal UiImage _background = null!;

    [Setting]
    internal UiImage _logo = null!;

    [Setting]
    internal List<BackgroundData> _backgroundDatas = [];

    protected override void OnStart()
    {
        if (firstLoad)
            _logo.SceneObject.SetActive(true);
        firstLoad = false;

        if (NeedUpdate)
            ShowDestination();
    }

    private void ShowDestination()
    {
        Preferences.SetInt("updatePreloadBackground", 0);
        var destination = SceneLoadUtility.GetSavedSceneName();
        if (_backgroundDatas.Find(data => data.sceneName.Contains(destination)) is { } match)
            _background.Sprite = match.sprite;
        else
            Log.Warning("Not find background preload!");
    }
}
