namespace Core;

/// <summary>Fills the loading bar, and opens the remembered scene once it and the publisher are ready.</summary>
public sealed class Loading : Component
{
    private const int FirstWorldIndex = 1;

    [Setting]
    internal UiSlider loadingSlider = null!;

    protected override void OnStart() => StartRoutine(Load());

    public void ShowSupport() => Corvane.OpenSupportPage("");

    private static SceneLoad StartLoading()
    {
        var name = SceneLoadUtility.GetSavedSceneName();
        var isDestination = name != SceneLoadUtility.LoadingSceneName && SceneLoadUtility.HasSceneName(name);
        return (isDestination ? Scenes.LoadAsync(name) : null) ?? Scenes.LoadAsync(FirstWorldIndex)!;
    }

    private IEnumerator<Wait> Load()
    {
        var load = StartLoading();
        load.AllowActivation = false;

        var shown = 0f;
        while (shown < 1f)
        {
            if (shown < load.Progress / SceneLoad.HeldProgress)
                shown += Time.Delta;
            while (shown > 0.5f && !Corvane.isInitialized)
                yield return Wait.Frame;

            loadingSlider.Value = shown;
            yield return Wait.Frame;
        }

        load.AllowActivation = true;
    }
}
