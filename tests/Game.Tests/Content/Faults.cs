namespace Cobbleholm.Game.Tests;

/// <summary>Fails a check with every faulty entry in full, one a line.</summary>
internal static class Faults
{
    public static void None(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults.Distinct());
        Assert.True(report.Length == 0, report);
    }
}
