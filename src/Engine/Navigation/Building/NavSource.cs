namespace Cobbleholm.Engine;

/// <summary>A collider that a navigation mesh is built from, and the area that its top is.</summary>
public readonly record struct NavSource(Collider Collider, int Area);
