/*
 * Measures small pieces of work with FrameCost.Of and checks the waits, processor time and garbage
 * collections it reports. Bounds are used where the system may add to a figure.
 */
using Cobbleholm.Playtest;

namespace Cobbleholm.Game.Tests;

/// <summary>The bench's account of a frame tells time spent waiting for another thread from time spent working.</summary>
public sealed class FrameCostTests
{
    [Fact]
    public void Waiting_for_another_thread_is_off_a_processor_and_counted_as_a_wait()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;

        // The work sleeps 30 ms on another thread, and the 20 ms asked for below leave room for
        // imprecise timing.
        var waited = FrameCost.Of(() => Task.Run(() => Thread.Sleep(30)).Wait());
        Assert.True(waited.Switches.Waits >= 1, waited.ToString());
        Assert.True(waited.Milliseconds - waited.ProcessorMilliseconds >= 20, waited.ToString());
    }

    [Fact]
    public void A_collection_in_the_work_is_counted_and_one_that_takes_an_older_generation_is_told_apart()
    {
        var none = FrameCost.Of(() => { });
        var young = FrameCost.Of(() => GC.Collect(0));
        // Collecting generation 1 takes generation 0 with it, so this counts as older, while
        // Collect(0) asks for the youngest alone.
        var older = FrameCost.Of(() => GC.Collect(1));

        Assert.Equal((0, 0), none.Collections);
        Assert.True(young.Collections.All >= 1, young.ToString());
        Assert.True(older.Collections.Older >= 1, older.ToString());
        Assert.Contains("took an older generation too", older.ToString());
    }
}
