/*
 * Plays each story of the book, the menus in an upright window and some random play, each in a
 * child process that has to succeed, and one story on a spoilt save that has to fail.
 */
using Cobbleholm.Playtest;

namespace Cobbleholm.Play.Tests;

public sealed class StoryTests
{
    public static TheoryData<string> Stories => [.. StoryBook.All.Keys];

    [Theory]
    [MemberData(nameof(Stories))]
    public void TheStoryReachesItsEnd(string name) => ChildProcess.Playtest(null, "story", name).Succeeded();

    [Fact]
    public void TheMenusWorkInAnUprightWindow() =>
        ChildProcess.Playtest(null, "story", "boot", "--size", "540x960", "--restart-every-step").Succeeded();

    [Fact]
    public void RandomPlayLogsNoError() =>
        ChildProcess.Playtest(null, "monkey", "--minutes", "4").Succeeded();

    [Fact]
    public void AnErrorInTheLogFailsAStory()
    {
        var saves = Directory.CreateTempSubdirectory("cobbleholm-");
        File.WriteAllText(Path.Combine(saves.FullName, PreferenceFile.Name), "garbage");

        var run = ChildProcess.Playtest(null, "story", "boot", "--saves", saves.FullName);
        // Deleted before the assertions, so that one which fails leaves no folder behind; the
        // outcome is already held in run.
        saves.Delete(recursive: true);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("FAILED Start the game", Assert.Single(run.Errors));
    }
}
