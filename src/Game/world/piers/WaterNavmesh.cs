namespace Client.Environment;

/// <summary>Marks the water that boats sail on, for the level designer.</summary>
public sealed class WaterNavmesh : Component { }
