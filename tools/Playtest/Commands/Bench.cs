using System.Diagnostics;
using System.Runtime;
using Client.NPC;
using Cobbleholm.Content;
using Core;

namespace Cobbleholm.Playtest;

/// <summary>
/// Prints a "name value" line for each budget that can be measured in each world, each line led by the world's name,
/// and then a line for the worst of the worlds.
/// </summary>
internal static class Bench
{
    private const int FramesPerSecond = 60;
    private const string WorstBuildingMicroseconds = "worst building frame";
    private const string BareFrame = "bare_frame_ms";
    private const string WindowFrame = "window_frame_ms";
    private const string WindowOverBare = "window_over_bare_frame";

    /// <summary>Figures are noted in hundredths, so that they can be handed over a restart.</summary>
    private const double Hundredths = 100;

    /// <summary>Every world, in the order that a player comes to them.</summary>
    public static readonly string[] Worlds = [MeadowScene.Name, HarbourScene.Name, MineScene.Name];

    /// <summary>The figures in the order printed, and whether the worst of them is the lowest.</summary>
    private static readonly (string Name, bool LowestIsWorst)[] Figures =
    [
        ("idle_bytes_per_frame", false),
        ("play_bytes_per_frame", false),
        ("logic_realtime_factor", true),
        ("worst_frame_ms", false),
        ("voxel_scaling", false),
        ("draw_calls", false),
        (WindowFrame, false),
        (WindowOverBare, false),
        ("peak_memory_mb", false),
        ("start_seconds", false),
    ];

    /// <param name="Worst">The longest frame, and <paramref name="WorstFrame"/> its number.</param>
    /// <param name="ProcessorMilliseconds">What every thread of the process spent, by the frame: a busy machine moves it less than the time that passed.</param>
    /// <param name="OwnMilliseconds">What the game's thread alone spent on a processor, by the frame, where the system tells it: the least moved by others at work.</param>
    private readonly record struct Cost(
        double MeanMilliseconds,
        FrameCost Worst,
        int WorstFrame,
        double MeanBytes,
        double ProcessorMilliseconds,
        double? OwnMilliseconds
    );

    /// <summary>Heard while the worlds are built, when their methods compiled are to be named.</summary>
    private static CompiledMethods? _compiledMethods;

    /// <param name="only">The one world to measure, where one is looked into: by default every world.</param>
    /// <param name="namesCompiled">Whether to name the methods that building compiled on the game's thread.</param>
    public static Story Story(string? only = null, bool namesCompiled = false)
    {
        _compiledMethods = namesCompiled ? new CompiledMethods() : null;
        var story = new Story();
        foreach (var world in Worlds)
        {
            if (only == null || world == only)
                story.Then(In(world));
        }
        // The bare frame ends the game, so it is the last.
        return story.Step("Draw a bare frame, and tell the worst", MeasureBareFrame);
    }

    /// <summary>Everything measured in one world, with every worker there at work.</summary>
    private static Story In(string world)
    {
        var story = new Story()
            .Step($"Go to {world}", game => GoTo(game, world))
            .Step("Build", MeasureBuilding)
            .Step("Set every worker to work", OpenTheTrade)
            .Step("Stand", MeasureIdle)
            .Step("Walk", MeasurePlay)
            .Step("Draw", MeasureWindow);
        if (world == MeadowScene.Name)
            story.Step(
                "Build ten times as much",
                game => Note(game, "voxel_scaling", ConstructionBench.VoxelScaling(game))
            );
        // A new game opens with its film, which a returning player does not see: the start measured is his.
        return story.Restart().Step($"Come back to {world}", MeasureStart);
    }

    /// <summary>
    /// Through the way here that leads there, or else home to the first world and on from there, as a player goes: the
    /// way names the point he arrives on, which the game stands him on. Set down anywhere else, as by the loading
    /// screen alone, the game stands him on the path nearest to where he stood in the world before, which in the
    /// Mine was its deep floor among the crabs.
    /// </summary>
    private static void GoTo(Playthrough game, string world)
    {
        for (var ways = 0; Scenes.Active.Name != world; ways++)
        {
            if (ways == Worlds.Length)
                throw new StoryFailure($"no way led to {world}");
            Take(
                game,
                WayTo(world)
                    ?? WayTo(Worlds[0])
                    ?? throw new StoryFailure($"no way out of {Scenes.Active.Name}")
            );
        }
        Console.Error.WriteLine($"{world}: he arrived at {game.Hero.Transform.Position}.");
    }

    private static LevelTransitionTrigger? WayTo(string world) =>
        Scenes
            .Active.FindAll<LevelTransitionTrigger>(includeInactive: true)
            .FirstOrDefault(way => way._enterData.loadLevelName == world);

