namespace Client;

/// <summary>The player's level and his experience towards the next one, kept in the stored preferences.</summary>
[CreationOrder(-10)]
public sealed class PlayerLevelService : Component
{
    public const string TotalLevelKey = "upgrades_total_level";
    public const string TotalExpKey = "upgrades_total_exp";

    private const int DeveloperExp = 25;

    /// <summary>What it takes to leave level 1, 2 and so on, each above 0. The last entry serves all later levels.</summary>
    [Setting]
    internal int[] _expForLevelUp = null!;

    private int _currentExp;
    private int _currentLevel = 1;
    private UserData _userData = null!;

    /// <summary>Once for each level gained, with the new level.</summary>
    public event Action<int>? OnLevelUp;

    /// <summary>After every gain, with the experience gathered in the current level.</summary>
    public event Action<int>? OnChangeExp;

    /// <summary>At creation, when nothing is stored.</summary>
    public event Action<int>? OnResetLevel;

    /// <summary>At creation, with the stored level and experience.</summary>
    public event Action<int, int>? OnLoadLevel;

    public int[] ExpForLevelUp => _expForLevelUp;

    public int CurrentLevel => _currentLevel;

    public int RequiredXP => GetMaxExp - _currentExp;

    public int GetMaxExp => ExpToLeave(_currentLevel);

    protected override void OnCreate()
    {
        Load();
        _userData = User.GetData();
        _userData.onDataSaved += Store;
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Keys.F3))
            AddExp(DeveloperExp);
    }

    protected override void OnDestroy()
    {
        _userData.onDataSaved -= Store;
        Store();
        Preferences.Flush();
    }

    public int ExpToLeave(int level) => _expForLevelUp[Math.Clamp(level - 1, 0, _expForLevelUp.Length - 1)];

    public void AddExp(int value)
    {
        _currentExp += value;
        while (_currentExp >= GetMaxExp)
            LevelUp();
        OnChangeExp?.Invoke(_currentExp);
    }

    /// <summary>Raises him to the start of a level; it never lowers him.</summary>
    public void ForceSetLevel(int level)
    {
        if (_currentLevel >= level)
            return;

        (_currentLevel, _currentExp) = (level, 0);
        OnLevelUp?.Invoke(level);
        OnChangeExp?.Invoke(0);
    }

    private void LevelUp()
    {
        _currentExp -= GetMaxExp;
        _currentLevel++;
        OnLevelUp?.Invoke(_currentLevel);
    }

    private void Load()
    {
        if (Preferences.GetInt(TotalExpKey, 0) == 0 && Preferences.GetInt(TotalLevelKey, 0) == 0)
        {
            OnResetLevel?.Invoke(0);
            return;
        }

        _currentLevel = Preferences.GetInt(TotalLevelKey, 1);
        _currentExp = Preferences.GetInt(TotalExpKey, 0);
        OnLoadLevel?.Invoke(_currentLevel, _currentExp);
    }

    /// <summary>Puts the level in the preferences; whoever saves flushes them.</summary>
    private void Store()
    {
        Preferences.SetInt(TotalLevelKey, _currentLevel);
        Preferences.SetInt(TotalExpKey, _currentExp);
    }
}
