using System.Diagnostics;
using System.Runtime;

namespace Cobbleholm.Engine.Tests;

public sealed class CollectionTests
{
    private readonly List<byte[]> _kept = [];

    [Fact]
    public void A_frame_after_a_step_of_allocation_ends_with_the_young_generation_collected()
    {
        using var host = new TestHost();
        host.Frames();

        OnlyTheHostCollecting(() =>
        {
            Allocate(Host.YoungGenerationStep);
            ShortFrame(host);
            Assert.True(Collected());
        });
    }

    [Fact]
    public void A_long_frame_leaves_its_collection_to_the_next_unless_two_steps_have_piled_up()
    {
        using var host = new TestHost();
        var work = new SceneObject("Work").Add(new Work());
        host.Frames();

        OnlyTheHostCollecting(() =>
        {
            work.During = () =>
            {
                Allocate(Host.YoungGenerationStep);
                Thread.Sleep(Host.LongFrame);
            };
            host.Frames();
            Assert.False(Collected());
            work.During = null;
            ShortFrame(host);
            Assert.True(Collected());
        });

        OnlyTheHostCollecting(() =>
        {
            work.During = () =>
            {
                Allocate(2 * Host.YoungGenerationStep);
                Thread.Sleep(Host.LongFrame);
            };
            host.Frames();
            Assert.True(Collected());
        });
    }

    [Fact]
    public void What_lives_on_from_step_to_step_moves_on_each_time_and_never_piles_up_young()
    {
        using var host = new TestHost();
        host.Frames();

        // As while a building goes up: nearly all of each step is kept, for good.
        long mostLeftYoung = 0;
        for (var step = 0; step < 16; step++)
        {
            Allocate(Host.YoungGenerationStep);
            ShortFrame(host);
            mostLeftYoung = Math.Max(
                mostLeftYoung,
                GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[1].SizeAfterBytes
            );
        }

        // The runtime may keep a collection's survivors where they were for one more, but left to itself it let
        // the older young generation grow to 6 MB and more before it copied it out.
        Assert.InRange(mostLeftYoung, 0, 3 * Host.YoungGenerationStep);
    }

    /// <summary>
    /// Runs a check in a stretch where the runtime collects nothing of itself, as it may well do within a step
    /// where its young generation is small, which would hide whether the host held back.
    /// </summary>
    private static void OnlyTheHostCollecting(Action check)
    {
        Assert.True(GC.TryStartNoGCRegion(32 << 20));
        try
        {
            check();
        }
        finally
        {
            if (!Collected())
                GC.EndNoGCRegion();
        }
    }

    /// <summary>
    /// Plays frames until one is shorter than a long frame: only such a frame is bound to collect, and on a busy
    /// machine any frame may be put aside for longer than that.
    /// </summary>
    private static void ShortFrame(TestHost host)
    {
        for (var frames = 1; ; frames++)
        {
            var began = Stopwatch.GetTimestamp();
            host.Frames();
            if (Stopwatch.GetElapsedTime(began) < Host.LongFrame)
                return;
            Assert.True(frames < 100, $"None of {frames} frames was shorter than a long frame.");
        }
    }

    /// <summary>Whether a collection has ended the stretch without collections.</summary>
    private static bool Collected() => GCSettings.LatencyMode != GCLatencyMode.NoGCRegion;

    /// <summary>Small pieces, as a game's objects are, none large enough to skip the young generation.</summary>
    private void Allocate(long bytes)
    {
        for (long done = 0; done < bytes; done += 1024)
            _kept.Add(new byte[1024]);
    }

    private sealed class Work : Component
    {
        public Action? During;

        protected override void OnFrame() => During?.Invoke();
    }
}