    /// <summary>
    /// What the way does once he stands still in it, without the walk there: in a new game the way may still lie in
    /// land not yet bought.
    /// </summary>
    private static void Take(Playthrough game, LevelTransitionTrigger way)
    {
        var (from, to) = (Scenes.Active.Name, way._enterData.loadLevelName);
        DiNodeExternal.Get<PlayerSpawnManager>()!.SaveEnterPoint(way._enterData.enterName);
        if (way.Type != LevelTransitionTrigger.EnterType.EnterLastScene)
            Preferences.SetString(way._enterData.sceneNameKey, from);
        User.GetData().SaveData();
        SceneLoadUtility.LoadLoadingScreen(to);
        game.Until(() => Scenes.Active.Name == to && game.IsPlayable, within: 60, $"{to} to be playable");
    }

    /// <summary>
    /// From the start of this process to the end of the first frame that takes input, in the world left before: the
    /// world takes it from its first frame on, while the cover still fades away. The error stream tells each stage
    /// of the start, and when the cover was gone.
    /// </summary>
    private static void MeasureStart(Playthrough game)
    {
        if (game.Window == null)
            return;
        var uncovered = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.Error.WriteLine(
            $"The start of {Scenes.Active.Name}: {StartTimeline.Describe()}; the cover gone {uncovered:0.000}."
        );
        Note(
            game,
            "start_seconds",
            StartTimeline.Seconds ?? throw new StoryFailure("the start ended without a frame that took input")
        );
    }

    /// <remarks>The error stream tells the peak of memory before and after, as a new game's film comes before.</remarks>
    private static void MeasureBuilding(Playthrough game)
    {
        var before = PeakMegabytes();
        game.Remember(
            WorstBuildingMicroseconds,
            (int)(ConstructionBench.BuildEverything(game, _compiledMethods) * 1000)
        );
        Console.Error.WriteLine(
            $"The peak of memory in {Scenes.Active.Name} was {before:0} MB before building, {PeakMegabytes():0} MB after."
        );
    }

