namespace Client;

/// <summary>
/// One value that grows level by level: the value at each level, the price of the next one and its currency, by
/// formula or from a table of grades that balancing may replace while the game runs.
/// </summary>
public sealed class Upgrade : DataAsset
{
    public enum PriceIncreaseMode
    {
        AddValueLinear = 0,
        MultiplyValue = 1,
    }

    /// <summary>From 0; <see cref="Core.UpgradeCollection"/> loads and stores it.</summary>
    public int currentLevel;
    public string description = "";

    /// <summary>Values and prices by formula instead of from <see cref="grades"/>.</summary>
    public bool autoPrice;

    /// <summary>The shop writes values as a gain in percent.</summary>
    public bool showValueInPercent;
    public float baseValue;
    public float increaseValue;
    public float basePrice;
    public PriceIncreaseMode priceIncreaseMode;
    public float increasePrice;

    /// <summary>The last level of a formula upgrade.</summary>
    public int maxLevel;

    /// <summary>Entry L describes level L.</summary>
    public List<Grade> grades = [];

    [Setting]
    internal bool _useOverrided;

    [Setting]
    internal List<Grade> _overridedGrades = [];

    /// <summary>Raised after each level change made through <see cref="LevelUp"/>.</summary>
    public event Action? onUpdate;

    public sealed class Grade
    {
        public float value;
        public float price;

        /// <summary>A price in tickets, when not 0.</summary>
        public float price_secondary;
    }

    public int GetLevelsCount() => autoPrice ? maxLevel : GetCurrentGrades().Count - 1;

    public bool IsMaxLevelReached() =>
        autoPrice ? currentLevel >= maxLevel : currentLevel + 1 > GetCurrentGrades().Count - 1;

    /// <summary>The price of the next level, rounded to the nearest whole number, halves to the even one.</summary>
    public int GetCurrentUpgradePrice()
    {
        if (!autoPrice)
            return NextGrade() is { } next
                ? Maths.RoundToInt(next.price_secondary != 0f ? next.price_secondary : next.price)
                : 0;

        // The linear step is the value's increment, not the price's.
        return priceIncreaseMode switch
        {
            PriceIncreaseMode.MultiplyValue => Maths.RoundToInt(
                basePrice * MathF.Pow(increasePrice, currentLevel)
            ),
            PriceIncreaseMode.AddValueLinear => Maths.RoundToInt(basePrice + increaseValue * currentLevel),
            _ => 0,
        };
    }

    /// <summary>Tickets when the next level's entry has a price in them; asked only below the last level.</summary>
    public MoneyType GetCurrentGradeCurrency() =>
        NextGrade() is { price_secondary: > 0f } ? MoneyType.HardCurrency : MoneyType.SoftCurrency;

    public float GetCurrentUpgradeValue() => GetUpgradeValue(currentLevel);

    /// <summary>
    /// A level beyond the table, as a damaged stored level or a shorter replacement table gives, reads the nearest
    /// entry there is; an empty table reads 0.
    /// </summary>
    public float GetUpgradeValue(int level)
    {
        if (autoPrice)
            return baseValue + increaseValue * level;

        var table = GetCurrentGrades();
        return table.Count == 0 ? 0f : table[Math.Clamp(level, 0, table.Count - 1)].value;
    }

    public void LevelUp()
    {
        currentLevel++;
        onUpdate?.Invoke();
    }

    public void SetLevel(int level) => currentLevel = level;

    public int GetLevel() => currentLevel;

    /// <summary>A list with entries becomes the current table; none, or an empty one, goes back to <see cref="grades"/>.</summary>
    public void OverrideGrades(List<Grade>? replacement)
    {
        _useOverrided = replacement is { Count: > 0 };
        _overridedGrades = replacement ?? [];
    }

    public List<Grade> GetCurrentGrades() => _useOverrided ? _overridedGrades : grades;

    private Grade? NextGrade()
    {
        var table = GetCurrentGrades();
        int next = currentLevel + 1;
        return next >= 0 && next < table.Count ? table[next] : null;
    }
}
