/*
 * Lets a factory or conveyor be improved in levels of capacity and speed. On creation it announces
 * itself, subscribes its own handler, hands over the unimproved values and loads the bought level
 * count; saved and newly bought levels alike then reach the factory through Apply.
 */
namespace Client;

/// <summary>Applies the upgrade levels of a factory or conveyor, and remembers how many are bought.</summary>
public sealed class FactoryUpgradeBehaviour : Component, IBuildUpgrade, ISaveable
{
    [Setting]
    internal IFactoryUpgrade _factoryBase = null!;

    [Setting]
    internal BuildUpgradeData _upgradeLevels = new();

    public Action? OnAwake { get; set; }
    public IFactoryUpgrade factoryInterface => _factoryBase;
    public BuildUpgradeData UpgradeLevels => _upgradeLevels;

    protected override void OnCreate()
    {
        OnAwake?.Invoke();
        _upgradeLevels.OnLevelUp += Apply;
        // Read before the saved level is loaded, since Apply changes the factory and the base
        // would then include upgrades.
        _upgradeLevels.SetBaseValues(BuildUpgradeData.Capacity, _factoryBase.Capacity);
        _upgradeLevels.SetBaseValues(BuildUpgradeData.Speed, _factoryBase.CraftPerSecond);

        _upgradeLevels.LoadSavedLevel(
            this.LoadData(out SaveData record) && record.isDone ? record.currentLevel : 0
        );
    }

    public BuildUpgradeData GetUpgradeData() => _upgradeLevels;

    public object? Save() =>
        !IsCreated ? null : new SaveData { isDone = true, currentLevel = _upgradeLevels.SavedLevel };

    /// <summary>
    /// The name picks the effect, and any other name changes nothing on the factory. Capacity drops
    /// fractions: an addValue of 2.5 adds 2.
    /// </summary>
    private void Apply(BuildUpgradeData.UpgradeLevel level, int index, bool isMax, bool isLoading)
    {
        BuildUpgradeData.TrackLevelUp("upgrade_factory", index, isLoading);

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
