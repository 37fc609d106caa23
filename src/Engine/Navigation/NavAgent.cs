namespace Cobbleholm.Engine;

/// <summary>Walks its object over the navigation mesh to a destination, making way for other agents.</summary>
/// <remarks>While it is disabled or off the mesh it leaves the transform alone, and orders to it do nothing.</remarks>
[CreationOrder(Collider.EarlyCreation)]
public sealed partial class NavAgent : Component
{
    /// <summary>How far ahead of what follows it an agent may walk; a little more than it turns in.</summary>
    public const float DefaultLead = 1.5f;

    private readonly NavPath _path = new();
    private NavSpot? _spot;
    private int _gridVersion;
    private Vector3 _shown;
    private Vector3? _goal;
    private Vector3? _destination;
    private int _corner;
    private int _nextPlanFrame;
    private bool _searchRanOut;

    [Setting]
    public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees per second.</summary>
    [Setting]
    public float AngularSpeed { get; set; } = 360f;

    [Setting]
    public float Acceleration { get; set; } = 12f;

    /// <summary>How far short of the path's end it counts as arrived.</summary>
    [Setting]
    public float StoppingDistance { get; set; }

    /// <summary>The room that it keeps from other agents.</summary>
    [Setting]
    public float Radius { get; set; } = 0.4f;

    /// <summary>It makes way for agents whose number is the same or lower.</summary>
    [Setting]
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>The mask of the areas that it may enter.</summary>
    [Setting]
    public int Areas { get; set; } = NavAreas.WalkableMask;

    /// <summary>When false, only <see cref="NextPosition"/> walks, for other code to steer by.</summary>
    [Setting]
    public bool UpdatesPosition { get; set; } = true;

    [Setting]
    public bool UpdatesRotation { get; set; } = true;

    /// <summary>Holds it where it is; it keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Exactly zero whenever it is not walking.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsOnMesh => Footing() is not null;

    /// <summary>A destination is set and the way there not yet found; that usually takes until later in the frame.</summary>
    public bool IsPathPending { get; private set; }

    /// <summary>False again once it has arrived.</summary>
    public bool HasPath => _corner < _path.Points.Count;

    public NavPath.Outcome PathStatus => _path.Status;

    /// <summary>The point on the mesh where it will end up, or its own position when it has none.</summary>
    public Vector3 Destination => _destination ?? NextPosition;

    /// <summary>Where it is on the mesh.</summary>
    public Vector3 NextPosition => Footing()?.Position ?? Transform.Position;

    /// <summary>Along the path; 0 with no path.</summary>
    public float RemainingDistance
    {
        get
        {
            var (distance, from) = (0f, _spot?.Position ?? default);
            for (var i = _corner; i < _path.Points.Count; from = _path.Points[i++])
                distance += Vector2.Distance(from.XZ, _path.Points[i].XZ);
            return distance;
        }
    }

    /// <summary>Sends it to a point, or as near as it can get. It is cheap enough to call every frame.</summary>
    public bool SetDestination(Vector3 goal)
    {
        if (Footing() is not { } spot)
            return false;
        if (_goal == goal && (HasPath || IsPathPending))
            return true;

        _goal = goal;
        _destination = PathFinder.Snap(spot.Grid, goal, Areas)?.Position ?? goal;
        IsPathPending = true;
        return true;
    }

    public void ResetPath()
    {
        _path.Clear(NavPath.Outcome.Complete);
        _goal = _destination = null;
        (IsPathPending, Velocity) = (false, Vector3.Zero);
    }

    /// <summary>Puts it at a point, without its path; false if there is no mesh there or it is disabled.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        _spot = null;
        Transform.Position = position;
        if (Footing() is not { } spot)
            return false;

        Show(spot.Position);
        return true;
    }

    /// <summary>Shifts it at once, gliding along the mesh's edges.</summary>
    public void Move(Vector3 offset)
    {
        if (Footing() is not { } spot)
            return;

        _spot = spot = spot.Slide(offset, Areas);
        Show(spot.Position);
        RejoinPath(spot);
    }

    /// <summary>
    /// For an agent that does not move its object, whose <see cref="NextPosition"/> something else steers after:
    /// draws it back, along the mesh, to within a lead of where that is, so that it never walks off and leaves it.
    /// </summary>
    public void KeepLead(Vector3 follower, float lead = DefaultLead)
    {
        var behind = (follower - NextPosition).WithY(0f);
        var distance = behind.Length();
        if (distance > lead)
            Move(behind * ((distance - lead) / distance));
    }

    protected override void OnCreate() => NavWorld.Current.NeverGround.Add(Transform);

    protected override void OnEnable() => NavWorld.Current.Agents.Add(this);

    protected override void OnDisable()
    {
        NavWorld.Current.Agents.Remove(this);
        ResetPath();
        _spot = null;
    }

    protected override void OnDestroy() => NavWorld.Current.NeverGround.Remove(Transform);

    internal void KeepFooting() => Footing();

    /// <summary>Finds the path if one is wanted, and gives the number of cells that it searched.</summary>
    internal int Plan(PathFinder finder)
    {
        if (
            !IsPathPending
            || Time.FrameCount < _nextPlanFrame
            || _spot is not { } spot
            || _goal is not { } goal
        )
            return 0;

        var searched = finder.Find(spot, goal, Areas, _path);
        (_corner, _destination, IsPathPending) = (1, _path.Points[^1], false);
        _searchRanOut = searched >= PathFinder.MostCells && RemainingDistance > StoppingDistance + 1f;
        // Chasing something out of reach must not cost a full search every frame.
        _nextPlanFrame = Time.FrameCount + searched / 400;
        return searched;
    }

    /// <summary>Its place on the mesh, found again if the ground changed or something else moved its object.</summary>
    private NavSpot? Footing()
    {
        if (!IsOn)
            return null;

        var wasMoved = UpdatesPosition && Transform.Position != _shown;
        if (
            _spot is { } old
            && !wasMoved
            && old.Grid.Version == _gridVersion
            && NavWorld.Current.Holds(old.Grid)
        )
            return old;

        var from = wasMoved ? Transform.Position : _spot?.Position ?? Transform.Position;
        _shown = Transform.Position;
        _spot = NavWorld.Current.FindNearest(from, NavWorld.SnapRadius, Areas);
        // Where the ground about him is still to come, as it is all over a scene just started, he waits for it
        // rather than jump to the nearest ground already laid.
        if (
            _spot is { } nearest
            && Vector2.Distance(nearest.Position.XZ, from.XZ) > NavCell.Size
            && NavWorld.Current.IsLaying(from)
        )
            _spot = null;
        if (_spot is not { } spot)
        {
            ResetPath();
            return null;
        }

        var groundChanged = spot.Grid.Version != _gridVersion;
        _gridVersion = spot.Grid.Version;
        if (HasPath && ((groundChanged && PathStatus == NavPath.Outcome.Partial) || !IsPathClear(spot)))
            IsPathPending = true;
        return spot;
    }

    private bool IsPathClear(NavSpot from)
    {
        for (var i = _corner; i < _path.Points.Count; i++)
        {
            from = from.WalkTowards(_path.Points[i], Areas, out var edge);
            if (edge != Vector3.Zero)
                return false;
        }
        return true;
    }

    private void Show(Vector3 position)
    {
        if (UpdatesPosition && position != Transform.Position)
            Transform.Position = position;
        _shown = Transform.Position;
    }
}
