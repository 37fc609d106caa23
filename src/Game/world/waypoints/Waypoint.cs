namespace Client;

/// <summary>A place around which animals and villagers pick their destinations.</summary>
public sealed class Waypoint : Component
{
    private const int Tries = 10;
    private const float SampleRadius = 0.5f;

    [Setting]
    internal float _radius = 1f;

    /// <summary>A point of the mesh within its radius that can be walked to straight; failing that, its own position.</summary>
    public Vector3 GetRandomPointInRadius()
    {
        var center = Transform.Position;
        for (var i = 0; i < Tries; i++)
        {
            var candidate = center + (Rand.InsideUnitCircle * _radius).OnGround();
            if (
                Navigation.FindNearest(candidate, SampleRadius, out var hit)
                && !Navigation.IsBlocked(center, hit.Position, out _)
            )
                return hit.Position;
        }
        return center;
    }
}
