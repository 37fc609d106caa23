namespace Client;

/// <summary>The rate at which a producer crafts.</summary>
public sealed class CraftValue
{
    public float baseValue;
    public float upgradeValue;
    public float multiplier;
    public float upgradeMultiplier;

    public float craftPerSecond => baseValue * (upgradeValue + 1f) * (multiplier + upgradeMultiplier);
}
