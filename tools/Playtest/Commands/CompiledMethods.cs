using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Cobbleholm.Playtest;

/// <summary>
/// Hears the runtime tell each method that it starts to compile, and on which thread: what a frame compiled, by name,
/// where <see cref="FrameCost"/> only counts it. Hearing them costs every compile some time, and the runtime's
/// dispatching of its events allocates, so it is used only when asked for.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiling = (EventKeywords)0x10;

    private readonly List<(DateTime At, long Thread, string Name)> _heard = [];

    /// <summary>The system's number for the calling thread, by which the runtime's events name it.</summary>
    public static long ThisThread() =>
        OperatingSystem.IsLinux() ? GetThreadId() : Environment.CurrentManagedThreadId;

    /// <summary>What the thread began to compile in that span of the wall's time, in order.</summary>
    public List<string> On(long thread, DateTime from, DateTime to)
    {
        lock (_heard)
            return
            [
                .. _heard
                    .Where(heard => heard.Thread == thread && heard.At >= from && heard.At <= to)
                    .Select(heard => heard.Name),
            ];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs heard)
    {
        if (heard.EventName?.StartsWith("MethodJittingStarted", StringComparison.Ordinal) != true)
            return;
        var name = $"{Field(heard, "MethodNamespace")}::{Field(heard, "MethodName")}";
        lock (_heard)
            _heard.Add((heard.TimeStamp, heard.OSThreadId, name));
    }

    private static string Field(EventWrittenEventArgs heard, string field) =>
        heard.PayloadNames?.IndexOf(field) is >= 0 and var at ? heard.Payload![at]?.ToString() ?? "" : "";

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
