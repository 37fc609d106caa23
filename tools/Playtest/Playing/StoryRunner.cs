using System.Diagnostics;
using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

/// <summary>Plays a story: up to its first restart in this process, and each later sitting in a new one.</summary>
internal static class StoryRunner
{
    public static int Run(Story story, RunOptions options)
    {
        if (options.Resume is { } resumed)
            return PlaySitting(story, options, resumed);

        var folder = Directory.CreateTempSubdirectory("cobbleholm-playtest-").FullName;
        // A save that is kept, to be played on by hand in the real window, starts at the present that it will meet
        // there. Stamped years ahead, at the bot's fixed date, its records would read there as a clock set back, and
        // nothing would be made or sold while the player is away until that date came.
        if (options.Saves != null)
            new Handover
            {
                Now = DateTimeOffset.FromUnixTimeSeconds(DateTimeOffset.UtcNow.ToUnixTimeSeconds()),
            }.Write(folder);
        try
        {
            var exitCode = PlaySitting(story, options, folder);
            while (exitCode == 0 && Handover.Read(folder).NextStep < story.Steps.Count)
                exitCode = PlayInNewProcess(folder);
            return exitCode;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int PlaySitting(Story story, RunOptions options, string folder)
    {
        var handover = Handover.Read(folder);
        var doing = "Start the game";
        using var game = new Playthrough(
            options,
            options.Saves ?? Path.Combine(folder, "saves"),
            handover,
            story.IsForDeveloper
        );
        try
        {
            game.Start();
            foreach (var step in story.Steps.Skip(handover.NextStep))
            {
                doing = step.Name;
                handover.PlayedSeconds += PlayStep(game, step, options.IsQuiet);
                handover.NextStep++;
                if (step.RestartsAfter)
                    break;
            }
            if (handover.NextStep == story.Steps.Count && !options.IsQuiet)
                Console.WriteLine($"total {handover.PlayedSeconds, 6:F1} s  {story.Steps.Count} steps");

            doing = $"Quit after: {doing}";
            game.Quit();
            handover.Now += story.Steps[handover.NextStep - 1].AwayFor;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(
                $"FAILED {doing} (seed {options.Seed}): {(failure is StoryFailure ? failure.Message : failure)}"
            );
            game.Picture("failed");
            return CommandLine.Failure;
        }

        handover.Write(folder);
        return 0;
    }

    /// <summary>Prints the step's game seconds, and answers them: frames are fixed, so they are the player's and not the machine's.</summary>
    private static float PlayStep(Playthrough game, Story.Entry step, bool quietly)
    {
        var began = Time.UnscaledNow;
        var counted = ComponentCensus.Count();
        step.Play(game);
        game.ExpectNoErrors();
        var made = ComponentCensus.MadeSince(counted);
        if (step.Makes.FirstOrDefault(component => !made.Contains(component)) is { } missing)
            throw new StoryFailure($"the step made no {missing.Name}, which it is said to");
        game.Picture(step.Name);
        // A step that ends the game, as the bench's bare frame does, took none of its time.
        var seconds = Host.IsRunning ? Time.UnscaledNow - began : 0;
        if (!quietly)
            Console.WriteLine($"ok {seconds, 6:F1} s  {step.Name}");
        return seconds;
    }

    private static int PlayInNewProcess(string folder)
    {
        var commandLine = Environment.GetCommandLineArgs();
        var isRunByDotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        string[] arguments =
        [
            .. commandLine.Skip(isRunByDotnet ? 0 : 1),
            RunOptionsParser.ResumeName,
            folder,
        ];

        using var sitting = Process.Start(Environment.ProcessPath!, arguments);
        sitting.WaitForExit();
        return sitting.ExitCode;
    }
}
