/*
 * Declares the command-line options on a verb and turns its parse result into RunOptions; the same
 * option objects serve both, so a parser reads only results of the verb it was built with.
 */
using System.CommandLine;
using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

/// <summary>The options that every verb takes.</summary>
internal sealed class RunOptionsParser
{
    public const string ResumeName = "--resume";

    private readonly Option<int> _seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<WindowSize> _size = CommandLine.SizeOption();
    private readonly Option<bool> _window = new("--window") { Description = "Watch it being played" };
    private readonly Option<string> _shots = new("--shots")
    {
        Description = "Save a picture of each step",
        HelpName = "DIR",
    };
    private readonly Option<string> _saves = new("--saves")
    {
        Description = "Start from this save folder, and keep it",
        HelpName = "DIR",
    };
    /// <summary>
    /// Left out of the help, but parsed like the rest.
    /// </summary>
    private readonly Option<string> _resume = new(ResumeName) { Hidden = true };

    public RunOptionsParser(Command verb)
    {
        foreach (var option in new Option[] { _seed, _size, _window, _shots, _saves, _resume })
            verb.Add(option);
    }

    /// <summary>
    /// Arguments go by position, so their order must match the record's; the three saves, shots and
    /// resume strings would swap unnoticed. Omitted, each is null, and a shots folder alone makes
    /// NeedsWindow true.
    /// </summary>
    public RunOptions Read(ParseResult given) =>
        new(
            given.GetValue(_seed),
            given.GetValue(_size),
            given.GetValue(_window),
            given.GetValue(_shots),
            given.GetValue(_saves),
            given.GetValue(_resume)
        );
}
