/*
 * Steps a stored yaw towards the aim each frame and writes it to the owner's transform. Enter
 * takes the yaw from the transform, so turning starts from where the owner faces. Each SetPoint
 * overload sets the aim and its type together, and may be called mid-turn.
 */
namespace Client;

/// <summary>Turns its owner's yaw towards a point or an object, the short way round.</summary>
public sealed class LookAtBehaviour : Behaviour
{
    public enum TargetType
    {
        Point,
        Transform,
    }

    [Setting]
    internal Vector3 _point;

    [Setting]
    internal Transform? _target;

    [Setting]
    internal TargetType _targetType;

    /// <summary>Degrees per second.</summary>
    [Setting]
    internal float _speed = 1f;

    private Transform _transform = null!;
    private float _rotation;

    public override void Awake(IInjector injector) => _transform = injector.GetInternalLink<Transform>();

    protected override void Enter() => _rotation = _transform.EulerAngles.Y;

    protected override void Update()
    {
        // A missing target falls back to the stored point.
        var aim = _targetType == TargetType.Transform && _target != null ? _target.Position : _point;
        var direction = aim - _transform.Position;
        // X comes before Z because yaw is measured from the forward axis: a direction of (1, 0, 0)
        // gives 90 degrees.
        var goal = MathF.Atan2(direction.X, direction.Z) * Maths.RadToDeg;
        _rotation = Maths.MoveTowardsAngle(_rotation, goal, Time.Delta * _speed);
        _transform.EulerAngles = new Vector3(0f, _rotation, 0f);
    }

    public void SetPoint(Vector3 point) => (_targetType, _point) = (TargetType.Point, point);

    public void SetPoint(Transform transform) => (_targetType, _target) = (TargetType.Transform, transform);
}
