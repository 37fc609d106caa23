namespace Client.RemoteConfigs;

/// <summary>Switches off the regrowth timers of the world's resources, unless the table enables them.</summary>
public sealed class FelledResourceTimerRemote : LocalTableRemote
{
    protected override void OnCreate()
    {
        var table = LoadTable(Corvane.gameConfig.felledResourceTimerSettings, "Felled Resource Timer ");
        bool status = table["Main"]["Status"]["Value"].AsText == "Enable";
        foreach (
            var resource in Scenes.FindFirst<World>()?.GetAllInChildren<MineResource>(includeInactive: true)
                ?? []
        )
            resource.SetFelledTimerStatus(status);
    }
}
