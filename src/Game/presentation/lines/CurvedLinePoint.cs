namespace Client;

/// <summary>Marks a point that a <see cref="CurvedLineRenderer"/> passes through.</summary>
public sealed class CurvedLinePoint : Component;
