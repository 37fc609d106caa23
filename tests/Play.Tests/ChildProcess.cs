/*
 * Runs a program with its output captured, and turns its end into an Outcome of exit code and
 * lines. The constructor starts it and both stream reads at once; Finish waits, collects the text
 * and disposes, so an instance is finished only once. Signal ends in Finish too.
 */
using System.Diagnostics;

namespace Cobbleholm.Play.Tests;

/// <summary>A program run as a user would run it. Disposing ends it if it has not ended.</summary>
internal sealed class ChildProcess : IDisposable
{
    public sealed record Outcome(int ExitCode, string[] Output, string[] Errors)
    {
        public Outcome Succeeded()
        {
            // The message carries all the output, as a failed run leaves the test nothing else to
            // show.
            Assert.True(ExitCode == 0, $"Exit code {ExitCode}\n{string.Join('\n', [.. Output, .. Errors])}");
            return this;
        }
    }

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    public ChildProcess(string program, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Set even when null, so that the child does not take over the display of the tests.
        start.Environment["DISPLAY"] = display;
        _process = Process.Start(start)!;
        // Both streams are drained while the program runs; a full pipe nobody reads would block it
        // until Patience runs out.
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess Game(string? display, params string[] arguments) =>
        Ours("Desktop", display, arguments);

    public static Outcome Playtest(string? display, params string[] arguments) =>
        Ours("Playtest", display, arguments).Finish();

    public Outcome Finish()
    {
        // The using kills the process tree also when the wait fails.
        using (this)
        {
            Assert.True(_process.WaitForExit(Patience), "The program did not end.");
            return new(_process.ExitCode, Lines(_output), Lines(_errors));
        }
    }

    /// <summary>
    /// A program ended by KILL gives exit code 128 + 9 = 137, so Succeeded would fail on it.
    /// </summary>
    public Outcome Signal(string name)
    {
        new ChildProcess("sh", null, "-c", $"kill -{name} {_process.Id}").Finish();
        return Finish();
    }

    public void Dispose() => _process.Kill(entireProcessTree: true);

    private static ChildProcess Ours(string project, string? display, string[] arguments) =>
        new(
            "dotnet",
            display,
            [Path.Combine(AppContext.BaseDirectory, $"Cobbleholm.{project}.dll"), .. arguments]
        );

    private static string[] Lines(Task<string> text) =>
        text.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
