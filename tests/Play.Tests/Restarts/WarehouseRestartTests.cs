namespace Cobbleholm.Play.Tests;

/// <summary>The wood warehouse over every restart: its assistants, its level, its pile and the offer at the start hold.</summary>
/// <remarks>A long run, in a class of its own so that it starts at once.</remarks>
[TakesMinutes(0.5)]
public sealed class WarehouseRestartTests
{
    [Fact]
    public void TheWarehouseIsBuiltFilledHiredForUpgradedAndCollectedFromOverEveryRestart() =>
        ChildProcess.Playtest(null, "story", "warehouses", "--restart-every-step").Succeeded();
}
