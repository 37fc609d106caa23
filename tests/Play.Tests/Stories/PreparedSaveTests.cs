/*
 * Fills a temporary save folder first, runs the playtest program on it as a child process, then
 * reads the same folder back or checks how the run ended. xUnit builds a new instance for each
 * test, so no two tests share a folder.
 */
using Cobbleholm.Playtest;

namespace Cobbleholm.Play.Tests;

/// <summary>Stories played from a save folder written beforehand.</summary>
[TakesMinutes(2)]
public sealed class PreparedSaveTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void AReturningPlayerKeepsHisTicketsOverEveryRestartInAnUprightWindow()
    {
        var file = new PreferenceFile(_saves);
        file.TryWrite(new() { ["Tickets_value"] = 7 });

        ChildProcess
            .Playtest(null, "story", "boot", "--size", "540x960", "--restart-every-step", "--saves", _saves)
            .Succeeded();

        // Load runs after the child has ended, so it sees what the last restart left on disk.
        Assert.Equal(7, file.Load()["Tickets_value"]);
    }

    [Fact]
    public void WithOneTicketHeTakesOneSpeedOfferForItAndOneWithout_OverEveryRestart()
    {
        var file = new PreferenceFile(_saves);
        file.TryWrite(new() { ["Tickets_value"] = 1 });

        ChildProcess.Playtest(null, "story", "craft", "--restart-every-step", "--saves", _saves).Succeeded();

        Assert.Equal(0, file.Load()["Tickets_value"]);
    }

    [Fact]
    public void AnErrorInTheLogFailsAStory()
    {
        // Text that is not JSON stands where the save belongs, so the story must exit with 1 and
        // one error line.
        File.WriteAllText(Path.Combine(_saves, PreferenceFile.Name), "garbage");

        var run = ChildProcess.Playtest(null, "story", "boot", "--saves", _saves);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("FAILED Start the game", Assert.Single(run.Errors));
    }
}
