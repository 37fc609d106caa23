namespace Client.DebugNs;

/// <summary>Logs how long each change of scene took: from the loader's announcement to the new scene's second frame.</summary>
[CreationOrder(-1000)]
public sealed class SceneLoadTimeTracker : Component
{
    /// <summary>When the last change began, in which run: a new run has seen no change yet.</summary>
    private static (Host Run, DateTimeOffset At)? _startLoadTime;
    private static string _cacheSceneName = "";
    private static bool _hasInstance;

    protected override void OnCreate() => StartRoutine(LogAfterTwoFrames());

    protected override void OnEnable()
    {
        if (_hasInstance)
            Log.Error("дубликат", this);
        SceneLoadUtility.onPreLoadScene += OnPreLoadScene;
        _hasInstance = true;
    }

    protected override void OnDisable()
    {
        SceneLoadUtility.onPreLoadScene -= OnPreLoadScene;
        _hasInstance = false;
    }

    /// <summary>The line for a change from one scene to another that took so long.</summary>
    public static string Line(string from, string to, TimeSpan took) =>
        $"Переход из сцены {from} в сцену {to} длился {(int)took.TotalMinutes}m:{took.Seconds}s:{took.Milliseconds}ms.";

    private static void OnPreLoadScene()
    {
        _startLoadTime = (Host.Current, Time.UtcNow.ToLocalTime());
        _cacheSceneName = Scenes.Active.Name;
    }

    private IEnumerator<Wait> LogAfterTwoFrames()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (_startLoadTime is { } start && start.Run == Host.Current)
            Log.Info(Line(_cacheSceneName, Scenes.Active.Name, Time.UtcNow.ToLocalTime() - start.At));
    }
}
