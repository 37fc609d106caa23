namespace Cobbleholm.Engine;

/// <summary>Ends the process at once, as a fatal error would, for trying what follows a crash.</summary>
public static class ForcedExit
{
    /// <summary>Takes the place of the exit for the run, so that a test can see it asked for.</summary>
    public static event Action<string> Crashing
    {
        add => DeviceState.Current.Crashing += value;
        remove => DeviceState.Current.Crashing -= value;
    }

    public static void Crash(string category)
    {
        Log.Error($"Forced exit: {category}");
        if (DeviceState.Current.Crashing is { } instead)
            instead(category);
        else
            Environment.FailFast($"Forced exit: {category}");
    }
}
