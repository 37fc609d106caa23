namespace Core;

/// <summary>The newest log messages, newest first, in a text area along the bottom of the screen.</summary>
public sealed class UIConsole : Component
{
    public const int MaxLength = 5000;
    public const int CutLength = 4000;
    private const float Height = 300f;
    private const float Left = 10f;

    private static readonly GuiStyle AreaStyle = GuiStyle.TextField with { FontSize = 14f };

    /// <summary>What the console keeps; it outlives the scene.</summary>
    private static string myLog = "";

    private string output = "";
    private string stack = "";

    [Setting]
    internal bool hidden;

    internal static string Kept
    {
        get => myLog;
        set => myLog = value;
    }

    public string LastMessage => output;

    protected override void OnEnable()
    {
        Cobbleholm.Engine.Log.Written += OnLogged;
        ImmediateGui.Add(OnGui);
    }

    protected override void OnDisable()
    {
        Cobbleholm.Engine.Log.Written -= OnLogged;
        ImmediateGui.Remove(OnGui);
    }

    public void Log(string logString, string stackTrace, LogLevel type)
    {
        (output, stack) = (logString, stackTrace);
        myLog = logString + "\n" + myLog;
        if (myLog.Length > MaxLength)
            myLog = myLog[..CutLength];
    }

    /// <summary>Hides or shows the console: its object is active only while it shows.</summary>
    public void SwitchConsole()
    {
        hidden = !hidden;
        SceneObject.SetActive(!hidden);
    }

    private void OnLogged(LogEntry entry) => Log(entry.Message, entry.StackTrace, entry.Level);

    private void OnGui()
    {
        if (hidden)
            return;
        var size = ImmediateGui.ScreenSize;
        // Its height is a tall phone screen's: a window gets the same share of its shorter side.
        float height = Client.SampleGuiWindow.ForScreen(Height);
        myLog = ImmediateGui.TextArea(
            new Rect(Left, size.Y - height, size.X - Left, height),
            myLog,
            AreaStyle
        );
    }
}
