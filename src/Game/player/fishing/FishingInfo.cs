namespace Client;

/// <summary>The fishing place that the player stands at.</summary>
public sealed class FishingInfo
{
    /// <summary>Null away from every place.</summary>
    public FishingPlaceTrigger? fishingPlaceTrigger;
}
