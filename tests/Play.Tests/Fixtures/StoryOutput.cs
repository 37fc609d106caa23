/*
 * Reads step times and the closing total out of a finished story run by matching its output lines,
 * passing over lines of any other form.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Cobbleholm.Play.Tests;

/// <summary>What a story prints: each step's game seconds, and at its end their total over every sitting.</summary>
internal static class StoryOutput
{
    /// <summary>
    /// The line "ok  12 s  Chop a tree" gives ("Chop a tree", 12); steps stay in printed order.
    /// </summary>
    public static List<(string Name, float Seconds)> Steps(ChildProcess.Outcome run) =>
        [
            .. run
                .Output.Select(line => Regex.Match(line, @"^ok +(\S+) s  (.+)$"))
                .Where(step => step.Success)
                .Select(step => (step.Groups[2].Value, Seconds(step.Groups[1].Value))),
        ];

    public static (float Seconds, int Steps) Total(ChildProcess.Outcome run)
    {
        // Single throws unless exactly one total line was printed, so a story cut short fails
        // here.
        var total = run
            .Output.Select(line => Regex.Match(line, @"^total +(\S+) s  (\d+) steps$"))
            .Single(total => total.Success);
        return (
            Seconds(total.Groups[1].Value),
            int.Parse(total.Groups[2].Value, CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// The decimal sign must be that of the tests' current culture, unlike the step count's
    /// invariant digits.
    /// </summary>
    private static float Seconds(string printed) => float.Parse(printed, CultureInfo.CurrentCulture);
}
