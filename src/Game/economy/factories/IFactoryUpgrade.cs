namespace Client;

/// <summary>A producer whose piles and speed can be upgraded.</summary>
public interface IFactoryUpgrade
{
    float CraftPerSecond { get; }

    /// <summary>How much input it holds.</summary>
    float Capacity { get; }

    /// <summary>Makes room for that many more units in both piles.</summary>
    void AddCapacity(int capacity);

    /// <summary>Replaces the share of the base rate that upgrades add.</summary>
    void SetCraftPerSecondMultiplyer(float value);
}
