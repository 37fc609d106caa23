namespace Client.NPC;

/// <summary>The village of the villagers below it, and the places they may walk to.</summary>
public sealed class VillageService : Component
{
    [Setting]
    internal Transform _movePointsParent = null!;

    private Waypoint[] _waypoints = [];

    protected override void OnCreate() =>
        _waypoints = [
            .. _movePointsParent.Children.Select(child => child.Get<Waypoint>()).OfType<Waypoint>(),
        ];

    /// <summary>A reachable point about a waypoint chosen at random; the zero vector when there is none.</summary>
    public Vector3 GetRandomMovePoint() =>
        _waypoints.Length == 0
            ? Vector3.Zero
            : _waypoints[Rand.Range(0, _waypoints.Length)].GetRandomPointInRadius();

    /// <summary>About the first waypoint that lies within an angle of a direction; the zero vector when none does.</summary>
    public Vector3 GetRandomPointFromAngle(Vector3 originPosition, Vector3 originDirection, float maxAngle)
    {
        foreach (var waypoint in _waypoints)
        {
            var towards = waypoint.Transform.Position - originPosition;
            if (Vector3.Angle(originDirection, towards) <= maxAngle)
                return waypoint.GetRandomPointInRadius();
        }
        return Vector3.Zero;
    }
}
