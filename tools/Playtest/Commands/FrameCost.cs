using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Cobbleholm.Playtest;

/// <summary>
/// What some work on the game's thread cost, and how much of that went to compiling code met for the first time,
/// to collecting garbage, and to waiting for a processor while the machine had other work.
/// </summary>
internal readonly record struct FrameCost(
    double Milliseconds,
    double CompilingMilliseconds,
    long MethodsCompiled,
    double CollectingMilliseconds,
    double? ProcessorMilliseconds
)
{
    private const int ThreadClock = 3;

    public static FrameCost Of(Action work)
    {
        var meter = Meter.Start();
        work();
        return meter.Stop();
    }

    /// <summary>Measures what runs between its start and its stop, allocating nothing.</summary>
    public readonly struct Meter
    {
        private readonly long _began;
        private readonly TimeSpan _compiling;
        private readonly long _compiled;
        private readonly TimeSpan _collecting;
        private readonly double? _processor;

        private Meter(
            long began,
            TimeSpan compiling,
            long compiled,
            TimeSpan collecting,
            double? processor
        ) =>
            (_began, _compiling, _compiled, _collecting, _processor) = (
                began,
                compiling,
                compiled,
                collecting,
                processor
            );

        public static Meter Start()
        {
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            var collecting = GC.GetTotalPauseDuration();
            var processor = ProcessorTime();
            return new(Stopwatch.GetTimestamp(), compiling, compiled, collecting, processor);
        }

        public FrameCost Stop()
        {
            var milliseconds = Stopwatch.GetElapsedTime(_began).TotalMilliseconds;
            return new(
                milliseconds,
                (JitInfo.GetCompilationTime(currentThread: true) - _compiling).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - _compiled,
                (GC.GetTotalPauseDuration() - _collecting).TotalMilliseconds,
                ProcessorTime() - _processor
            );
        }
    }

    public override string ToString() =>
        $"{Milliseconds:0.##} ms: {CompilingMilliseconds:0.#} ms compiling {MethodsCompiled} methods, "
        + $"{CollectingMilliseconds:0.#} ms collecting garbage"
        + (
            ProcessorMilliseconds is { } processor
                ? $", {Math.Max(0, Milliseconds - processor):0.#} ms waiting for a processor"
                : ""
        );

    /// <summary>The game thread's own time on a processor, where the system tells it.</summary>
    private static double? ProcessorTime() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : null;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
