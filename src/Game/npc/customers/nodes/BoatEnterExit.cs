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

        var seat = _boat.GetPlayerPoint();
        if (type == Type.Exit && exitPoint != null)
        {
            Face(exitPoint.Position);
            Walk(
                [seat.Position, .. SidePoint(seat.Position, exitPoint.Position), exitPoint.Position],
                Complete
            );
        }
        else if (type == Type.Enter)
        {
            var from = _transform.Position;
            Face(seat.Position);
            Walk(
                [from, .. SidePoint(seat.Position, from), seat.Position],
                () =>
                    _transform
                        .TweenRotation(seat.Rotation, TurnSeconds)
                        .WithEase(Ease.Linear)
                        .OnComplete(Complete)
            );
        }
        else
            Complete();
    }

    protected override void OnDisable() => _walk?.Kill();

    /// <summary>The point on the boat's side where he steps over, when it has one.</summary>
    internal static Vector3[] SidePoint(Vector3 seat, Vector3 side, Transform? sideHeightPoint)
    {
        if (sideHeightPoint == null)
            return [];

        var height = sideHeightPoint.Position;
        float whole = Vector3.Distance(side, seat);
        float t = whole > 0f ? Maths.Clamp01(Vector3.Distance(height, seat) / whole) : 0f;
        return [new(seat.X + (side.X - seat.X) * t, height.Y, seat.Z + (side.Z - seat.Z) * t)];
    }

    private Vector3[] SidePoint(Vector3 seat, Vector3 side) =>
        SidePoint(seat, side, _boat.boatSideHeightPoint);

    private ValueTween<Quaternion> Face(Vector3 point) =>
        _transform
            .TweenRotation(Quaternion.Euler(Npc.LookRotation(_transform.Position, point)), TurnSeconds)
            .WithEase(Ease.Linear);

    private void Walk(Vector3[] points, Action onEnd)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        float seconds = _speed.value > 0f ? length / _speed.value : 0f;
        _transform.Position = points[0];
        _walk = _transform.TweenPath(points, seconds).WithEase(Ease.Linear).OnComplete(onEnd);
    }
}
