namespace Client;

/// <summary>Marks a building for whoever looks into it; it does nothing while the game runs.</summary>
public sealed class DebugBuildingInfo : Component;
