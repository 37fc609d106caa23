namespace Cobbleholm.Play.Tests;

/// <summary>The whole game over every restart, each step in its time however often the game starts again.</summary>
/// <remarks>The longest run, in a class of its own so that it starts at once.</remarks>
[TakesMinutes(8.5)]
public sealed class WorldRestartTests
{
    [Fact]
    public void EveryLineIsPlayedToItsEndOverEveryRestart() =>
        WorldTests.ExpectEveryStepCounted(
            ChildProcess.Playtest(null, "story", "world", "--restart-every-step").Succeeded()
        );
}
