namespace Client.Routes;

/// <summary>Tells connected units where to go next along the waypoints under it. It moves nothing itself.</summary>
public sealed class WaypointsManager : Component
{
    private const float SegmentSize = 0.25f;

    public bool useCurvedPath;
    public List<ConnectedUnit> connectedUnits = [];
    public List<Waypoint> waypoints = [];

    /// <summary>The waypoints' positions, or the curve through them.</summary>
    public List<Vector3> waypointsSegments = [];

    /// <summary>The manager created last.</summary>
    public static WaypointsManager? Instance { get; private set; }

    /// <summary>Raised for every unit under way, at every physics step.</summary>
    public event Action<ConnectedUnit>? OnWaypointMove;
    public event Action<ConnectedUnit>? OnWaypoint;
    public event Action<ConnectedUnit>? OnSegment;
    public event Action<ConnectedUnit>? OnEndWay;

    protected override void OnCreate()
    {
        Instance = this;
        UpdateWaypoints();
    }

    protected override void OnStart()
    {
        OnWaypoint += SetNextWaypoint;
        if (useCurvedPath)
            OnSegment += SetNextSegment;
        OnEndWay += EndWay;
    }

    protected override void OnPhysicsStep()
    {
        for (var i = 0; i < connectedUnits.Count; i++)
        {
            var unit = connectedUnits[i];
            if (unit.endWay || unit.unit == null)
                continue;

            OnWaypointMove?.Invoke(unit);
            if (unit.IsAt(unit.pointPosition))
                OnWaypoint?.Invoke(unit);
            if (useCurvedPath && unit.IsAt(unit.segmentPosition))
                OnSegment?.Invoke(unit);
        }
    }

    /// <summary>Makes the active waypoints under it the route, and names them by their place in it.</summary>
    public void UpdateWaypoints()
    {
        waypoints = [.. GetAllInChildren<Waypoint>()];
        for (var i = 0; i < waypoints.Count; i++)
        {
            waypoints[i].Name = $"Waypoint {i + 1}";
            waypoints[i].currentManager = this;
        }
        OnWaypointMoved();
    }

    public void RemoveWaypoint(Waypoint waypoint)
    {
        waypoints.Remove(waypoint);
        OnWaypointMoved();
    }

    public void OnWaypointMoved()
    {
        var points = waypoints.Select(waypoint => waypoint.GetPosition()).ToArray();
        waypointsSegments = [.. useCurvedPath ? LineSmoother.SmoothLine(points, SegmentSize) : points];
    }

    public ConnectedUnit AddUnit(
        SceneObject target,
        Vector3? offset = null,
        bool dontSetFirstWaypoint = false
    )
    {
        var unit = new ConnectedUnit(target)
        {
            waypoint = GetStartWaypoint(target),
            offset = offset ?? Vector3.Zero,
        };
        connectedUnits.Add(unit);
        // With no waypoint further along than itself, the unit has the whole route behind it.
        unit.waypointNumber = unit.waypoint == null ? waypoints.Count : GetIndexWaypoint(unit.waypoint);
        if (dontSetFirstWaypoint)
            return unit;

        SetNextWaypoint(unit);
        if (useCurvedPath)
            SetNextSegment(unit);
        return unit;
    }

    public void ApplyUnitSettings(ConnectedUnit unit, float radiusTrigger) =>
        unit.radiusTrigger = radiusTrigger;

    public void SetOffset(ConnectedUnit unit, Vector3 offset) => unit.offset = offset;

    public void SetPointPosition(ConnectedUnit unit, Vector3 position) => unit.pointPosition = position;

    public void SetNextWaypoint(ConnectedUnit unit)
    {
        if (unit.waypointNumber >= waypoints.Count)
        {
            OnEndWay?.Invoke(unit);
            return;
        }

        unit.waypoint = waypoints[unit.waypointNumber++];
        SetPointPosition(unit, unit.waypoint.GetPosition() + unit.offset);
    }

    public void SetNextSegment(ConnectedUnit unit)
    {
        if (unit.segmentNumber < waypointsSegments.Count - 1)
            unit.segmentPosition = waypointsSegments[++unit.segmentNumber] + unit.offset;
    }

    public ConnectedUnit? GetUnit(SceneObject target) => connectedUnits.Find(unit => unit.unit == target);

    /// <summary>Of the waypoints that lie further from the first than the target does, the nearest to the target.</summary>
    public Waypoint? GetStartWaypoint(SceneObject target)
    {
        var position = target.Transform.Position;
        return waypoints
            .Where(waypoint => FromFirst(waypoint.GetPosition()) > FromFirst(position))
            .MinBy(waypoint => Vector3.Distance(waypoint.GetPosition(), position));

        float FromFirst(Vector3 point) => Vector3.Distance(point, waypoints[0].GetPosition());
    }

    public int GetIndexWaypoint(Waypoint waypoint) => waypoints.IndexOf(waypoint);

    /// <summary>The waypoint that the unit is heading for.</summary>
    public Waypoint? GetNextWaypoint(ConnectedUnit unit) =>
        waypoints.ElementAtOrDefault(unit.waypointNumber - 1);

    private static void EndWay(ConnectedUnit unit)
    {
        unit.endWay = true;
        Log.Info($"{unit.unit.Name} end way.");
    }

    /// <summary>An object on the route, and how far it has come.</summary>
    public sealed class ConnectedUnit(SceneObject target)
    {
        public SceneObject unit = target;
        public float radiusTrigger;

        /// <summary>The index of the waypoint after its current target.</summary>
        public int waypointNumber;
        public int segmentNumber;
        public Waypoint? waypoint;
        public Vector3 offset;
        public Vector3 pointPosition;
        public Vector3 segmentPosition;
        public bool endWay;

        public Vector3 GetCurrentPosition() =>
            Instance != null && Instance.useCurvedPath ? segmentPosition : pointPosition;

        internal bool IsAt(Vector3 point) => Vector3.Distance(unit.Transform.Position, point) < radiusTrigger;
    }
}
