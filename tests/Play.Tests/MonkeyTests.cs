namespace Cobbleholm.Play.Tests;

/// <summary>Random play from a new island, from one half built, from a finished one and in the Harbour.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(3, "new")]
    [InlineData(2, "finished")]
    [InlineData(1, "harbour")]
    public void RandomPlayFromANewOrAFinishedIslandOrInTheHarbourBreaksNothing(int seed, string from) =>
        ChildProcess
            .Playtest(null, "monkey", "--seed", $"{seed}", "--from", from, "--minutes", "3")
            .Succeeded();

    /// <summary>The first seed takes over an island half built.</summary>
    [Fact]
    public void RandomPlayLogsNoError() =>
        ChildProcess.Playtest(null, "monkey", "--minutes", "4").Succeeded();
}
