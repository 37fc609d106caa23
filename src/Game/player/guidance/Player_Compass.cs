using System.Runtime.InteropServices;

namespace Client;

/// <summary>The guide line from the player to where he should go. Once switched off, it stays off for good.</summary>
/// <remarks>
/// Where something too tall to hop stands on the straight way, the line bends along the navigation mesh, so
/// that it leads to the way in rather than into a wall. It ends at the target, unless the target stands on
/// another floor that no walk reaches: then it ends at the placed ladder that climbs towards it.
/// </remarks>
public sealed class Player_Compass : Component
{
    public const string SaveKey = "arrowTutorialDisable";

    private const float LineHeight = 1.05f;

    /// <summary>The way is looked at again once he has gone this far, or this long has passed.</summary>
    private const float ReplanDistance = 1f,
        ReplanSeconds = 1f;

    /// <summary>The height and radius of what is swept along the straight way: his upper body, above any hop.</summary>
    private const float BodyHeight = 1.4f,
        BodyRadius = 0.35f;

    /// <summary>What stands this near the end of the way is the target's own, or what it stands in.</summary>
    private const float EndMargin = 0.5f;

    private const float WallNormalY = 0.7f;

    /// <summary>A turn this near the target is where the mesh ends beside it.</summary>
    private const float NearTarget = 1.5f;

    /// <summary>A ladder's end within this height of his feet stands on his floor.</summary>
    private const float FloorSpan = 1f;

    private readonly NavPath _path = new();
    private readonly List<Vector3> _corners = [];
    private readonly RayHit[] _hits = new RayHit[8];
    private readonly List<Vector3> _points = [];
    private (Transform? target, Vector3 from, float at) _plan = (null, default, float.NegativeInfinity);

    /// <summary>Where the line ends instead of at the target: the end of the ladder that takes him towards it.</summary>
    private Vector3? _ladderEnd;

    private (Scene? scene, List<Ladder> ladders) _ladders = (null, []);

    [Setting]
    internal LineRenderer _lineRenderer = null!;

    private float _hideDistance;

    public LineRenderer LineRenderer => _lineRenderer;

    public Transform? target { get; private set; }

    /// <summary>Whether the line shows now, as of the last frame.</summary>
    public bool IsShown => _lineRenderer.SceneObject.ActiveSelf;

    public bool isDisable { get; private set; }

    /// <summary>The developer panel, whose hidden interface hides the line too; none outside a developer's game.</summary>
    private UIDebug? _debug;

    protected override void OnStart()
    {
        _debug = UIManager.GetModule<UIDebug>();
        isDisable = Preferences.GetInt(SaveKey) == 1;
    }

    // Late, so that the line starts where he is drawn in this frame.
    protected override void OnLateFrame()
    {
        var from = Transform.Position + Vector3.Up * LineHeight;
        bool isShown = !isDisable && !(_debug != null && _debug.IsHideUI) && target != null;
        if (isShown)
            PlanIfStale(target!);
        var to = isShown ? (_ladderEnd ?? target!.Position).WithY(from.Y) : from;
        isShown &= Vector3.Distance(from, to) >= _hideDistance;
        if (_lineRenderer.SceneObject.ActiveSelf != isShown)
            _lineRenderer.SceneObject.SetActive(isShown);
        if (isShown)
            _lineRenderer.SetPoints(Way(from, to));
    }

    /// <param name="minDistance">The line hides once he is nearer than this.</param>
    public void SetNewTarget(Transform? target, float minDistance = 0f)
    {
        if (!isDisable)
            (this.target, _hideDistance) = (target, minDistance);
    }

    /// <summary>Clears the line only if it leads to that target.</summary>
    public void ClearTarget(Transform target)
    {
        if (this.target == target)
            SetNewTarget(null);
    }

    private void PlanIfStale(Transform goal)
    {
        var feet = Transform.Position;
        bool isStale =
            _plan.target != goal
            || Vector3.Distance(_plan.from, feet) > ReplanDistance
            || Time.Now - _plan.at > ReplanSeconds;
        if (isStale)
            Plan(feet, goal);
    }

