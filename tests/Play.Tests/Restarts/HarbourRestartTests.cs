namespace Cobbleholm.Play.Tests;

/// <summary>The Harbour's quest line over every restart: the boat, its place, each fishing place's stock and the lighthouse hold.</summary>
/// <remarks>A long run, in a class of its own so that it starts at once.</remarks>
[TakesMinutes(1.5)]
public sealed class HarbourRestartTests
{
    [Fact]
    public void TheHarbourIsPlayedFromThePortalToItsEndOverEveryRestart() =>
        ChildProcess.Playtest(null, "story", "harbour", "--restart-every-step").Succeeded();
}
