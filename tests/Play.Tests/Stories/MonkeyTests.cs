namespace Cobbleholm.Play.Tests;

/// <summary>Random play from a new island, from one half built, from a finished one, in the Harbour and among a crowd.</summary>
/// <remarks>The crowd's run is the longest, in a class of its own, so that it plays beside the others.</remarks>
public static class MonkeyTests
{
    [TakesMinutes(3)]
    public sealed class FromAStart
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

    /// <summary>
    /// Meadow's stalls and warehouses at work with more of the game's own workers brought in: six sellers, twenty
    /// customers and twelve assistants at once, none of whom may get stuck, stand in a wall or leave the ground.
    /// </summary>
    [TakesMinutes(3)]
    public sealed class AmongACrowd
    {
        [Fact]
        public void RandomPlayAmongACrowdOfWorkersBreaksNothing() =>
            Assert.Contains(
                ChildProcess
                    .Playtest(null, "monkey", "--seed", "1", "--from", "crowd", "--minutes", "2")
                    .Succeeded()
                    .Output,
                line => line.EndsWith("at once 6 sellers, 20 customers, 12 assistants")
            );
    }
}
