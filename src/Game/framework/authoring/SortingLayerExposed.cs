namespace Core;

/// <summary>Tells authoring tools to show the drawing order of this object's renderer.</summary>
public sealed class SortingLayerExposed : Component;
