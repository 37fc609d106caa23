namespace Client;

/// <summary>Marks the entrance of a dungeon.</summary>
public sealed class Cave : Component
{
    /// <summary>Where guiding arrows point.</summary>
    public Transform arrowHolder = null!;

    /// <summary>The elements to be had inside.</summary>
    public List<DataAsset> mineResources = [];
}
