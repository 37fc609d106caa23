namespace Client;

/// <summary>Marks the object that holds a rail network.</summary>
public sealed class Railway : Component { }
