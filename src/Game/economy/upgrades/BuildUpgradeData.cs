namespace Client;

/// <summary>The paid levels of a building, and how many of them are bought.</summary>
public sealed class BuildUpgradeData
{
    /// <summary>The names of levels, in tables and on panels.</summary>
    public const string Capacity = "capacity",
        Speed = "speed";

    [Setting]
    internal List<UpgradeLevel> _upgradeLevels = [];

    /// <summary>A level was reached, by buying it or by replaying a saved one.</summary>
    public delegate void LevelUpHandler(UpgradeLevel level, int index, bool isMax, bool isLoading);

    public event LevelUpHandler? OnLevelUp;

    public int CurrentLevel { get; private set; }
    public List<UpgradeLevel> UpgradeLevels => _upgradeLevels;
    public bool IsMaxLevel => CurrentLevel >= _upgradeLevels.Count;

    public void LevelUp()
    {
        if (!IsMaxLevel)
            Reach(CurrentLevel, isLoading: false);
    }

    /// <summary>Replays that many levels, as far as there are any.</summary>
    public void ActionLevelApplyLoad(int level)
    {
        for (int index = 0; index < Math.Min(level, _upgradeLevels.Count); index++)
            Reach(index, isLoading: true);
    }

    /// <summary>Sets a level, counted from 1; the one after the last is added.</summary>
    public void SetValues(int level, CraftRecipe prices, float newValue, string upgradeName)
    {
        if (level == _upgradeLevels.Count + 1)
            _upgradeLevels.Add(new UpgradeLevel());

        var entry = _upgradeLevels[level - 1];
        (entry.craftRecipe, entry.addValue, entry.upgradeName) = (prices, newValue, upgradeName);
    }

    /// <summary>Gives the levels of one name their values before them, each the last one's plus what it added.</summary>
    /// <param name="value">The value before the first of them, as the building stands unimproved.</param>
    public void SetBaseValues(string upgradeName, float value)
    {
        foreach (var level in _upgradeLevels.Where(level => level.upgradeName == upgradeName))
        {
            level.baseValue = value;
            value += level.addValue;
        }
    }

    /// <summary>Removes all levels.</summary>
    public void ResetPrice() => _upgradeLevels.Clear();

    private void Reach(int index, bool isLoading)
    {
        CurrentLevel = index + 1;
        OnLevelUp?.Invoke(_upgradeLevels[index], index, IsMaxLevel, isLoading);
    }

    /// <summary>What a level improves, by how much, and its price.</summary>
    public sealed class UpgradeLevel
    {
        public string upgradeName = "";

        /// <summary>The value before this level, which the owner works out for display.</summary>
        public float baseValue;
        public float addValue;
        public CraftRecipe craftRecipe = new();
    }
}
