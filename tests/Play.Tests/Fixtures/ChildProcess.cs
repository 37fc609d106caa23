using System.Diagnostics;

namespace Cobbleholm.Play.Tests;

/// <summary>A program run as a user would run it. Disposing ends it if it has not ended.</summary>
internal sealed class ChildProcess : IDisposable
{
    public sealed record Outcome(int ExitCode, string[] Output, string[] Errors)
    {
        public Outcome Succeeded()
        {
            Assert.True(ExitCode == 0, $"Exit code {ExitCode}\n{string.Join('\n', [.. Output, .. Errors])}");
            return this;
        }
    }

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private readonly Process _process;
    private readonly List<string> _output = [];
    private readonly List<string> _errors = [];

    /// <param name="temporary">The folder for its temporary files, in place of the system's.</param>
    public ChildProcess(string program, string? display, string[] arguments, string? temporary = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        if (temporary != null)
            start.Environment["TMPDIR"] = temporary;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Note(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Note(_errors, line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ChildProcess(string program, string? display, params string[] arguments)
        : this(program, display, arguments, temporary: null) { }

    public static ChildProcess Game(string? display, params string[] arguments) =>
        Ours("Desktop", display, arguments);

    /// <summary>The game with its error stream on a file, such as /dev/full, in place of a pipe.</summary>
    public static ChildProcess GameWritingErrorsTo(
        string errors,
        string? display,
        params string[] arguments
    ) =>
        new(
            "sh",
            display,
            "-c",
            // As the shell gives way to the game, a signal to it reaches the game.
            $"exec dotnet {Quoted(Program("Desktop"))} {string.Join(' ', arguments.Select(Quoted))} 2>{Quoted(errors)}"
        );

    public static Outcome Playtest(string? display, params string[] arguments) =>
        Ours("Playtest", display, arguments).Finish();

    /// <summary>Starts the bot without waiting for it, keeping its temporary files in a folder.</summary>
    public static ChildProcess StartPlaytest(string temporary, params string[] arguments) =>
        Ours("Playtest", null, arguments, temporary);

    /// <summary>Waits until the program writes a line, and fails with what it wrote if it ends first.</summary>
    public void WaitForLine(string line)
    {
        for (var deadline = DateTime.UtcNow + Patience; !Wrote(line); Thread.Sleep(10))
        {
            if (_process.HasExited)
                Finish().Succeeded();
            Assert.True(DateTime.UtcNow < deadline, $"The program never wrote '{line}'.");
        }
    }

    public Outcome Finish()
    {
        using (this)
        {
            Assert.True(_process.WaitForExit(Patience), "The program did not end.");
            // Once more without a limit, which waits for the last lines to be read.
            _process.WaitForExit();
            return new(_process.ExitCode, Lines(_output), Lines(_errors));
        }
    }

    public Outcome Signal(string name)
    {
        new ChildProcess("sh", null, "-c", $"kill -{name} {_process.Id}").Finish();
        return Finish();
    }

    public void Dispose() => _process.Kill(entireProcessTree: true);

    private static ChildProcess Ours(
        string project,
        string? display,
        string[] arguments,
        string? temporary = null
    ) => new("dotnet", display, [Program(project), .. arguments], temporary);

    /// <summary>The bot or the game as the build published it beside the tests, with its code compiled ahead of time.</summary>
    private static string Program(string project) =>
        Path.Combine(AppContext.BaseDirectory, "ahead-of-time", $"Cobbleholm.{project}.dll");

    private static string Quoted(string argument) => $"'{argument.Replace("'", "'\\''")}'";

    private static void Note(List<string> lines, string? line)
    {
        if (line == null)
            return;
        lock (lines)
            lines.Add(line);
    }

    private static string[] Lines(List<string> lines)
    {
        lock (lines)
            return [.. lines.Select(line => line.Trim()).Where(line => line.Length > 0)];
    }

    private bool Wrote(string line) => Lines(_output).Contains(line);
}
