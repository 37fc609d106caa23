using Cobbleholm.Playtest;

namespace Cobbleholm.Game.Tests;

/// <summary>The bench's account of a frame tells time spent waiting for another thread from time spent working.</summary>
public sealed class FrameCostTests
{
    [Fact]
    public void Waiting_for_another_thread_is_off_a_processor_and_counted_as_a_wait()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var waited = FrameCost.Of(() => Task.Run(() => Thread.Sleep(30)).Wait());
        Assert.True(waited.Switches.Waits >= 1, waited.ToString());
        Assert.True(waited.Milliseconds - waited.ProcessorMilliseconds >= 20, waited.ToString());
    }
}
