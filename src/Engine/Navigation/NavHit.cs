namespace Cobbleholm.Engine;

/// <summary>A point on the navigation mesh and its distance; at an edge, the normal leads back onto the mesh.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, int Area, Vector3 Normal = default);
