namespace Core;

/// <summary>The full log of analytics events shown, in a panel that opens and closes, with a copy button.</summary>
public sealed class AnalyticsLogsData : Component
{
    [Setting]
    internal SceneObject? _logsPanel;

    [Setting]
    internal UiLabel? _logs;

    private string _data = "";

    public static AnalyticsLogsData? instance { get; private set; }

    public string Data => _data;

    protected override void OnCreate() => instance = this;

    public void TrackLog(string log)
    {
        _data = _data + "\n" + log;
        _logs?.Text = _data;
    }

    public void SetActive() => _logsPanel?.SetActive(!_logsPanel.ActiveSelf);

    /// <summary>Copies the log as it reads, without its colour tags.</summary>
    public void CopyLogsData()
    {
        if (_logs != null)
            Clipboard.Copy(_logs.PlainText);
    }
}
