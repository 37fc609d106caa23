namespace Cobbleholm.Play.Tests;

/// <summary>Random play from a new island and from a finished one; the story tests' run takes over one half built.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(3, "new")]
    [InlineData(2, "finished")]
    public void RandomPlayFromANewAndAFinishedIslandBreaksNothing(int seed, string from) =>
        ChildProcess
            .Playtest(null, "monkey", "--seed", $"{seed}", "--from", from, "--minutes", "3")
            .Succeeded();
}
