/*
 * Finds a path, then feeds the mover an input towards one corner after another. A caller repeats
 * AutoMoveToPoint: the first call calculates the path, later ones advance it through
 * MoveAlongPath, which also recalculates it every repathDelay seconds. The frame callbacks do not
 * advance the path; they only hold the mover on the mesh or bend its input along it, where the
 * settings ask for that. Queries and walking share agentPath as a search buffer, while the path
 * being walked is kept in currentPath.
 */
namespace Core;

/// <summary>
/// Steers a mover along a path of the navigation mesh by its movement input, in place of an agent, and can
/// keep it on the mesh. It does nothing until it is given its mover.
/// </summary>
public sealed class NavmeshNavigator : Component
{
    /// <summary>
    /// Applies only with holdOnNavmesh set: onlyWhenMoving holds from MoveAlongPath, everytime from
    /// OnFrame.
    /// </summary>
    public enum HoldOnNavmeshMode
    {
        onlyWhenMoving = 0,
        everytime = 1,
    }

    public enum AvoidanceType
    {
        None = 0,
        RVOAvoidance = 1,
        StopBeforeObstacle = 2,
    }

    public enum MovePathLog
    {
        isRunning = 0,
        destinationReached = 1,
        destinationNotReacheable = 2,
    }

    private const float HoldInterval = 0.02f;
    private const float HoldReach = 10f;
    private const float LeastDesiredSpeed = 0.05f;

    [Setting]
    public int NavMeshMask = NavAreas.AllMask;

    [Setting]
    public float repathDelay = 0.5f;

    /// <summary>
    /// Serves both as the distance off the mesh that HoldOnMesh tolerates and as how far ahead
    /// OnMeshDirection probes.
    /// </summary>
    [Setting]
    public float agentSize = 0.5f;

    [Setting]
    public float pathCollisionRadius = 0.3f;

    [Setting]
    public float distanceToReachPath = 0.5f;

    [Setting]
    public bool holdOnNavmesh;

    [Setting]
    public HoldOnNavmeshMode holdMode;

    [Setting]
    public bool sampleMoveDirectionOnNavmesh;

    [Setting]
    public bool curvedPath;

    [Setting]
    public float curveSegments = 0.1f;

    /// <summary>Only <see cref="AvoidanceType.None"/> steers: there is no avoidance controller to hand the others to.</summary>
    [Setting]
    public AvoidanceType avoidanceType;

    [Setting]
    public bool normalizedAvoidDirection;

    /// <summary>
    /// Overwritten by each search, reachability queries included; currentPath is a separate array,
    /// so a query doesn't disturb the walk.
    /// </summary>
    private readonly NavPath agentPath = new();
    private MovementModule? moveable;
    private float holdOnNavmeshDelay;
    private float currentRepathTime;
    private Vector3[] currentPath = [];
    private Vector3 pathCurrentPoint;
    /// <summary>
    /// Index of pathCurrentPoint in currentPath.
    /// </summary>
    private int pathCurrentStep;

    public bool pathIsRunning { get; private set; }
    public Vector3 sampledPathDestination { get; private set; }

    public void InitializeNavigator(MovementModule mover)
    {
        moveable = mover;
        Enabled = true;
    }

    protected override void OnFrame()
    {
        if (moveable != null && holdOnNavmesh && holdMode == HoldOnNavmeshMode.everytime)
            HoldOnMesh();
    }

    protected override void OnLateFrame()
    {
        if (moveable == null || !sampleMoveDirectionOnNavmesh)
            return;
        var desired = moveable.GetDesiredVelocity();
        if (desired.Length() <= LeastDesiredSpeed)
            return;
        // Only the direction is replaced; the strength of the input stays, so a half-pushed input
        // remains half.
        var input = OnMeshDirection(Vector3.Normalize(desired)) * moveable.MoveDirection.Length();
        moveable.SetInput(ClampLength(input, 1f));
    }

