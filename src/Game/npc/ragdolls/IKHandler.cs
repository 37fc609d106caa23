namespace Client;

/// <summary>
/// Turns a character's head, body and right hand to a target, by weights that fade in and out. Its pass runs
/// after the animator has posed the rig, each frame.
/// </summary>
public sealed class IKHandler : Component
{
    public enum TargetType
    {
        transform = 0,
        vector = 1,
    }

    /// <summary>How far the body turns towards the target at full weight, as a share of the way.</summary>
    private const float BodyShare = 0.5f;

    [Setting]
    public TargetType targetType;

    [Setting]
    public Vector3 ikTargetPosition;

    [Setting]
    public Transform? ikTarget;

    /// <summary>Degrees that the hand turns further once it faces the target.</summary>
    [Setting]
    public Vector3 rightHandEulerOffset;

    [Setting]
    internal Transform _head = null!;

    [Setting]
    internal Transform _body = null!;

    /// <summary>The arm that carries the right hand; it swings at its shoulder.</summary>
    [Setting]
    internal Transform _rightArm = null!;

    [Setting]
    internal Transform _rightHand = null!;

    private readonly IkBone _headPose = new();
    private readonly IkBone _bodyPose = new();
    private readonly IkBone _armPose = new();
    private Tween? _handTween;
    private Tween? _headTween;
    private Tween? _bodyTween;

    public Animator? anim { get; private set; }
    public float rightHandWeight { get; private set; }
    public float headWeight { get; private set; }
    public float bodyWeight { get; private set; }

    private Vector3 TargetPoint =>
        targetType == TargetType.vector || ikTarget == null ? ikTargetPosition : ikTarget.Position;

    protected override void OnCreate() => anim = Get<Animator>();

    public void SetHandWeight(float weight, float time) =>
        Fade(ref _handTween, () => rightHandWeight, value => rightHandWeight = value, weight, time);

    public void SetHeadWeight(float weight, float time) =>
        Fade(ref _headTween, () => headWeight, value => headWeight = value, weight, time);

    public void SetBodyWeight(float weight, float time) =>
        Fade(ref _bodyTween, () => bodyWeight, value => bodyWeight = value, weight, time);

    public void ResetAllWeight(float time)
    {
        SetHandWeight(0f, time);
        SetHeadWeight(0f, time);
        SetBodyWeight(0f, time);
    }

    protected override void OnLateFrame()
    {
        _bodyPose.Begin(_body);
        _headPose.Begin(_head);
        _armPose.Begin(_rightArm);
        float lookWeight = MathF.Max(headWeight, bodyWeight);
        if (headWeight > 0f || bodyWeight > 0f)
        {
            Turn(_body, TargetPoint, lookWeight * bodyWeight * BodyShare, levelled: true);
            Turn(_head, TargetPoint, lookWeight * headWeight, levelled: false);
        }
        if (rightHandWeight > 0f)
            LookHandToPlayer();
        _bodyPose.End(_body);
        _headPose.End(_head);
        _armPose.End(_rightArm);
    }

    /// <summary>Swings the arm so that the hand reaches towards the target, turned further by the offset.</summary>
    public void LookHandToPlayer()
    {
        var shoulder = _rightArm.Position;
        var reach = _rightHand.Position - shoulder;
        var wanted = TargetPoint - shoulder;
        if (reach.LengthSquared() < 1e-6f || wanted.LengthSquared() < 1e-6f)
            return;
        var swing = FromTo(Vector3.Normalize(reach), Vector3.Normalize(wanted));
        var aimed = swing * _rightArm.Rotation * Quaternion.Euler(rightHandEulerOffset);
        _rightArm.Rotation = Quaternion.Slerp(_rightArm.Rotation, aimed, rightHandWeight);
    }

    private static void Turn(Transform bone, Vector3 target, float weight, bool levelled)
    {
        var direction = target - bone.Position;
        if (levelled)
            direction = direction.WithY(0f);
        if (weight <= 0f || direction.LengthSquared() < 1e-6f)
            return;
        var facing = levelled ? bone.Forward.WithY(0f) : bone.Forward;
        if (facing.LengthSquared() < 1e-6f)
            return;
        var turn = FromTo(Vector3.Normalize(facing), Vector3.Normalize(direction));
        bone.Rotation = Quaternion.Slerp(bone.Rotation, turn * bone.Rotation, weight);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Maths.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Up, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private void Fade(ref Tween? running, Func<float> get, Action<float> set, float weight, float time)
    {
        running?.Kill();
        running = Tween.To(get, set, weight, time).WithEase(Ease.InOutSine).InRealTime().WithTarget(this);
    }

    /// <summary>
    /// The pose that the animator left a bone in: a pose that it did not write again this frame is the one from
    /// before the last pass, not the pass's own.
    /// </summary>
    private sealed class IkBone
    {
        private Quaternion _animated = Quaternion.Identity;
        private Quaternion _written = Quaternion.Identity;
        private bool _hasWritten;

        public void Begin(Transform bone)
        {
            if (!_hasWritten || bone.LocalRotation != _written)
                _animated = bone.LocalRotation;
            bone.LocalRotation = _animated;
        }

        public void End(Transform bone)
        {
            _written = bone.LocalRotation;
            _hasWritten = true;
        }
    }
}
