namespace Cobbleholm.Play.Tests;

/// <summary>Meadow's whole quest line over every restart.</summary>
/// <remarks>A long run, in a class of its own so that it starts at once.</remarks>
[TakesMinutes(6)]
public sealed class MeadowRestartTests
{
    [Fact]
    public void MeadowIsPlayedToTheHarbourAndHomeOverEveryRestart_FellingTheFirstTreeAndRaisingTheFirstWallInTime()
    {
        var run = ChildProcess.Playtest(null, "story", "meadow", "--restart-every-step").Succeeded();

        // Each step prints its game seconds. Chopping the first task's wood takes longer than felling one tree.
        var steps = StoryOutput.Steps(run);
        float SecondsUntil(string done) =>
            steps.TakeWhile(step => step.Name != done).Sum(step => step.Seconds)
            + steps.Single(step => step.Name == done).Seconds;

        Assert.True(SecondsUntil("Chop a tree") <= 15, "the first tree falls within 15 s");
        Assert.True(SecondsUntil("Raise the walls") <= 90, "the first walls stand within 90 s");
    }
}