    private static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);

    /// <summary>
    /// Every stall open and every warehouse built, with all the assistants that its spots and levels give: sellers,
    /// customers and assistants walk while the rest is measured.
    /// </summary>
    private static void OpenTheTrade(Playthrough game)
    {
        foreach (var shop in Scenes.Active.FindAll<ShopBase>(includeInactive: true))
        {
            shop._placeableItem.craftable.SetComplete();
            shop._placeableItem.PlaceItem();
        }
        foreach (var warehouse in Scenes.Active.FindAll<AssistantCargo>(includeInactive: true))
            warehouse._warehousePlaceable.PlaceItem();
        game.Wait(5);
        Crowd.HireEveryone();

        // Long enough for the first customers to have sailed in.
        game.Wait(30);
        int sellers = Scenes.FindAll<Seller>().Count,
            customers = Scenes.FindAll<Npc>().Count,
            assistants = Scenes.FindAll<Assistant>().Count(assistant => assistant.IsHired),
            animals = Scenes.FindAll<Animal>().Count,
            enemies = Scenes.FindAll<Enemy>().Count,
            villagers = Scenes.FindAll<Villager>().Count;
        Console.WriteLine(
            $"{Scenes.Active.Name} npcs_at_work {sellers + customers + assistants + animals + enemies + villagers}: "
                + $"{sellers} sellers, {customers} customers, {assistants} assistants, {animals} animals, "
                + $"{enemies} enemies, {villagers} villagers"
        );
    }

    private static void MeasureIdle(Playthrough game)
    {
        CloseWindows(game);
        game.Wait(5);
        Note(game, "idle_bytes_per_frame", Measure(seconds: 10, _ => game.Frame()).MeanBytes);
    }

    private static void MeasurePlay(Playthrough game)
    {
        CloseWindows(game);
        StayInTheWorld();
        var world = Scenes.Active.Name;
        void Play(int frame)
        {
            if (frame % (20 * FramesPerSecond) == 0)
                User.GetData().SaveData();
            game.Frame();
        }

        // The first time through any code compiles it, which is not the cost of playing.
        Measure(seconds: 20, Play, frame => Wander(game, frame));
        var settled = SettleCompiledCode(game, Play);
        Console.Error.WriteLine(
            $"{Scenes.Active.Name} walked {20 + settled} game seconds before the measured minute, until its hot code was compiled."
        );
        _fell = false;
        var cost = Measure(seconds: 60, Play, frame => Wander(game, frame));
        if (Scenes.Active.Name != world)
            throw new StoryFailure($"the walk measured in {world} ended in {Scenes.Active.Name}");
        // The world loaded again after a fall is not a minute of walking.
        if (_fell)
            throw new StoryFailure($"he fell in the minute measured in {world}");
        Note(game, "logic_realtime_factor", Playthrough.FrameSeconds * 1000 / cost.MeanMilliseconds);
        Console.Error.WriteLine(
            $"{Scenes.Active.Name} played {Playthrough.FrameSeconds * 1000 / cost.ProcessorMilliseconds:0.#} game seconds "
                + "a second of the processor's time, which others at work on the machine change less."
        );
        if (cost.OwnMilliseconds is { } own)
            Console.Error.WriteLine(
                $"{Scenes.Active.Name} played {Playthrough.FrameSeconds * 1000 / own:0.#} game seconds a second of "
                    + "its own thread's time on a processor, which others at work change least."
            );
        Note(game, "play_bytes_per_frame", cost.MeanBytes);
        Console.Error.WriteLine(
            $"The worst frame of walking in {Scenes.Active.Name}, {cost.Worst}, came in its frame {cost.WorstFrame}"
                + (cost.WorstFrame % (20 * FramesPerSecond) == 0 ? ", with a save." : ".")
        );
        Note(
            game,
            "worst_frame_ms",
            Math.Max(cost.Worst.Milliseconds, game.Recall(WorstBuildingMicroseconds) / 1000.0)
        );
    }

    /// <summary>
    /// Switches off the ways out of the world: in the Harbour he arrives a step before the arch back to Meadow, and
    /// the first stand of his walk there sent him through it, so that the minute measured was Meadow's. The arch is
    /// still drawn; only its trigger is gone.
    /// </summary>
    private static void StayInTheWorld()
    {
        foreach (var way in Scenes.Active.FindAll<LevelTransitionTrigger>())
            way.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Plays on, ten game minutes at most, until the runtime compiles fewer than a few methods in a second of the
    /// wall's time, and tells how many game seconds that took. It compiles hot code again, optimised, on a thread of
    /// its own and after delays that keep the wall's time; the bench plays many times faster than a player does, so
    /// without waiting the minute measured would run much of the code that he runs only in his first seconds there.
    /// </summary>
    private static int SettleCompiledCode(Playthrough game, Action<int> play)
    {
        const int StepSeconds = 5;
        const int MostSeconds = 600;
        const int FewMethods = 5;
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var played = 0;
        while (played < MostSeconds && quiet.Elapsed < TimeSpan.FromSeconds(1))
        {
            Measure(seconds: StepSeconds, play, frame => Wander(game, frame));
            played += StepSeconds;
            if (JitInfo.GetCompiledMethodCount() - compiled >= FewMethods)
            {
                compiled = JitInfo.GetCompiledMethodCount();
                quiet.Restart();
            }
        }
        return played;
    }

    private static void MeasureWindow(Playthrough game)
    {
        if (game.Window is not { } window)
            return;

        CloseWindows(game);
        // What the window's figures are of, with --shots.
        game.Picture($"{Scenes.Active.Name} drawn");
        var drawCalls = 0;
        var cost = Measure(
            seconds: 6,
            frame =>
            {
                window.Frame(Host.Current, Playthrough.FrameSeconds);
                drawCalls = Math.Max(drawCalls, window.DrawCalls);
            },
            frame => Wander(game, frame)
        );
        Note(game, "draw_calls", drawCalls);
        Note(game, WindowFrame, cost.MeanMilliseconds);
        Console.Error.WriteLine(
            $"{Scenes.Active.Name} drew a frame in {cost.ProcessorMilliseconds:0.##} ms of the processor's time, "
                + "every thread of the process together, those that draw the pixels included."
        );
        Note(game, "peak_memory_mb", PeakMegabytes());
    }

    /// <summary>
    /// Ends the game and draws a frame of the same size with nothing of it, by the same window: what each world's
    /// window frame is set against. Then the worst of every figure.
    /// </summary>
    private static void MeasureBareFrame(Playthrough game)
    {
        if (game.Window is { } window)
        {
            game.EndGame();
            var bare = BareScene.Measure(window, seconds: 6);
            Print(BareFrame, bare);
            foreach (var world in Worlds)
            {
                if (Recalled(game, world, WindowFrame) is { } frame)
                {
                    Remember(game, world, WindowOverBare, frame / bare);
                    Print($"{world} {WindowOverBare}", frame / bare);
                }
            }
        }

        foreach (var (name, lowestIsWorst) in Figures)
        {
            var measured = Worlds.Select(world => Recalled(game, world, name)).OfType<double>().ToList();
            if (measured.Count > 0)
                Print(name, lowestIsWorst ? measured.Min() : measured.Max());
        }
    }

    /// <summary>Keeps a figure of the world he is in for the end, and prints it now.</summary>
    private static void Note(Playthrough game, string name, double value)
    {
        Remember(game, Scenes.Active.Name, name, value);
        Print($"{Scenes.Active.Name} {name}", value);
    }

    private static void Remember(Playthrough game, string world, string name, double value) =>
        game.Remember($"{world} {name}", (int)Math.Round(value * Hundredths));

    private static double? Recalled(Playthrough game, string world, string name) =>
        game.Recall($"{world} {name}", int.MinValue) is var hundredths and not int.MinValue
            ? hundredths / Hundredths
            : null;

    /// <summary>Sends away what has come up over the game, as a player would: walking is what is measured.</summary>
    private static void CloseWindows(Playthrough game)
    {
        for (var tries = 0; tries < 8 && Gestures.WayOut() is { } wayOut; tries++)
        {
            game.TapAt(wayOut);
            game.Wait(1);
        }
    }

    /// <summary>The hero that the walk steers, the scene he walks in, and where he stood when it began there: each walk back heads to it.</summary>
    private static (Player Hero, Scene Scene, Vector3 Home)? _wanderer;

    /// <summary>Whether the hero that the walk steers has lain dead since it was last cleared.</summary>
    private static bool _fell;

    /// <summary>
    /// Walks a second and stands two, out and back, turning after each return, so that whatever is near gets worked
    /// on and he stays where he was set: away from it, in the Mine, lie the lava and the enemies' posts. He walks
    /// back to the spot where the walk began rather than the way he came: a wall that cuts a walk out short does not
    /// cut the walk back, and the difference, added up over minutes, took him into the Mine's shaft and out of it.
    /// </summary>
    private static void Wander(Playthrough game, int frame)
    {
        // A window that comes up by itself, as one asking for a rating, would hold him still.
        if (frame % FramesPerSecond == 0 && !game.Input.IsBusy && Gestures.WayOut() is { } wayOut)
            game.Input.Tap(wayOut);
        if (_wanderer is not { Hero.IsDestroyed: false } known || known.Scene != Scenes.Active)
            _wanderer = Scenes.FindFirst<Player>() is { } hero
                ? (hero, Scenes.Active, hero.Transform.Position)
                : null;
        _fell |= _wanderer?.Hero.IsDead == true;
        var (leg, second) = Math.DivRem(frame / FramesPerSecond, 3);
        if (second != 0)
        {
            game.Input.Stick = Vector2.Zero;
            return;
        }
        game.Input.Stick =
            leg % 2 == 1 && _wanderer is var (walker, _, home)
                ? WayBack(walker.Transform.Position, home)
                : Out(leg);
    }

    /// <summary>Each pair of legs turns a little further than the last.</summary>
    private static Vector2 Out(int leg)
    {
        var (sine, cosine) = MathF.SinCos(leg / 2 * 1.3f);
        return new(sine, cosine);
    }

    /// <summary>The stick steers in the world's own directions, east and north; within a step of home he stands.</summary>
    private static Vector2 WayBack(Vector3 from, Vector3 home)
    {
        const float Arrived = 0.2f;
        var way = (home - from).XZ;
        return way.Length() < Arrived ? Vector2.Zero : way.Normalized;
    }

    /// <param name="steer">What the bot does before each frame: its time is the frame's, but what it allocates, such as a search for a window to close, is not the game's.</param>
    private static Cost Measure(int seconds, Action<int> playFrame, Action<int>? steer = null)
    {
        var frames = seconds * FramesPerSecond;
        // Every thread's: a save writes its file on another.
        var bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        var processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long steered = 0;
        double total = 0;
        double? own = 0;
        FrameCost worst = default;
        var worstFrame = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var meter = FrameCost.Meter.Start();
            if (steer != null)
            {
                var beforeSteering = GC.GetAllocatedBytesForCurrentThread();
                steer(frame);
                steered += GC.GetAllocatedBytesForCurrentThread() - beforeSteering;
            }
            playFrame(frame);
            var cost = meter.Stop();
            total += cost.Milliseconds;
            own += cost.ProcessorMilliseconds;
            if (cost.Milliseconds > worst.Milliseconds)
                (worst, worstFrame) = (cost, frame);
        }
        return new(
            total / frames,
            worst,
            worstFrame,
            (double)(GC.GetTotalAllocatedBytes(precise: true) - bytesBefore - steered) / frames,
            (Process.GetCurrentProcess().TotalProcessorTime - processorBefore).TotalMilliseconds / frames,
            own / frames
        );
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
