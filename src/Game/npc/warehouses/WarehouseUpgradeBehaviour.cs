/*
 * Turns level-ups of the warehouse's upgrade data into a larger pile or more hired assistants, and
 * keeps the reached level in the save. OnCreate sets the base values, loads the saved level and
 * then hires the first assistant; later level-ups arrive through the same Apply handler.
 */
namespace Client;

/// <summary>A warehouse's upgrade levels: a bigger pile, or more assistants. It also brings the first assistant.</summary>
public sealed class WarehouseUpgradeBehaviour : Component, IBuildUpgrade, ISaveable
{
    public const string Assistant = "assistant";

    [Setting]
    internal AssistantCargo _assistantCargo = null!;

    [Setting]
    internal BuildUpgradeData _upgradeLevels = new();

    [Setting]
    internal Sprite? _assistantIconPopup;

    [Setting]
    internal Sprite? _capacityIconPopup;

    public Action? OnAwake { get; set; }
    public BuildUpgradeData UpgradeLevels => _upgradeLevels;
    public Sprite? AssistantIconPopup => _assistantIconPopup;
    public Sprite? CapacityIconPopup => _capacityIconPopup;

    protected override void OnCreate()
    {
        OnAwake?.Invoke();
        // Subscribed before LoadSavedLevel, so that a level-up raised during loading reaches Apply
        // too.
        _upgradeLevels.OnLevelUp += Apply;
        // Read before the saved level is loaded, so the base does not include capacity that Apply
        // adds.
        _upgradeLevels.SetBaseValues(BuildUpgradeData.Capacity, _assistantCargo.cargo.capacity);
        _upgradeLevels.SetBaseValues(Assistant, 1f);

        _upgradeLevels.LoadSavedLevel(
            this.LoadData(out SaveData record) && record.isDone ? record.currentLevel : 0
        );

        // This is the one assistant that the base value of 1 counts; those from upgrades come on
        // top.
        _assistantCargo.SpawnAssistant().Hire();
    }

    public BuildUpgradeData GetUpgradeData() => _upgradeLevels;

    public Sprite? GetIconPopup(string upgradeKey) =>
        upgradeKey switch
        {
            Assistant => _assistantIconPopup,
            BuildUpgradeData.Capacity => _capacityIconPopup,
            _ => null,
        };

    /// <summary>
    /// A record without isDone loads as level 0.
    /// </summary>
    public object? Save() =>
        !IsCreated ? null : new SaveData { isDone = true, currentLevel = _upgradeLevels.SavedLevel };

    private void Apply(BuildUpgradeData.UpgradeLevel level, int index, bool isMax, bool isLoading)
    {
        BuildUpgradeData.TrackLevelUp("upgrade_warehouse", index, isLoading);

        var pile = _assistantCargo.cargo;
        // Each level adds to the present capacity, its fraction dropped: 20 with an addValue of
        // 5.5 becomes 25. Assistants round up instead, so 1.5 hires two.
        if (level.upgradeName == BuildUpgradeData.Capacity)
            pile.ResizeAxisCapacity(pile.capacity + (int)level.addValue, Axis.Y);
        else if (level.upgradeName == Assistant)
            for (int i = 0; i < MathF.Ceiling(level.addValue); i++)
                _assistantCargo.SpawnAssistant().Hire();
    }

    /// <summary>Its save record.</summary>
    public struct SaveData
    {
        public bool isDone;
        public int currentLevel;
    }
}
