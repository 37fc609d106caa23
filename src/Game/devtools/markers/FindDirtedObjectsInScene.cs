namespace Client.DebugNs;

/// <summary>Marks a scene whose objects are to be looked over for changes; it does nothing while the game runs.</summary>
public sealed class FindDirtedObjectsInScene : Component;
