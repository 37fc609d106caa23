namespace Cobbleholm.Play.Tests;

/// <summary>The whole game from a new game to the end of every line, by touches.</summary>
/// <remarks>A long run, in a class of its own so that it starts at once.</remarks>
[TakesMinutes(1.5)]
public sealed class WorldTests
{
    [Fact]
    public void EveryLineIsPlayedToItsEndStepByStepInTime() =>
        ExpectEveryStepCounted(ChildProcess.Playtest(null, "story", "world").Succeeded());

    /// <summary>The story holds each step to its time itself; the total it prints is theirs, over every sitting.</summary>
    internal static void ExpectEveryStepCounted(ChildProcess.Outcome run)
    {
        var steps = StoryOutput.Steps(run);
        var total = StoryOutput.Total(run);
        Assert.Equal(steps.Count, total.Steps);
        // Each figure is rounded to a tenth.
        Assert.InRange(
            total.Seconds - steps.Sum(step => step.Seconds),
            -0.05f * steps.Count,
            0.05f * steps.Count
        );
        Assert.Equal("Every line is done", steps[^1].Name);
    }
}
