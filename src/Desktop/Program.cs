/*
 * Declares the command's options and hands their parsed values to a Launcher, whose Play runs the
 * whole game inside CommandLine.Run, so that a StartupException thrown there ends as one line and
 * an exit code.
 */
using System.CommandLine;
using Cobbleholm.Content;

namespace Cobbleholm.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var saves = new Option<string>("--saves")
        {
            Description = "The folder that progress and logs are kept in",
            HelpName = "DIR",
            DefaultValueFactory = _ => UserFolders.Data(GameContent.Name),
        };
        var config = new Option<string>("--config")
        {
            Description = "A JSON file of values and tables that replace the shipped balancing",
            HelpName = "FILE",
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "Switch on the debugging aids and Ctrl shortcuts",
        };
        var size = CommandLine.SizeOption();

        var command = new RootCommand($"{GameContent.Name}: gather, build, and bring an island back.")
        {
            saves,
            config,
            developer,
            size,
        };
        // An omitted --size still has a result, filled from its default and marked Implicit. Null
        // then lets the window reopen at its kept size, while a typed --size 540x960 overrides
        // that.
        command.SetAction(given =>
            new Launcher(
                given.GetRequiredValue(saves),
                given.GetValue(config),
                given.GetValue(developer),
                given.GetResult(size) is { Implicit: false } ? given.GetValue(size) : null
            ).Play()
        );
        return CommandLine.Run(command, args);
    }
}
