namespace Client;

/// <summary>Applies the upgrade levels of a factory or conveyor, and remembers how many are bought.</summary>
public sealed class FactoryUpgradeBehaviour : Component, IBuildUpgrade, ISaveable
{
    [Setting]
    internal IFactoryUpgrade _factoryBase = null!;

    [Setting]
    internal BuildUpgradeData _upgradeLevels = new();

    /// <summary>May be above the levels there are: a table that is short for a while must not cost bought ones.</summary>
    private int _savedLevel;

    public Action? OnAwake { get; set; }
    public IFactoryUpgrade factoryInterface => _factoryBase;
    public BuildUpgradeData UpgradeLevels => _upgradeLevels;

    protected override void OnCreate()
    {
        OnAwake?.Invoke();
        _upgradeLevels.OnLevelUp += Apply;
        _upgradeLevels.SetBaseValues(BuildUpgradeData.Capacity, _factoryBase.Capacity);
        _upgradeLevels.SetBaseValues(BuildUpgradeData.Speed, _factoryBase.CraftPerSecond);

        if (this.LoadData(out SaveData record) && record.isDone)
            _savedLevel = record.currentLevel;
        _upgradeLevels.ActionLevelApplyLoad(_savedLevel);
    }

    public BuildUpgradeData GetUpgradeData() => _upgradeLevels;

    public object? Save() =>
        !IsCreated
            ? null
            : new SaveData
            {
                isDone = true,
                currentLevel = Math.Max(_savedLevel, _upgradeLevels.CurrentLevel),
            };

    private void Apply(BuildUpgradeData.UpgradeLevel level, int index, bool isMax, bool isLoading)
    {
        if (!isLoading)
        {
            if (Settings.GetSettings().isDebug)
                Log.Info($"upgrade_factory {index}");
            Corvane.trackEvent("upgrade_factory", index + 1);
        }

        if (level.upgradeName == BuildUpgradeData.Capacity)
            _factoryBase.AddCapacity((int)level.addValue);
        else if (level.upgradeName == BuildUpgradeData.Speed)
            _factoryBase.SetCraftPerSecondMultiplyer(level.addValue);
    }

    /// <summary>Its save record.</summary>
    public struct SaveData
    {
        public bool isDone;
        public int currentLevel;
    }
}
