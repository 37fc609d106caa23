namespace Cobbleholm.Engine.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void A_frame_after_a_step_of_allocation_ends_with_the_young_generation_collected()
    {
        using var host = new TestHost();
        host.Frames();
        var kept = new List<byte[]>();
        var collections = GC.CollectionCount(0);

        // Small pieces, as a game's objects are, none large enough to skip the young generation.
        while (kept.Count * 1024L < Host.YoungGenerationStep)
            kept.Add(new byte[1024]);
        host.Frames();

        Assert.True(GC.CollectionCount(0) > collections);
        GC.KeepAlive(kept);
    }
}
