namespace Core;

/// <summary>Shows on screen the last analytics event that the game reported, in a game started for a developer.</summary>
public sealed class UIDebugEventLogs : Component
{
    [Setting]
    internal UiLabel? _textLogs;

    /// <summary>The last one created; null in a game without the developer flag, whose scenes have none.</summary>
    public static UIDebugEventLogs? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        if (!Settings.GetSettings().isDebug)
            SceneObject.SetActive(false);
    }

    /// <summary>For the senders: does nothing without a live event log, so that they need no check of their own.</summary>
    public static void Show(string eventString)
    {
        if (Instance != null)
            Instance.DisplayEvent(eventString);
    }

    public void DisplayEvent(string eventString)
    {
        if (!Settings.GetSettings().isDebug)
            return;

        Log.Info(eventString);
        _textLogs?.Text = eventString;
        if (AnalyticsLogsData.instance != null)
            AnalyticsLogsData.instance.TrackLog(eventString);
    }
}
