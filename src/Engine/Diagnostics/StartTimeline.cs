using System.Diagnostics;
using System.Text;

namespace Cobbleholm.Engine;

/// <summary>
/// When each stage of the process's start was reached, in seconds from the moment the process began: where a slow
/// start goes. It ends at the first frame that takes input, and tells the log then; later scenes add nothing.
/// </summary>
/// <remarks>Stages may be reached on several threads at once, as the host starts beside the window.</remarks>
public static class StartTimeline
{
    /// <summary>Without a window to show frames, the start never ends: later scenes are not kept beyond these.</summary>
    private const int MostStages = 64;

    private static readonly Lock Guard = new();

    /// <summary>Each stage with the <see cref="Stopwatch"/> timestamp at which it was reached.</summary>
    private static readonly List<(string Stage, long Timestamp)> Stages = [];

    /// <summary>The process's start as a timestamp, found once it is asked for, so that the start does not wait on it.</summary>
    private static long? _processBegan;
    private static bool _isTakingInput;

    /// <summary>Seconds from the process's start to the end of its first frame that took input, once it has ended.</summary>
    public static double? Seconds { get; private set; }

    /// <summary>Every stage so far, in the order reached.</summary>
    public static string Describe()
    {
        lock (Guard)
        {
            var text = new StringBuilder();
            foreach (var (stage, timestamp) in Stages)
                text.Append(text.Length == 0 ? "" : ", ").Append($"{stage} {SecondsAt(timestamp):0.000}");
            return text.ToString();
        }
    }

    public static void Reached(string stage)
    {
        lock (Guard)
        {
            if (Seconds is null && Stages.Count < MostStages)
                Stages.Add((stage, Stopwatch.GetTimestamp()));
        }
    }

    /// <summary>The game takes input from the next frame on: the start ends when this frame has been shown.</summary>
    public static void TakesInput()
    {
        Reached("takes input");
        _isTakingInput = true;
    }

    /// <summary>A stage within the first frame that takes input, such as its drawing; the frames before it note none.</summary>
    public static void ReachedInFirstFrame(string stage)
    {
        if (_isTakingInput && Seconds is null)
            Reached(stage);
    }

    /// <summary>Called by whoever shows the frames, after each: the first one shown that takes input ends the start.</summary>
    public static void Shown()
    {
        if (!_isTakingInput || Seconds is not null)
            return;

        Reached("first frame shown");
        lock (Guard)
            Seconds = SecondsAt(Stages[^1].Timestamp);
        if (Host.IsRunning)
            Log.Info($"Started in {Seconds:0.00} s: {Describe()}.");
    }

    private static double SecondsAt(long timestamp)
    {
        _processBegan ??=
            Stopwatch.GetTimestamp()
            - (long)(
                (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds
                * Stopwatch.Frequency
            );
        return (double)(timestamp - _processBegan.Value) / Stopwatch.Frequency;
    }
}