    /// <param name="newDistanceToReachPath">How near counts as there; -1 for the navigator's own.</param>
    public int AutoMoveToPoint(Vector3 destination, float sampleDistance, float newDistanceToReachPath)
    {
        // A sampleDistance of zero or less always ends here, because Sample then finds nothing.
        if (moveable == null || Sample(destination, sampleDistance) is not { } sampled)
            return (int)MovePathLog.destinationNotReacheable;

        float reach = newDistanceToReachPath == -1f ? distanceToReachPath : newDistanceToReachPath;
        if (Vector3.Distance(Position, sampled) > reach)
        {
            if (pathIsRunning)
            {
                // A running path keeps its own goal: the destination passed in decides arrival
                // here, but does not redirect the path.
                MoveAlongPath();
                return (int)MovePathLog.isRunning;
            }
            return CalculatePathToDestination(destination, sampleDistance, repath: false)
                ? (int)MovePathLog.isRunning
                : (int)MovePathLog.destinationNotReacheable;
        }
        StopPath();
        return (int)MovePathLog.destinationReached;
    }

    public bool CalculatePathToDestination(Vector3 destination, float sampleDistance, bool repath)
    {
        if (moveable == null)
            return false;
        // A repath skips the stop, which would zero the input and make the mover falter at each
        // recalculation.
        if (pathIsRunning && !repath)
            StopPath();
        // With zero the destination is used as given, which suits a repath, whose goal was settled
        // earlier.
        if (sampleDistance > 0f)
        {
            if (Sample(destination, sampleDistance) is not { } sampled)
            {
                Log.Warning("destination is not reachable, path not calculated", this);
                return false;
            }
            destination = sampled;
        }

        sampledPathDestination = destination;
        if (!FindPath(destination))
        {
            pathIsRunning = false;
            return false;
        }

        currentPath = curvedPath
            ? agentPath.Corners.ToArray().GetCurvedPath(curveSegments)
            : [.. agentPath.Corners.ToArray()];
        pathCurrentStep = 0;
        // FindPath accepts no path under two corners. The first one lies where the mover stood, so
        // walking normally passes straight on to the second.
        pathCurrentPoint = currentPath[0];
        pathIsRunning = true;
        return true;
    }

    public bool MoveAlongPath()
    {
        if (moveable == null || !pathIsRunning)
            return false;

        if (holdOnNavmesh && holdMode == HoldOnNavmeshMode.onlyWhenMoving)
            HoldOnMesh();

        // Height is ignored, so a mover whose position is above the mesh can still reach a corner.
        var toPoint = (pathCurrentPoint - Position).WithY(0f);
        if (toPoint.Length() > pathCollisionRadius)
        {
            var input = ClampLength(toPoint, 1f);
            // Slows down towards the last corner: 0.8 away gives 0.8 * 0.8 = 0.64, and 0.4 away
            // gives 0.4 * 0.45 = 0.18. The floor of 0.45 keeps the input from fading out before
            // pathCollisionRadius is reached.
            if (pathCurrentStep == currentPath.Length - 1)
                input *= Maths.Clamp(toPoint.Length(), 0.45f, 1f);
            moveable.SetInput(input);
        }
        else if (pathCurrentStep + 1 < currentPath.Length)
        {
            pathCurrentStep++;
            pathCurrentPoint = currentPath[pathCurrentStep];
        }
        else
        {
            StopPath();
        }

        currentRepathTime += Time.Delta;
        // Checked again because StopPath may just have ended the path, and a recalculation would
        // start it anew.
        if (pathIsRunning && currentRepathTime >= repathDelay)
        {
            currentRepathTime = 0f;
            RecalculateCurrentPath();
        }
        return true;
    }

    public void StopPath()
    {
        moveable?.SetInput(Vector3.Zero);
        pathIsRunning = false;
    }

