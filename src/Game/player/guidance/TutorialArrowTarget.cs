namespace Client;

/// <summary>Marks an object that a flat arrow points at while the player is near it.</summary>
public sealed class TutorialArrowTarget : Component;
