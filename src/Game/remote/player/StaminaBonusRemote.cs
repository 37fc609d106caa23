namespace Client.RemoteConfigs;

/// <summary>Reads what a stamina pick-up gives, or switches them all off when the table does not say "Enable".</summary>
public sealed class StaminaBonusRemote : LocalTableRemote
{
    private const string Prefix = "Stamina Bonus ";

    private float _value;
    private bool _status;

    protected override void OnCreate()
    {
        _status = Read()["Main"]["Status"]["Value"].AsText == "Enable";
        _value = Read()["Main"]["Value"]["Value"].AsFloat;

        // Text reads as 0, which would make every pick-up give nothing.
        bool usable = _value > 0f;
        if (_status && !usable)
            Log.Warning("The stamina bonus table has no number above 0 in 'Value'", this);
        foreach (
            var bonus in Scenes.FindFirst<World>()?.GetAllInChildren<StaminaBonus>(includeInactive: true)
                ?? []
        )
            if (!_status)
                bonus.SceneObject.SetActive(false);
            else if (usable)
                bonus.SetValue(_value);
    }

    private TableNode Read() => LoadTable(Corvane.gameConfig.staminaBonusSettings, Prefix);
}