    /// <summary>The line's points, level at his height: from him, round what stands in the way, to its end.</summary>
    private ReadOnlySpan<Vector3> Way(Vector3 from, Vector3 to)
    {
        _points.Clear();
        _points.Add(from);
        foreach (var corner in _corners)
            _points.Add(corner.WithY(from.Y));
        _points.Add(to);
        return CollectionsMarshal.AsSpan(_points);
    }

    private void Plan(Vector3 feet, Transform goal)
    {
        _plan = (goal, feet, Time.Now);
        _corners.Clear();
        _ladderEnd = null;
        var end = goal.Position;
        if (!IsWalledOff(feet, end, goal))
            return;
        if (!HasWalk(feet, end))
        {
            // Out of reach on foot: up or down a ladder, if one stands, else straight on as the crow flies.
            if (LadderTowards(feet, end) is not { } ladderEnd)
                return;
            _ladderEnd = end = ladderEnd;
            if (!IsWalledOff(feet, end, goal) || !HasWalk(feet, end))
                return;
        }

        // The way ends beside a target that stands off the mesh, as a trunk does: the last turn there is no turn.
        var corners = _path.Corners;
        int last = corners.Count - 1;
        while (last > 1 && Vector2.Distance(corners[last - 1].XZ, end.XZ) < NearTarget)
            last--;
        for (int i = 1; i < last; i++)
            _corners.Add(corners[i]);
    }

    /// <remarks>A goal on a floor that no walk joins is told at once, without searching the whole floor for it.</remarks>
    private bool HasWalk(Vector3 feet, Vector3 end) =>
        Navigation.Connects(feet, end, NavAreas.WalkableMask)
        && Navigation.FindPath(feet, end, _path, NavAreas.WalkableMask)
        && _path.Status == NavPath.Outcome.Complete;

    /// <summary>
    /// The end on his floor of the placed ladder that brings him nearer the height of a spot, with the least way
    /// across to it and on from its other end; none if no such ladder stands.
    /// </summary>
    private Vector3? LadderTowards(Vector3 feet, Vector3 spot)
    {
        if (_ladders.scene != Scenes.Active)
            _ladders = (Scenes.Active, Scenes.FindAll<Ladder>(includeInactive: true));
        Vector3? best = null;
        float least = float.MaxValue;
        foreach (var ladder in _ladders.ladders)
        {
            if (ladder == null || !ladder.canUse)
                continue;
            var (foot, top) = (ladder.GetLowerPoint(), ladder._upperDestinationPoint.Position);
            var (near, far) = spot.Y > feet.Y ? (foot, top) : (top, foot);
            if (
                MathF.Abs(near.Y - feet.Y) > FloorSpan
                || MathF.Abs(far.Y - spot.Y) >= MathF.Abs(near.Y - spot.Y)
            )
                continue;
            float length = Vector2.Distance(feet.XZ, near.XZ) + Vector2.Distance(far.XZ, spot.XZ);
            if (length < least)
                (best, least) = (near, length);
        }
        return best;
    }

    /// <summary>Whether something that he cannot hop, and that is not the target's own, stands on the straight way.</summary>
    private bool IsWalledOff(Vector3 feet, Vector3 end, Transform goal)
    {
        var way = (end - feet).WithY(0f);
        float distance = way.Length() - EndMargin;
        if (distance <= 0f)
            return false;

        int count = Physics.CastSphereAll(feet + Vector3.Up * BodyHeight, BodyRadius, way, _hits, distance);
        for (int i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (
                MathF.Abs(hit.Normal.Y) <= WallNormalY
                && hit.Collider.AttachedBody == null
                && !IsPartOf(hit.Transform, goal)
            )
                return true;
        }
        return false;
    }

    private static bool IsPartOf(Transform? part, Transform whole)
    {
        for (; part != null; part = part.Parent)
            if (part == whole)
                return true;
        return false;
    }

    public void SetDisable()
    {
        isDisable = true;
        _lineRenderer.SceneObject.SetActive(false);
        Preferences.SetInt(SaveKey, 1);
    }
}
