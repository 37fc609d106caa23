/*
 * Parses the arguments, invokes the command and turns the outcome into an exit code: 2 for
 * arguments that do not parse, 1 for a StartupException, otherwise what the invocation returns.
 * Other exceptions pass through to the caller. SizeOption plugs in ParseSize, whose errors stop
 * Run before the command is invoked.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Cobbleholm.Desktop;

/// <summary>Runs a command so that whatever the user can put right is one line and a failing exit code.</summary>
public static class CommandLine
{
    public const int Failure = 1;
    public const int BadUsage = 2;

    private const int SmallestSide = 320;
    private const int LargestSide = 8192;

    public static int Run(RootCommand command, string[] args)
    {
        var given = command.Parse(args);
        if (given.Errors is [var error, ..])
        {
            StandardError.WriteLine($"{error.Message} See --help.");
            return BadUsage;
        }

        // With its default handler on, the library would catch a StartupException itself, and the
        // catch below would not see it.
        try
        {
            // Signals are the game's to handle: it saves before it goes.
            return given.Invoke(
                new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
            );
        }
        catch (StartupException refusal)
        {
            StandardError.WriteLine(refusal.Message);
            return Failure;
        }
    }

    public static Option<WindowSize> SizeOption() =>
        new("--size")
        {
            Description = "The window's size",
            HelpName = "WxH",
            DefaultValueFactory = _ => WindowSize.Default,
            CustomParser = ParseSize,
        };

    private static WindowSize ParseSize(ArgumentResult given)
    {
        // 540x960 gives two sides in range. 540x960x2 splits into three parts and 100x960 has a
        // side below 320, so both are refused.
        if (
            given.Tokens[0].Value.Split('x') is [var first, var second]
            && Side(first) is { } width
            && Side(second) is { } height
        )
            return new(width, height);

        given.AddError(
            $"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 540x960."
        );
        // Does not reach the command, as the added error makes Run return first.
        return default;
    }

    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
