/*
 * Adds up elapsed milliseconds per key between calls to Clear. A caller passes the timestamp from
 * Begin to End, then reads Dump and Gc before clearing.
 */
using System.Diagnostics;

namespace Cobbleholm.Engine;

public static class Prof
{
    public static readonly Dictionary<string, double> Frame = new();
    public static bool On = true;

    public static long Begin() => Stopwatch.GetTimestamp();

    public static void End(string key, long began)
    {
        if (!On) return;
        var ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        // Repeated timings add up: 2 ms and then 3 ms under one key give 5.
        Frame[key] = Frame.GetValueOrDefault(key) + ms;
    }

    public static string Dump(double min = 0.5)
    {
        var s = string.Join(", ", Frame.Where(p => p.Value >= min).OrderByDescending(p => p.Value).Take(12).Select(p => $"{p.Key}={p.Value:0.0}"));
        return s;
    }

    static int g0, g1, g2;
    public static void Clear() { Frame.Clear(); g0 = GC.CollectionCount(0); g1 = GC.CollectionCount(1); g2 = GC.CollectionCount(2); }
    /// <summary>
    /// Collections since the last Clear, or since the process began if there was none.
    /// </summary>
    public static string Gc() => $"gc{GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2}";
    /// <summary>
    /// Lambdas may sit in nested classes named with a leading "&lt;", so this climbs to the class
    /// around them.
    /// </summary>
    public static string Name(Delegate h) { var t = h.Method.DeclaringType; while (t?.DeclaringType != null && t.Name.StartsWith("<")) t = t.DeclaringType; return t?.Name + "." + h.Method.Name; }
}
