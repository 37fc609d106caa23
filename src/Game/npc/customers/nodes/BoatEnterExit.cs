using Client.AiUtility;
using Client.NPC;
using Client.Vehicle;

namespace Client.Ai;

/// <summary>Steps the customer out of his boat onto the pier, or back in to his seat, over the boat's side.</summary>
public sealed class BoatEnterExit : AiNode
{
    private const string WalkAnimKey = "walk";
    private const float TurnSeconds = 0.4f;

    public enum Type
    {
        None = 0,
        Enter = 1,
        Exit = 2,
    }

    public Transform? exitPoint;
    public Type type;

    private Boat _boat = null!;
    private Transform _transform = null!;
    private AiData.Var<float> _speed = null!;
    private NavAgent _navMeshAgent = null!;
    private Npc _npc = null!;
    private Tween? _walk;

    /// <summary>His turn to the way he walks, and then, stepping in, to his seat's heading in the same tween.</summary>
    private Tween? _turn;

    /// <summary>Whether his walk over the side is done and he turns to face the way the boat does.</summary>
    private bool _isSeating;

    public BoatEnterExit SetExitState(Transform point)
    {
        (exitPoint, type) = (point, Type.Exit);
        return this;
    }

    public BoatEnterExit SetEnterState()
    {
        type = Type.Enter;
        return this;
    }

    protected override void Init() => _speed = aiData.GetVar<float>(Npc.SpeedKey);

    protected override void OnEnable()
    {
        _npc = aiData.Get<Npc>();
        _navMeshAgent = aiData.Get<NavAgent>();
        _navMeshAgent.Enabled = false;
        _transform = aiData.Get<Transform>();
        _boat = aiData.Get<Boat>();
        _npc.EnableBuyAnimation(false, default, 0);
        aiData.Get<Animator>().CrossFade(WalkAnimKey, Npc.FadeSeconds);

        _isSeating = false;
        var seat = _boat.GetPlayerPoint();
        if (type == Type.Exit && exitPoint != null)
        {
            Face(exitPoint.Position);
            Walk(Over(seat.Position, exitPoint.Position, from: seat.Position));
        }
        else if (type == Type.Enter)
        {
            Face(seat.Position);
            Walk(Over(seat.Position, _transform.Position, from: _transform.Position));
        }
        else
            Complete();
    }

    /// <remarks>
    /// The walk and the turns are watched here rather than told to call back when they end: each callback was a
    /// delegate made anew, the turn to the seat a closure and a tween besides, at every customer's every step.
    /// </remarks>
    protected override void Update(float deltaTime)
    {
        if (isComplete || _walk is { IsAlive: true })
            return;
        if (type != Type.Enter)
            Complete();
        else if (!_isSeating)
        {
            _isSeating = true;
            _turn = _transform
                .TweenRotation(_boat.GetPlayerPoint().Rotation, TurnSeconds, kept: _turn)
                .WithEase(Ease.Linear);
        }
        else if (_turn is not { IsAlive: true })
            Complete();
    }

    protected override void OnDisable() => _walk?.Kill();

    /// <summary>The point on the boat's side where he steps over, when it has one.</summary>
    internal static bool SidePoint(Vector3 seat, Vector3 side, Transform? sideHeightPoint, out Vector3 step)
    {
        step = default;
        if (sideHeightPoint == null)
            return false;

        var height = sideHeightPoint.Position;
        float whole = Vector3.Distance(side, seat);
        float t = whole > 0f ? Maths.Clamp01(Vector3.Distance(height, seat) / whole) : 0f;
        step = new(seat.X + (side.X - seat.X) * t, height.Y, seat.Z + (side.Z - seat.Z) * t);
        return true;
    }

    /// <summary>His way between the seat and the point beside the boat, over its side, from one end to the other.</summary>
    private Vector3[] Over(Vector3 seat, Vector3 side, Vector3 from)
    {
        var to = from == seat ? side : seat;
        return SidePoint(seat, side, _boat.boatSideHeightPoint, out var step) ? [from, step, to] : [from, to];
    }

    private void Face(Vector3 point) =>
        _turn = _transform
            .TweenRotation(
                Quaternion.Euler(Npc.LookRotation(_transform.Position, point)),
                TurnSeconds,
                kept: _turn
            )
            .WithEase(Ease.Linear);

    private void Walk(Vector3[] points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        float seconds = _speed.value > 0f ? length / _speed.value : 0f;
        _transform.Position = points[0];
        _walk = _transform.TweenPath(points, seconds).WithEase(Ease.Linear);
    }
}
