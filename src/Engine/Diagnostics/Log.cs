/*
 * Turns messages and exceptions into entries and passes them to the running host, whose
 * subscribers receive them. The four public methods all build a LogEntry and go through Write,
 * which falls back to the error stream when no host runs.
 */
namespace Cobbleholm.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>A line of the log, with the object it is about and, for an exception, where it was thrown.</summary>
public readonly record struct LogEntry(
    LogLevel Level,
    string Message,
    object? Context = null,
    string StackTrace = ""
)
{
    public override string ToString()
    {
        // A component on no object misses the second case and is printed by its own ToString in
        // the last. An Error "Lost" with the string "Save" as context reads "Error: Lost [Save]".
        var about = Context switch
        {
            null => "",
            Component { SceneObject: { } owner } => $" [{Context.GetType().Name} on {owner.Path}]",
            SceneObject sceneObject => $" [{sceneObject.Path}]",
            _ => $" [{Context}]",
        };
        return $"{Level}: {Message}{about}{(StackTrace.Length > 0 ? "\n" : "")}{StackTrace}";
    }
}

/// <summary>The run's log. It keeps nothing: whoever wants the entries subscribes.</summary>
public static class Log
{
    /// <summary>Subscriptions end with the run.</summary>
    public static event Action<LogEntry> Written
    {
        add => Host.Current.Logged += value;
        remove => Host.Current.Logged -= value;
    }

    public static void Info(string message, object? context = null) =>
        Write(new(LogLevel.Info, message, context));

    public static void Warning(string message, object? context = null) =>
        Write(new(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) =>
        Write(new(LogLevel.Error, message, context));

    /// <summary>
    /// Takes the exception's whole text as the trace, which brings in inner exceptions and is there
    /// even for one that was never thrown.
    /// </summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(
            new(
                LogLevel.Error,
                $"{exception.GetType().Name}: {exception.Message}",
                context,
                exception.ToString()
            )
        );

    private static void Write(LogEntry entry)
    {
        // Without a host no subscriber is reached, so the formatted text is the only record.
        if (Host.IsRunning)
            Host.Current.Write(entry);
        else
            StandardError.WriteLine(entry.ToString());
    }
}
