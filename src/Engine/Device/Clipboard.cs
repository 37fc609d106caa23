namespace Cobbleholm.Engine;

/// <summary>The system's clipboard, written to only.</summary>
public static class Clipboard
{
    /// <summary>Raised with each text copied; whoever owns the window hands it to the system.</summary>
    public static event Action<string> Copying
    {
        add => DeviceState.Current.Copying += value;
        remove => DeviceState.Current.Copying -= value;
    }

    public static void Copy(string text) => DeviceState.Current.Copying?.Invoke(text);
}
