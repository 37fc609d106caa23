using System.Diagnostics;
using Client.NPC;

namespace Cobbleholm.Playtest;

/// <summary>Prints one "name value" line for each budget that can be measured.</summary>
internal static class Bench
{
    private const int FramesPerSecond = 60;
    private const string WorstBuildingMicroseconds = "worst building frame";

    private readonly record struct Cost(double MeanMilliseconds, double WorstMilliseconds, double MeanBytes);

    public static Story Story() =>
        new Story()
            .Step("Build", MeasureBuilding)
            .Step("Set every worker to work", OpenTheTrade)
            .Step("Stand", MeasureIdle)
            .Step("Walk", MeasurePlay)
            .Step("Draw", MeasureWindow)
            .Step(
                "Build ten times as much",
                game => Print("voxel_scaling", ConstructionBench.VoxelScaling(game))
            )
            // A new game opens with its film, which a returning player does not see: the start measured is his.
            .Restart()
            .Step("Come back to the island", MeasureStart);

    /// <summary>From the start of this process to the first frame that takes input, on the island built before.</summary>
    private static void MeasureStart(Playthrough game)
    {
        if (game.Window != null)
            Print("start_seconds", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
    }

    private static void MeasureBuilding(Playthrough game) =>
        game.Remember(WorstBuildingMicroseconds, (int)(ConstructionBench.BuildEverything(game) * 1000));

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
        foreach (var spot in Scenes.Active.FindAll<AssistantHire>(includeInactive: true))
            spot.HireAssistant(isBuyPlayer: false);
        foreach (var levels in Scenes.Active.FindAll<WarehouseUpgradeBehaviour>(includeInactive: true))
            while (!levels.GetUpgradeData().IsMaxLevel)
                levels.GetUpgradeData().LevelUp();

        // Long enough for the first customers to have sailed in.
        game.Wait(30);
        Console.Error.WriteLine(
            $"At work: {Scenes.FindAll<Seller>().Count} sellers, {Scenes.FindAll<Npc>().Count} customers, "
                + $"{Scenes.FindAll<Assistant>().Count(assistant => assistant.IsHired)} assistants."
        );
    }

    private static void MeasureIdle(Playthrough game)
    {
        CloseWindows(game);
        game.Wait(5);
        Print("idle_bytes_per_frame", Measure(seconds: 10, _ => game.Frame()).MeanBytes);
    }

    private static void MeasurePlay(Playthrough game)
    {
        CloseWindows(game);
        void Play(int frame)
        {
            Wander(game, frame);
            if (frame % (20 * FramesPerSecond) == 0)
                User.GetData().SaveData();
            game.Frame();
        }

        // The first time through any code compiles it, which is not the cost of playing.
        Measure(seconds: 20, Play);
        var cost = Measure(seconds: 60, Play);
        Print("logic_realtime_factor", Playthrough.FrameSeconds * 1000 / cost.MeanMilliseconds);
        Print("play_bytes_per_frame", cost.MeanBytes);
        Print(
            "worst_frame_ms",
            Math.Max(cost.WorstMilliseconds, game.Recall(WorstBuildingMicroseconds) / 1000.0)
        );
    }

    private static void MeasureWindow(Playthrough game)
    {
        if (game.Window is not { } window)
            return;

        CloseWindows(game);
        var drawCalls = 0;
        var cost = Measure(
            seconds: 6,
            frame =>
            {
                Wander(game, frame);
                window.Frame(Host.Current, Playthrough.FrameSeconds);
                drawCalls = Math.Max(drawCalls, window.DrawCalls);
            }
        );
        Print("draw_calls", drawCalls);
        Print("window_frame_ms", cost.MeanMilliseconds);
        Print("peak_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024));
    }

    /// <summary>Sends away what has come up over the game, as a player would: walking is what is measured.</summary>
    private static void CloseWindows(Playthrough game)
    {
        game.Dismiss();
        game.Wait(1);
        game.Dismiss();
    }

    /// <summary>Walks a second and stands two, turning each time, so that whatever is near gets worked on.</summary>
    private static void Wander(Playthrough game, int frame)
    {
        // A window that comes up by itself, as one asking for a rating, would hold him still.
        if (frame % FramesPerSecond == 0 && !game.Input.IsBusy && Gestures.WayOut() is { } wayOut)
            game.Input.Tap(wayOut);
        var (leg, second) = Math.DivRem(frame / FramesPerSecond, 3);
        var (sine, cosine) = MathF.SinCos(leg * 1.3f);
        game.Input.Stick = second == 0 ? new(sine, cosine) : Vector2.Zero;
    }

    private static Cost Measure(int seconds, Action<int> playFrame)
    {
        var frames = seconds * FramesPerSecond;
        // Every thread's: a save writes its file on another.
        var bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        double total = 0,
            worst = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            playFrame(frame);
            var milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            total += milliseconds;
            worst = Math.Max(worst, milliseconds);
        }
        return new(
            total / frames,
            worst,
            (double)(GC.GetTotalAllocatedBytes(precise: true) - bytesBefore) / frames
        );
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
