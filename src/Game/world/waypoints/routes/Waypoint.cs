namespace Client.Routes;

/// <summary>One stop on the route of a <see cref="WaypointsManager"/>.</summary>
public sealed class Waypoint : Component
{
    public WaypointsManager? currentManager;

    protected override void OnDestroy()
    {
        if (WaypointsManager.Instance != null)
            WaypointsManager.Instance.RemoveWaypoint(this);
    }

    public Vector3 GetPosition() => Transform.Position;
}
