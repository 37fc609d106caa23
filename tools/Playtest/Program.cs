/*
 * Turns a command line into a story and plays it. Main gathers the verbs under one root command;
 * each verb method declares its own arguments, makes a RunOptionsParser for its verb, and sets an
 * action that builds a Story and hands it with the options to StoryRunner.Run, whose answer is the
 * action's exit code. A story that restarts is continued in a new process with the same arguments
 * plus the resume folder, so the action runs again there. It must then build the same steps in the
 * same order, since the handover keeps only the number of the next one.
 */
using System.CommandLine;
using Cobbleholm.Desktop;

namespace Cobbleholm.Playtest;

internal static class Program
{
    private static int Main(string[] args) =>
        CommandLine.Run(
            new RootCommand("Plays the real game, with or without a window.")
            {
                StoryVerb(),
                MonkeyVerb(),
                ResaveVerb(),
                BenchVerb(),
                ShotVerb(),
                AuthorVerb(),
            },
            args
        );

    private static Command StoryVerb()
    {
        var name = new Argument<string>("name");
        // Any other name is refused while the line is parsed, so the lookup in the action finds
        // its key.
        name.AcceptOnlyFromAmong([.. StoryBook.All.Keys]);
        var everyStep = new Option<bool>("--restart-every-step")
        {
            Description = "Quit and start again after each step",
        };
        var steps = new Option<int?>("--steps")
        {
            Description = "Play only its first N steps, and stop there: with --saves, a save to try by hand",
        };
        var verb = new Command("story", "Play a named story to its end") { name, everyStep, steps };
        var options = new RunOptionsParser(verb);
        verb.SetAction(given =>
        {
            // The book holds functions, and the call builds the story afresh in each process.
            var story = StoryBook.All[given.GetRequiredValue(name)]();
            // Without --steps the count is null and the story stays whole. The cut is made again
            // in every sitting, so with --steps 3 the runner sees three steps each time and starts
            // no further process once the third is done.
            if (given.GetValue(steps) is { } count)
                story = story.FirstSteps(count);
            return StoryRunner.Run(
                given.GetValue(everyStep) ? story.RestartingEveryStep() : story,
                options.Read(given)
            );
        });
        return verb;
    }

    private static Command MonkeyVerb()
    {
        var minutes = new Option<int>("--minutes")
        {
            Description = "Of game time",
            DefaultValueFactory = _ => 5,
        };
        var from = new Option<Monkey.Start?>("--from")
        {
            Description =
                "What to play first, by touches: nothing, part of the island, all of it, all of it and part of the Harbour's line, part of the Mine, Meadow's stalls at work, or them and a crowd. "
                + "By default the seed picks; with --saves, nothing, and the game there is taken over",
        };
        var verb = new Command(
            "monkey",
            "Play at random; fail on any logged error, anybody out of the world, or a count below nothing"
        )
        {
            minutes,
            from,
        };
        var options = new RunOptionsParser(verb);
        verb.SetAction(given =>
        {
            var run = options.Read(given);
            // A start named by --from wins; next, a kept save begins with New, so that the game in
            // it is played on. Otherwise the seed picks among the values 0 to 2: seed 7 gives 1,
            // and so does -7, as the sign is dropped. Higher values are not picked by the seed.
            // The same seed gives the same start, which a failure can be replayed from.
            var start =
                given.GetValue(from)
                ?? (run.Saves != null ? Monkey.Start.New : (Monkey.Start)(Math.Abs(run.Seed) % 3));
            return StoryRunner.Run(Monkey.Story(given.GetValue(minutes), run.Seed, start), run);
        });
        return verb;
    }

    private static Command ResaveVerb()
    {
        var seconds = new Option<float>("--seconds")
        {
            Description = "Of game time, unless it is killed first",
            DefaultValueFactory = _ => 60,
        };
        var travel = new Option<bool>("--travel")
        {
            Description = "In a developer game, take the panel's \"Next scene\" again and again instead",
        };
        var verb = new Command(
            "resave",
            "Play at random and save after every frame, to be killed at any moment"
        )
        {
            seconds,
            travel,
        };
        var options = new RunOptionsParser(verb);
        // Without --saves the saves lie in the runner's temporary folder, which it deletes when
        // the run ends by itself. A killed process never reaches that clean-up, so the folder
        // stays.
        verb.SetAction(given =>
            StoryRunner.Run(
                Resave.Story(given.GetValue(seconds), given.GetValue(travel)),
                options.Read(given)
            )
        );
        return verb;
    }

    private static Command BenchVerb()
    {
        var world = new Option<string?>("--world")
        {
            Description = "Measure only this world, as when looking into its figures",
        };
        world.AcceptOnlyFromAmong(Bench.Worlds);
        var compiled = new Option<bool>("--compiled")
        {
            Description =
                "Name the methods compiled on the game's thread in the building frames that compiled longest; hearing them slows the run",
        };
        var verb = new Command("bench", "Measure the budgets; those of the window need a display")
        {
            world,
            compiled,
        };
        var options = new RunOptionsParser(verb);
        verb.SetAction(given =>
        {
            // Kept in a variable because MeasuresWindow needs Watched as it was asked for, while
            // the copy sets it to false. With --window it is true even where there is no display;
            // without, it follows whether there is one.
            var read = options.Read(given);
            // The logic figures are of frames that nobody draws, so --window only insists on a window.
            return StoryRunner.Run(
                Bench.Story(given.GetValue(world), given.GetValue(compiled)),
                read with
                {
                    IsQuiet = true,
                    Watched = false,
                    MeasuresWindow = read.Watched || GameWindow.HasDisplay,
                }
            );
        });
        return verb;
    }

    private static Command AuthorVerb()
    {
        var aid = new Argument<string>("aid") { Description = "What to run on the scene's quest line" };
        aid.AcceptOnlyFromAmong([.. Authoring.Aids]);
        var verb = new Command(
            "author",
            "Run an authoring aid on the scene that the game opens, and print what it finds"
        )
        {
            aid,
        };
        var options = new RunOptionsParser(verb);
        // Quiet drops the runner's line for each step and its total, which would mix with what the
        // aid prints; a failure is still written to the error stream.
        verb.SetAction(given =>
            StoryRunner.Run(
                Authoring.Story(given.GetRequiredValue(aid)),
                options.Read(given) with
                {
                    IsQuiet = true,
                }
            )
        );
        return verb;
    }

    private static Command ShotVerb()
    {
        var file = new Argument<string>("file") { Description = "The PNG file to write" };
        var actions = new Argument<string[]>("actions")
        {
            Description = "Done first, in order: wait:SECONDS, tap:NAME, walk:X,Y,SECONDS",
        };
        var verb = new Command("shot", "Take one picture of the running game") { file, actions };
        var options = new RunOptionsParser(verb);
        // Pictures are switched on whatever the options say, since the picture is the purpose of
        // this verb. With no actions given, the story gets an empty list, not null.
        verb.SetAction(given =>
            StoryRunner.Run(
                Snapshot.Story(given.GetRequiredValue(file), given.GetValue(actions) ?? []),
                options.Read(given) with
                {
                    IsQuiet = true,
                    TakesPictures = true,
                }
            )
        );
        return verb;
    }
}
