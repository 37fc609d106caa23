using System.Diagnostics;
using Cobbleholm.Content;

namespace Cobbleholm.Playtest;

/// <summary>The cost of building. Unlike a story it fills zones for nothing: only the frames matter.</summary>
internal static class ConstructionBench
{
    private const int Repeats = 9;
    private const int Rounds = 8;
    private const int BlockSide = 8;

    /// <summary>Raises all that is still unbuilt, saving after each zone, and gives the longest frame in milliseconds.</summary>
    public static double BuildEverything(Playthrough game)
    {
        double worst = 0;
        while (Scenes.Active.FindAll<ConstructionZone>().FirstOrDefault(zone => !zone.IsFilled) is { } zone)
        {
            zone.FillZoneWave(zone.Transform.Position, fillTime: 1.5f);
            for (int frame = 0; frame < 5 / Playthrough.FrameSeconds; frame++)
                worst = Math.Max(worst, Time(game.Frame));
            game.Expect(zone.IsFilled);
            worst = Math.Max(worst, Time(() => User.GetData().SaveData()));
        }
        return worst;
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
