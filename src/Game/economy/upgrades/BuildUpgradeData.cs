namespace Client;

/// <summary>The paid levels of a building, and how many of them are bought.</summary>
public sealed class BuildUpgradeData
{
    /// <summary>The names of levels, in tables and on panels.</summary>
    public const string Capacity = "capacity",
        Speed = "speed";

    [Setting]
    internal List<UpgradeLevel> _upgradeLevels = [];

    /// <summary>May be above the levels there are: a table that is short for a while must not cost bought ones.</summary>
    private int _savedLevel;

    /// <summary>A level was reached, by buying it or by replaying a saved one.</summary>
    public delegate void LevelUpHandler(UpgradeLevel level, int index, bool isMax, bool isLoading);

    public event LevelUpHandler? OnLevelUp;

    public int CurrentLevel { get; private set; }
    public List<UpgradeLevel> UpgradeLevels => _upgradeLevels;
    public bool IsMaxLevel => CurrentLevel >= _upgradeLevels.Count;

    /// <summary>The level to save: the one loaded, where the table has fewer levels for a while, or else the one reached.</summary>
    public int SavedLevel => Math.Max(_savedLevel, CurrentLevel);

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

    /// <summary>Keeps the level of its owner's record, and replays as many of it as there are levels.</summary>
    public void LoadSavedLevel(int level)
    {
        _savedLevel = level;
        ActionLevelApplyLoad(level);
    }

    /// <summary>Logs and reports a bought level under the event's name; a replayed one is neither.</summary>
    public static void TrackLevelUp(string eventName, int index, bool isLoading)
    {
        if (isLoading)
            return;
        if (Settings.GetSettings().isDebug)
            Log.Info($"{eventName} {index}");
        Corvane.trackEvent(eventName, index + 1);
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
