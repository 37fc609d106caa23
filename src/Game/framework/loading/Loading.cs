namespace Core;

/// <summary>Fills the loading bar, and opens the remembered scene once it and the publisher are ready.</summary>
public sealed class Loading : Component
{
    private const int FirstWorldIndex = 1;

    [Setting]
    internal UiSlider loadingSlider = null!;

    protected override void OnStart()
    {
        StartTimeline.Reached("loading screen");
        StartRoutine(Load());
    }

    public void ShowSupport() => Corvane.OpenSupportPage("");

    private static SceneLoad StartLoading()
    {
        var name = SceneLoadUtility.GetSavedSceneName();
        var isDestination = name != SceneLoadUtility.LoadingSceneName && SceneLoadUtility.HasSceneName(name);
        return (isDestination ? Scenes.LoadAsync(name) : null) ?? Scenes.LoadAsync(FirstWorldIndex)!;
    }

    /// <summary>
    /// Compiles, while the bar fills, code of the runtime's that is compiled on its first call and took milliseconds
    /// of the frame of play that first called it: the queue of the first search of the ground took 2.5 ms, and a
    /// first ordering by a number 2. Their code serves every queue and ordering of objects by a number, and stays
    /// compiled for the rest of the run.
    /// </summary>
    private static void CompileAhead()
    {
        var queue = new PriorityQueue<string, float>();
        queue.Enqueue("", 1f);
        queue.TryDequeue(out _, out _);
        queue.Clear();
        foreach (var _ in new[] { "" }.OrderBy(_ => 1f)) { }
    }

    private IEnumerator<Wait> Load()
    {
        var load = StartLoading();
        load.AllowActivation = false;
        CompileAhead();

        var shown = 0f;
        while (shown < 1f)
        {
            // By the frames' whole time: the loading makes them long, and capped, the bar would take seconds.
            if (shown < load.Progress / SceneLoad.HeldProgress)
                shown += Time.UncappedDelta;
            while (shown > 0.5f && !Corvane.isInitialized)
                yield return Wait.Frame;

            loadingSlider.Value = shown;
            yield return Wait.Frame;
        }

        StartTimeline.Reached("bar full");
        load.AllowActivation = true;
    }
}
