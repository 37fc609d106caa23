/*
 * Puts a listener that throws ahead of one that records, so both messages reach the second, in
 * order, only if the first one's exception is contained for each entry.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class LogTests
{
    [Fact]
    public void AListenerThatFailsNeitherStopsTheOthersNorThrowsIntoWhatReported()
    {
        var heard = new List<string>();
        using var host = new Host(new HostOptions());
        host.Logged += _ => throw new IOException("No space left on device");
        host.Logged += entry => heard.Add(entry.Message);

        Log.Error("The save file is unreadable");
        Log.Info("Play goes on");

        Assert.Equal(["The save file is unreadable", "Play goes on"], heard);
    }
}
