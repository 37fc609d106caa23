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
    public static double BuildEverything(Playthrough game)
    {
        double worst = 0;
        foreach (var biome in Scenes.Active.FindAll<Biome>(includeInactive: true))
        {
            if (!biome.BiomeOpened && !biome.ManualConstruct)
            {
                biome.ActivateWaveBiome(instant: true);
                PlayAndSave(seconds: 8);
            }

            while (
                Scenes
                    .Active.FindAll<ConstructionZone>()
                    .FirstOrDefault(zone => !zone.IsFilled && IsByHand(zone))
                    is { } zone
            )
            {
                zone.FillZoneWave(zone.Transform.Position, fillTime: 1.5f);
                PlayAndSave(seconds: 5);
                game.Expect(zone.IsFilled);
            }
        }
        return worst;

        static bool IsByHand(ConstructionZone zone) =>
            zone.GetInParents<Biome>() is null or { BiomeOpened: true } or { ManualConstruct: true };

        void PlayAndSave(int seconds)
        {
            for (int frame = 0; frame < seconds / Playthrough.FrameSeconds; frame++)
                worst = Math.Max(worst, Time(game.Frame));
            worst = Math.Max(worst, Time(() => User.GetData().SaveData()));
        }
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
