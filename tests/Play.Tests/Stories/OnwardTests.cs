namespace Cobbleholm.Play.Tests;

/// <summary>No state is a dead end: wherever random play leaves the island, the quest line can still be finished.</summary>
[TakesMinutes(3.5)]
public sealed class OnwardTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void FromWhereRandomPlayLeftAHalfBuiltIslandTheQuestLineIsPlayedToTheHarbourAndHome()
    {
        ChildProcess
            .Playtest(null, "monkey", "--seed", "2", "--from", "midgame", "--minutes", "3", "--saves", _saves)
            .Succeeded();

        ChildProcess.Playtest(null, "story", "onward", "--saves", _saves).Succeeded();
    }
}
