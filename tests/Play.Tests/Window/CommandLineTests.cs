/*
 * Starts the game with arguments, configurations, save folders or displays it cannot use, and
 * checks that it ends with a failing exit code and a single line that mentions the trouble. Most
 * cases go through AssertRefused, which passes the test's own temporary folder as the save folder;
 * the others start the game themselves, since they need another folder or display.
 */
namespace Cobbleholm.Play.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--size huge", "540x960")]
    [InlineData("--config missing.json", "missing.json")]
    public void ABadArgumentIsOneLine(string arguments, string mentioned) =>
        AssertRefused(mentioned, arguments.Split(' '));

    [Theory]
    [InlineData("{ \"targetFPS\": ", "not valid JSON")]
    [InlineData("[]", "not a JSON object")]
    [InlineData("{ \"targetFps\": 30 }", "targetFps")]
    [InlineData("{ \"targetFPS\": \"fast\" }", "wrong kind")]
    public void AnUnusableConfigurationIsOneLine(string text, string mentioned)
    {
        var file = Path.Combine(_folder, "config.json");
        File.WriteAllText(file, text);

        AssertRefused(mentioned, "--config", file);
    }

    [Fact]
    public void ASecondGameOnOneFolderIsRefused()
    {
        // Held by the test's own process until the method ends, so the child finds the folder
        // taken.
        using var first = StorageLock.TryAcquire(_folder);

        AssertRefused("already running");
    }

    /// <summary>
    /// The first row puts a folder named lock inside the save folder itself, as an empty second
    /// part leaves _folder unchanged; the others ask for a save folder at, or beneath, a plain
    /// file.
    /// </summary>
    [Theory]
    [InlineData("lock/", "", "lock is a folder")]
    [InlineData("saves", "saves", "is a file")]
    [InlineData("saves", "saves/inner", "is a file")]
    public void ASaveFolderThatCannotBeMadeOrGuardedIsOneLine(string made, string saves, string mentioned)
    {
        var path = Path.Combine(_folder, made);
        if (made.EndsWith('/'))
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, "");

        var run = ChildProcess.Game(null, "--saves", Path.Combine(_folder, saves)).Finish();

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(mentioned, Assert.Single(run.Errors));
        // The refused start may add nothing to the folder. The slash is trimmed because the
        // listing gives paths without one.
        Assert.Equal([path.TrimEnd('/')], Directory.GetFileSystemEntries(_folder));
    }

    [LinuxTheory]
    [InlineData(null)]
    [InlineData(":4321")]
    public void AMissingDisplayIsOneLine(string? display)
    {
        var run = ChildProcess.Game(display, "--saves", _folder).Finish();

        Assert.Equal(1, run.ExitCode);
        // The line may come on either stream, but both together must hold just one.
        Assert.Contains("display", Assert.Single(run.Errors.Concat(run.Output)));
    }

    private void AssertRefused(string mentioned, params string[] arguments)
    {
        var run = ChildProcess.Game(null, ["--saves", _folder, .. arguments]).Finish();

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(mentioned, Assert.Single(run.Errors));
    }
}
