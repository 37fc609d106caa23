namespace Client.Conditions;

/// <summary>A building has been upgraded to a level, counted from 1 for the level it is built at.</summary>
public sealed class UpgradeBuilding : Condition
{
    [Setting]
    internal BuildUpgradeHandler? _buildUpgradeHandler;

    [Setting]
    internal int _requiredLevelNumber = 2;

    private BuildUpgradeData? Upgrade => _buildUpgradeHandler?.upgrade;

    public override void InitCondition(SceneObject owner)
    {
        if (_buildUpgradeHandler == null || IsDone)
            return;
        // The handler may have woken and replayed its saved levels before the mission was loaded.
        if (_buildUpgradeHandler.IsAwake)
            Watch();
        else
            _buildUpgradeHandler.onAwaked += Watch;
    }

    public override string GetDescription() => $"Upgrade the building to level {_requiredLevelNumber}";

    public override string GetProgressString() =>
        Upgrade is { } upgrade
            ? $"{upgrade.CurrentLevel + 1}/{_requiredLevelNumber}"
            : $"1/{_requiredLevelNumber}";

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(_buildUpgradeHandler != null, "building");

    private void Watch()
    {
        _buildUpgradeHandler!.onAwaked -= Watch;
        Upgrade!.OnLevelUp += OnLevelUp;
        Check();
    }

    private void OnLevelUp(BuildUpgradeData.UpgradeLevel level, int index, bool isMax, bool isLoading) =>
        Check();

    private void Check()
    {
        if (IsDone || Upgrade!.CurrentLevel + 1 < _requiredLevelNumber)
            return;
        Upgrade.OnLevelUp -= OnLevelUp;
        CompleteCondition();
    }
}
