using System.Diagnostics;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The cost of building. Unlike a story it fills zones for nothing: only the frames matter.</summary>
internal static class ConstructionBench
{
    private const int Repeats = 9;
    private const int Rounds = 8;
    private const int BlockSide = 8;

    /// <summary>Opens every biome and raises every zone, saving after each, and gives the longest frame in milliseconds.</summary>
    /// <remarks>
    /// It tells on the error stream when that frame came, which is where to look when it is too long, and how much
    /// of it went to compiling, collecting garbage and time off a processor; the same of the frame whose
    /// collections took longest, which a busy machine stretches less than the rest of a frame; and how much code
    /// was compiled on the game's thread in all while it was built. Given the methods compiled, it names those of
    /// the frames that compiled longest.
    /// </remarks>
    public static double BuildEverything(Playthrough game, CompiledMethods? compiledMethods = null)
    {
        const int FramesNamed = 5;
        var gameThread = CompiledMethods.ThisThread();
        var compilingFrames = new List<(FrameCost Cost, string When, DateTime From, DateTime To)>();
        FrameCost worst = default,
            longestCollecting = default;
        string worstWhen = "",
            longestCollectingWhen = "";
        var (collections, collecting) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        var (compiledFrames, compiled, compiling) = (0, 0L, 0.0);
        foreach (var biome in Scenes.Active.FindAll<Biome>(includeInactive: true))
        {
            if (!biome.BiomeOpened && !biome.ManualConstruct)
            {
                biome.ActivateWaveBiome(instant: true);
                PlayAndSave(seconds: 8, $"opening {biome.Name}");
            }

            while (
                Scenes
                    .Active.FindAll<ConstructionZone>()
                    .FirstOrDefault(zone => !zone.IsFilled && IsByHand(zone))
                    is { } zone
            )
            {
                zone.FillZoneWave(zone.Transform.Position, fillTime: 1.5f);
                PlayAndSave(seconds: 5, $"filling {zone.Name}");
                game.Expect(zone.IsFilled);
            }
        }
        Console.Error.WriteLine(
            worstWhen == ""
                ? $"There was nothing to build in {Scenes.Active.Name}."
                : $"The worst building frame, {worst}, came {worstWhen}."
        );
        Console.Error.WriteLine(
            $"Building compiled {compiled} methods on the game's thread in {compiledFrames} frames and saves, "
                + $"{compiling:0.#} ms in all."
        );
        foreach (
            var (cost, when, from, to) in compilingFrames
                .OrderByDescending(frame => frame.Cost.CompilingMilliseconds)
                .Take(FramesNamed)
        )
            Console.Error.WriteLine(
                $"The building frame {when} compiled {string.Join(", ", compiledMethods!.On(gameThread, from, to))}: {cost}."
            );
        if (longestCollectingWhen != "")
            Console.Error.WriteLine(
                $"The building frame that collected longest, {longestCollecting}, came {longestCollectingWhen}; "
                    + $"{GC.CollectionCount(0) - collections} collections paused the game "
                    + $"{(GC.GetTotalPauseDuration() - collecting).TotalMilliseconds:0.#} ms in all."
            );
        return worst.Milliseconds;

        static bool IsByHand(ConstructionZone zone) =>
            zone.GetInParents<Biome>() is null or { BiomeOpened: true } or { ManualConstruct: true };

        void PlayAndSave(int seconds, string doing)
        {
            for (int frame = 0; frame < seconds / Playthrough.FrameSeconds; frame++)
            {
                var began = DateTime.UtcNow;
                Keep(FrameCost.Of(game.Frame), doing, frame, began);
            }
            var saving = DateTime.UtcNow;
            Keep(FrameCost.Of(() => User.GetData().SaveData()), doing, frame: -1, saving);
        }

        void Keep(FrameCost cost, string doing, int frame, DateTime began)
        {
            if (compiledMethods is not null && cost.MethodsCompiled > 0)
                compilingFrames.Add((cost, When(doing, frame), began, DateTime.UtcNow));
            if (cost.MethodsCompiled > 0)
                (compiledFrames, compiled, compiling) = (
                    compiledFrames + 1,
                    compiled + cost.MethodsCompiled,
                    compiling + cost.CompilingMilliseconds
                );
            if (cost.CollectingMilliseconds > longestCollecting.CollectingMilliseconds)
                (longestCollecting, longestCollectingWhen) = (cost, When(doing, frame));
            if (cost.Milliseconds > worst.Milliseconds)
                (worst, worstWhen) = (cost, When(doing, frame));
        }

        static string When(string doing, int frame) =>
            frame < 0 ? $"{doing}, in the save after it" : $"{doing}, in its frame {frame}";
    }

    /// <summary>The cost of a frame with ten times the placed voxels, over its cost as things stand.</summary>
    public static double VoxelScaling(Playthrough game)
    {
        int placed = Scenes.Active.FindAll<ConstructionZone>().Sum(zone => zone.GetTotalFIlledCount());
        var extra = new SceneObject("Extra buildings");
        extra.SetActive(false);
        for (int i = 0; i * BlockSide * BlockSide * BlockSide < placed * Repeats; i++)
        {
            var block = new Blueprint("Block") { HasSequence = false };
            block.Zone("All").Box(Blocks.StoneBricks, at: (0, 0, 0), size: (BlockSide, BlockSide, BlockSide));
            block.Place(extra, new(i % 8 * 10 - 30, 0, 50 + i / 8 * 10)).completeAtStart = true;
        }

        // In turns, and the best of each: the runtime keeps optimising, and the machine has other work.
        double before = double.MaxValue,
            after = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            extra.SetActive(true);
            after = Math.Min(after, MedianFrame(game));
            extra.SetActive(false);
            before = Math.Min(before, MedianFrame(game));
        }
        extra.DestroyNow();
        return after / before;
    }

    private static double MedianFrame(Playthrough game)
    {
        // With no window nobody asks for the draw list, and keeping it is where voxels would cost.
        void Frame()
        {
            game.Frame();
            DrawList.Current.CountDrawCalls(Camera.Main!);
        }

        game.Wait(6);
        return Enumerable.Range(0, 6000).Select(_ => Time(Frame)).Order().ElementAt(3000);
    }

    private static double Time(Action work)
    {
        long began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }
}
