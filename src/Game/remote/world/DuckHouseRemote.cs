namespace Client.RemoteConfigs;

/// <summary>Reads how long an animal stays in a duck house and how often it lays, and tunes every house of the world.</summary>
[CreationOrder(-1)]
public sealed class DuckHouseRemote : LocalTableRemote
{
    private float _lifetime;
    private float _droptime;

    protected override void OnCreate()
    {
        var table = LoadTable(Corvane.gameConfig.duckHouseSettings, "Duck Houses ");
        _lifetime = table["Main"]["Lifetime"]["Value"].AsFloat;
        _droptime = table["Main"]["Droptime"]["Value"].AsFloat;

        // A cell that is missing or no number reads as 0: an animal that leaves at once, or lays every frame.
        if (_lifetime <= 0f || _droptime <= 0f)
        {
            Log.Warning(
                "Duck Houses table has no time above 0 in 'Lifetime' or 'Droptime'; the houses keep theirs"
            );
            return;
        }

        foreach (
            var house in Scenes.FindFirst<World>()?.GetAllInChildren<DuckHouse>(includeInactive: true) ?? []
        )
            house.SetValue(_lifetime, _droptime);
    }
}