    /// <summary>
    /// Resumes at the corner where StopPath left off, so a path must have been calculated before.
    /// </summary>
    public void RunPath() => pathIsRunning = true;

    public void RecalculateCurrentPath() =>
        CalculatePathToDestination(sampledPathDestination, sampleDistance: 0f, repath: true);

    public bool IsDestinationReachable(Vector3 destination, float sampleDistance)
    {
        if (moveable == null)
            return false;
        if (sampleDistance > 0f)
        {
            if (Sample(destination, sampleDistance) is not { } sampled)
            {
                Log.Warning("destination is not reachable, path not calculated", this);
                return false;
            }
            destination = sampled;
        }
        return FindPath(destination);
    }

    /// <summary>
    /// Measures the corners that IsDestinationReachable has just left in agentPath. Without a path
    /// the result is negative infinity, which sorts below any real length, so rule it out before
    /// picking the shortest.
    /// </summary>
    public float GetPathDistance(Vector3 destination, float sampleDistance)
    {
        if (!IsDestinationReachable(destination, sampleDistance))
            return float.NegativeInfinity;
        float length = 0f;
        var corners = agentPath.Corners;
        for (int i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    public float GetCurrentPathDistance()
    {
        if (!pathIsRunning || moveable == null)
            return float.NegativeInfinity;
        // The mover's way to its current corner, then the legs after it: 2 to the corner and legs
        // of 3 and 4 make 9.
        float length = Vector3.Distance(Position, pathCurrentPoint);
        for (int i = pathCurrentStep + 1; i < currentPath.Length; i++)
            length += Vector3.Distance(currentPath[i - 1], currentPath[i]);
        return length;
    }

    /// <summary>
    /// Keeps the height difference, unlike the steering in MoveAlongPath.
    /// </summary>
    public Vector3 GetDirectionToNextPoint() =>
        moveable == null ? Vector3.Zero : (pathCurrentPoint - Position).Normalized;

    public Vector3? GetNavmeshSampledPosition(Vector3 destination, float sampleDistance) =>
        Sample(destination, sampleDistance);

    /// <summary>
    /// Needs the mover, so public methods test moveable before anything that reads this.
    /// </summary>
    private Vector3 Position => moveable!.GetPosition();

    private Vector3? Sample(Vector3 point, float radius) =>
        radius > 0f && Navigation.FindNearest(point, radius, out var hit, NavMeshMask) ? hit.Position : null;

    /// <summary>A whole path of two corners or more, from the mover.</summary>
    private bool FindPath(Vector3 destination) =>
        Navigation.FindPath(Position, destination, agentPath, NavMeshMask)
        && agentPath.Status == NavPath.Outcome.Complete
        && agentPath.Corners.Count >= 2;

    private void HoldOnMesh()
    {
        if (Time.Now < holdOnNavmeshDelay)
            return;
        holdOnNavmeshDelay = Time.Now + HoldInterval;
        // Within agentSize of the mesh the mover is left alone: with 0.5, being 0.4 off is
        // tolerated, while 3 off puts it back on the nearest point. Beyond HoldReach it stays
        // where it is.
        if (Sample(Position, agentSize) != null)
            return;
        if (Sample(Position, HoldReach) is { } back)
            moveable!.SetPosition(back);
    }

    private Vector3 OnMeshDirection(Vector3 direction)
    {
        // Probes one agentSize ahead and aims at the nearest mesh point, which turns a heading
        // over an edge along it. With no mesh near the probe, the zero result stops the mover.
        if (Sample(Position + direction * agentSize, agentSize) is not { } point)
            return Vector3.Zero;
        return (point - Position).Normalized;
    }

    /// <summary>
    /// Shorter vectors pass unchanged, so a zero vector is never normalized.
    /// </summary>
    private static Vector3 ClampLength(Vector3 vector, float most) =>
        vector.Length() > most ? Vector3.Normalize(vector) * most : vector;
}
