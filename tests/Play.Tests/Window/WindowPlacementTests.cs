/*
 * Writes and reads window.json in a temporary folder and checks both what Read returns and what it
 * reports. Read tells of problems through a callback: tests that expect none pass one that fails
 * the test, and the damaged cases collect the messages in a list.
 */
using Cobbleholm.Desktop;

namespace Cobbleholm.Play.Tests;

/// <summary>The file that remembers the window: what a damaged one does to the next start.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleholm-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Computed on each use from the folder of this test; the underscore keeps the name apart from
    /// the File class used beside it.
    /// </summary>
    private string File_ => Path.Combine(_folder, "window.json");

    [Fact]
    public void AWrittenPlacementReadsBackAsItWas()
    {
        var placement = new WindowPlacement(40, 60, 900, 700, Fullscreen: true);
        placement.Write(File_);

        Assert.Equal(placement, WindowPlacement.Read(File_, problem => Assert.Fail(problem)));
        // No .new file may stay beside the finished one.
        Assert.False(File.Exists(File_ + ".new"));
    }

    [Fact]
    public void NoFileIsNoPlacementAndNoProblem() =>
        Assert.Null(WindowPlacement.Read(File_, problem => Assert.Fail(problem)));

    /// <summary>
    /// The last two rows are valid JSON, yet a width of 0 or a bare null gives no usable size, so
    /// they are reported differently from text that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{ \"X\": 40, \"Y\": ", "cannot be read")]
    [InlineData("\0\0\0\0", "cannot be read")]
    [InlineData("{ \"X\": 40, \"Y\": 60, \"Width\": 0, \"Height\": 700 }", "holds no size")]
    [InlineData("null", "holds no size")]
    public void ADamagedFileOpensTheDefaultWindowAndSaysWhy(string text, string said)
    {
        File.WriteAllText(File_, text);
        var problems = new List<string>();

        Assert.Null(WindowPlacement.Read(File_, problems.Add));

        var problem = Assert.Single(problems);
        Assert.Contains("window.json", problem);
        Assert.Contains(said, problem);
    }
}
