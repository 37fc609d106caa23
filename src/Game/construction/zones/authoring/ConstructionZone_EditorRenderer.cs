namespace Client;

/// <summary>Marks a renderer that is there only for laying out zones.</summary>
public sealed class ConstructionZone_EditorRenderer : Component;
