using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Cobbleholm.Playtest;

/// <summary>
/// What some work on the game's thread cost, and how much of that went to compiling code met for the first time,
/// to collecting garbage, and to time off a processor: how often the thread waited for another (a lock, a task, a
/// file, the runtime readying code) and how often it was put aside while the machine had other work.
/// </summary>
/// <param name="Collections">How many collections ended in it, and how many of them took older generations too.</param>
internal readonly record struct FrameCost(
    double Milliseconds,
    double CompilingMilliseconds,
    long MethodsCompiled,
    double CollectingMilliseconds,
    (int All, int Older) Collections,
    double? ProcessorMilliseconds,
    Switches Switches
)
{
    private const int ThreadClock = 3;
    private const int ThisThread = 1;

    public static FrameCost Of(Action work)
    {
        var meter = Meter.Start();
        work();
        return meter.Stop();
    }

    /// <summary>Measures what runs between its start and its stop, allocating nothing.</summary>
    /// <remarks>Holds what was counted at its start; the clock is read last, so that the readings stay outside it.</remarks>
    public readonly record struct Meter(
        TimeSpan Compiling,
        long Compiled,
        TimeSpan Collecting,
        (int All, int Older) Collections,
        double? Processor,
        Switches Switches,
        long Began
    )
    {
        public static Meter Start() =>
            new(
                JitInfo.GetCompilationTime(currentThread: true),
                JitInfo.GetCompiledMethodCount(currentThread: true),
                GC.GetTotalPauseDuration(),
                CollectionsSoFar(),
                ProcessorTime(),
                SwitchesSoFar(),
                Stopwatch.GetTimestamp()
            );

        public FrameCost Stop()
        {
            var milliseconds = Stopwatch.GetElapsedTime(Began).TotalMilliseconds;
            var collections = CollectionsSoFar();
            return new(
                milliseconds,
                (JitInfo.GetCompilationTime(currentThread: true) - Compiling).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - Compiled,
                (GC.GetTotalPauseDuration() - Collecting).TotalMilliseconds,
                (collections.All - Collections.All, collections.Older - Collections.Older),
                ProcessorTime() - Processor,
                SwitchesSoFar() - Switches
            );
        }
    }

    /// <remarks>
    /// Time off a processor is not all waiting for one: a thread that waits for another, as for a lock held by the
    /// runtime while it readies code for optimising, is off it too, and tells so by giving its processor up itself.
    /// </remarks>
    public override string ToString() =>
        $"{Milliseconds:0.##} ms: {CompilingMilliseconds:0.#} ms compiling {MethodsCompiled} methods, "
        + $"{CollectingMilliseconds:0.#} ms collecting garbage"
        + Collections switch
        {
            (0, _) => "",
            (1, 0) => " in a collection of the young generation",
            (1, _) => " in a collection that took an older generation too",
            var (all, older) => $" in {all} collections, {older} of which took an older generation too",
        }
        + (
            ProcessorMilliseconds is { } processor
                ? $", {Math.Max(0, Milliseconds - processor):0.#} ms off a processor, waiting for another thread "
                    + $"{Switches.Waits} times and put aside for other work {Switches.PutAside} times"
                : ""
        );

    /// <summary>Every collection counts as one of the young generation, and one of the first older one takes that too.</summary>
    private static (int All, int Older) CollectionsSoFar() => (GC.CollectionCount(0), GC.CollectionCount(1));

    /// <summary>The game thread's own time on a processor, where the system tells it.</summary>
    private static double? ProcessorTime() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : null;

    /// <summary>The game thread's switches so far, where the system tells them.</summary>
    private static Switches SwitchesSoFar() =>
        OperatingSystem.IsLinux() && GetResourceUsage(ThisThread, out var usage) == 0
            ? new(usage.VoluntarySwitches, usage.InvoluntarySwitches)
            : default;

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public TimeSpec UserTime;
        public TimeSpec SystemTime;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetResourceUsage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}

/// <summary>How often a thread gave its processor up to wait for another, and how often it was put aside.</summary>
internal readonly record struct Switches(long Waits, long PutAside)
{
    public static Switches operator -(Switches after, Switches before) =>
        new(after.Waits - before.Waits, after.PutAside - before.PutAside);
}
