using System.Runtime.InteropServices;

namespace Client;

/// <summary>The guide line from the player to where he should go. Once switched off, it stays off for good.</summary>
/// <remarks>
/// Where something too tall to hop stands on the straight way, the line bends along the navigation mesh, so
/// that it leads to the way in rather than into a wall. It always ends at the target.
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

    private readonly NavPath _path = new();
    private readonly List<Vector3> _corners = [];
    private readonly RayHit[] _hits = new RayHit[8];
    private readonly List<Vector3> _points = [];
    private (Transform? target, Vector3 from, float at) _plan = (null, default, float.NegativeInfinity);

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
        var to = target == null ? from : target.Position.WithY(from.Y);
        bool isShown =
            !isDisable
            && !(_debug != null && _debug.IsHideUI)
            && target != null
            && Vector3.Distance(from, to) >= _hideDistance;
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

    /// <summary>The line's points, level at his height: from him, round what stands in the way, to the target.</summary>
    private ReadOnlySpan<Vector3> Way(Vector3 from, Vector3 to)
    {
        var feet = Transform.Position;
        bool isStale =
            _plan.target != target
            || Vector3.Distance(_plan.from, feet) > ReplanDistance
            || Time.Now - _plan.at > ReplanSeconds;
        if (isStale)
            Plan(feet, target!);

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
        if (
            !IsWalledOff(feet, goal)
            || !Navigation.FindPath(feet, goal.Position, _path, NavAreas.WalkableMask)
            || _path.Status != NavPath.Outcome.Complete
        )
            return;

        // The way ends beside a target that stands off the mesh, as a trunk does: the last turn there is no turn.
        var corners = _path.Corners;
        int end = corners.Count - 1;
        while (end > 1 && Vector2.Distance(corners[end - 1].XZ, goal.Position.XZ) < NearTarget)
            end--;
        for (int i = 1; i < end; i++)
            _corners.Add(corners[i]);
    }

    /// <summary>Whether something that he cannot hop, and that is not the target's own, stands on the straight way.</summary>
    private bool IsWalledOff(Vector3 feet, Transform goal)
    {
        var way = (goal.Position - feet).WithY(0f);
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
