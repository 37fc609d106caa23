namespace Cobbleholm.Play.Tests;

/// <summary>The Pasture's farm over every restart: the pen, the crates' eggs, the garden's growth and the duck house hold.</summary>
/// <remarks>A long run, in a class of its own so that it starts at once.</remarks>
[TakesMinutes(1.5)]
public sealed class FarmRestartTests
{
    [Fact]
    public void TheFarmIsPlayedFromTheSeedsToTheEmptyDuckHouseOverEveryRestart() =>
        ChildProcess.Playtest(null, "story", "farm", "--restart-every-step").Succeeded();
}
