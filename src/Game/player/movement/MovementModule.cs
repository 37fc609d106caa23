namespace Core;

/// <summary>The motor: drives a body along a world direction under its own gravity, and turns it that way.</summary>
public sealed class MovementModule : Component, IMoveable, ISpeed, IMovementDirection
{
    private const float StandingInput = 0.01f;
    private const float PlaneTolerance = 0.01f;
    private const float LookAtStepDegrees = 15f;

    /// <summary>
    /// Nearer head-on than this, he presses against what blocks him; from there he goes along it, faster the
    /// more he glances off, at full speed from <see cref="FullSlideDegrees"/> on.
    /// </summary>
    private const float HeadOnDegrees = 5f,
        FullSlideDegrees = 45f;

    /// <summary>What he goes along is probed from this far behind him, to this far ahead of his next step.</summary>
    private const float SlideProbeBack = 0.1f,
        SlideProbeAhead = 0.15f;

    /// <summary>Kept clear of a step's top, so that what he hops is never slid along.</summary>
    private const float SlideProbeClearance = 0.02f;

    /// <summary>A surface that faces more up or down than this is a floor or a ceiling, not something in his way.</summary>
    private const float WallNormalY = 0.7f;

    /// <summary>The share of his speed at which he sidesteps to a corner that he walks into head-on.</summary>
    private const float CornerShare = 0.5f;

    /// <summary>The cosine below which a way along one wall counts as running into the next.</summary>
    private const float Glancing = 0.1f;

    [Setting]
    internal Body rg = null!;

    [Setting]
    internal CapsuleCollider _capsuleCollider = null!;

    [Setting]
    internal Transform checkGroundPivot = null!;

    [Setting]
    internal LayerMask groundLayer;

    [Setting]
    internal float ovelapGroundRadius = 0.5f;

    [Setting]
    internal FrictionMaterial _movementMaterial = FrictionMaterial.Slippery;

    [Setting]
    internal FrictionMaterial _idleMaterial = FrictionMaterial.Gripping;

    [Setting]
    internal float _gravity = -10f;

    [Setting]
    internal float _gravityOnGround = -50f;

    /// <summary>Degrees per second.</summary>
    [Setting]
    internal float _rotateSpeed = 360f;

    [Setting]
    internal float _currentSpeed = 5f;

    [Setting]
    internal float _maxSpeed = 5f;

    public bool canRotate;

    private float _speedFactor = 1f;

    public event Action<float>? onSpeedChanged;

    public Vector3 MoveDirection { get; private set; }

    /// <summary>The result of the last physics step's ground test.</summary>
    public bool isGrounded { get; private set; }

    public bool ignoreGroundCheck { get; set; }

    /// <summary>Steers the body as if it stood on the ground.</summary>
    public bool ignoreGroundControll { get; set; }

    /// <summary>Steers the body in the air, where it would keep its momentum.</summary>
    public bool enableFlyControll { get; set; }

    /// <summary>Keeps the body from sinking below <see cref="planePositionY"/>.</summary>
    public bool useLimitPlane { get; set; }
    public float planePositionY { get; set; }

    /// <summary>In the air.</summary>
    public float gravity
    {
        get => _gravity;
        set => _gravity = value;
    }

    public float CurrentSpeed => _currentSpeed;
    public float MaxSpeed => _maxSpeed;
    public float ModifiedSpeed => _currentSpeed * SpeedFactor;

    /// <summary>The share that speed buffs add to the factor.</summary>
    public float SpeedFactorMultiply { get; set; }

    /// <summary>Further shares of the factor, by who adds them.</summary>
    public Dictionary<string, float> SpeedFactorValues { get; } = [];

    /// <summary>Reads the sum of the base factor and all shares; sets the base factor alone.</summary>
    public float SpeedFactor
    {
        get
        {
            float sum = _speedFactor + SpeedFactorMultiply;
            foreach (float share in SpeedFactorValues.Values)
                sum += share;
            return sum;
        }
        set => _speedFactor = value;
    }

    public bool isKinematic
    {
        set => rg.IsKinematic = value;
    }

    public Body.Axes constraints
    {
        get => rg.Frozen;
        set => rg.Frozen = value;
    }

    protected override void OnFrame() => TurnTowards(MoveDirection, _rotateSpeed * Time.Delta);

    protected override void OnPhysicsStep()
    {
        isGrounded = IsGrounded();
        if (rg.IsKinematic)
            return;

        bool hasFooting = isGrounded || ignoreGroundControll;
        var velocity = hasFooting || enableFlyControll ? GetDesiredVelocity() : rg.Velocity;
        if (isGrounded && !ignoreGroundControll)
            velocity = AlongObstacles(velocity);
        velocity.Y = rg.Velocity.Y + (hasFooting ? _gravityOnGround : _gravity) * Time.Delta;
        if (useLimitPlane && rg.Position.Y < planePositionY + PlaneTolerance)
        {
            velocity.Y = 0f;
            // Placing a body ends its blending between steps, so a swimmer at the surface is left alone.
            if (rg.Position.Y != planePositionY)
                SetPositionY(planePositionY);
        }
        rg.Velocity = velocity;
    }

    public void SetInput(Vector3 direction)
    {
        MoveDirection = direction;
        _capsuleCollider.Material = direction.Length() < StandingInput ? _idleMaterial : _movementMaterial;
    }

    public void Stop() => MoveDirection = Vector3.Zero;

    public void SetSpeed(float speed)
    {
        _currentSpeed = Maths.Clamp(speed, 0f, _maxSpeed);
        onSpeedChanged?.Invoke(_currentSpeed);
    }

    public void SetSpeed(float speed, float maxSpeed)
    {
        _maxSpeed = maxSpeed;
        SetSpeed(speed);
    }

    public Vector3 GetDesiredVelocity() => MoveDirection * ModifiedSpeed;

    public Vector3 GetVelocity() => rg.Velocity;

    public void SetVelocityY(float value) => rg.Velocity = rg.Velocity.WithY(value);

    public float GetRigidbodySpeed() => rg.Velocity.Length();

    /// <summary>The speed without its sideways part.</summary>
    public float GetRigidbodyLongitudinalSpeed() =>
        rg.Transform.InverseTransformDirection(rg.Velocity).WithX(0f).Length();

    public Transform GetTransform() => rg.Transform;

    public Vector3 GetPosition() => rg.Position;

    public void SetPosition(Vector3 position) => rg.Position = position;

    public void SetPositionY(float value) => rg.Position = rg.Position.WithY(value);

    public void SetRotation(Quaternion rotation) => rg.Rotation = rotation;

    public bool IsGrounded() => !ignoreGroundCheck && HasGroundCollision(ovelapGroundRadius);

    public bool HasGroundCollision(float radius) =>
        Physics.AnyInSphere(checkGroundPivot.Position, radius, groundLayer, triggers: false);

    /// <summary>Turns the body to face the target over that many seconds.</summary>
    public void LookAt(Transform target, float seconds)
    {
        var direction = (target.Position - rg.Position).WithY(0f);
        if (direction != Vector3.Zero)
            rg.Transform.TweenRotation(Quaternion.LookRotation(direction), seconds);
    }

    public void LookAtUpdate(Transform target) => LookAtUpdate(target.Position);

    /// <summary>Turns the body one step towards the point.</summary>
    public void LookAtUpdate(Vector3 point) =>
        TurnTowards((point - rg.Position).WithY(0f), LookAtStepDegrees);

    /// <summary>
    /// Turns a walking velocity along what stands in its way, so that he glances off walls, trunks and benches
    /// and rounds their corners, rather than pressing against them at the sliver of his speed that the wall
    /// leaves. Head-on he stays pressed, unless a corner is within his own width; in a corner between two walls
    /// he stops.
    /// </summary>
    /// <remarks>
    /// The probe is the top of his capsule, which rides above anything that he hops: a step is still
    /// walked into and climbed. Whoever has a body of his own, as a villager, is bumped into as before,
    /// since walking up to him is how a talk begins.
    /// </remarks>
    private Vector3 AlongObstacles(Vector3 velocity)
    {
        var flat = velocity.WithY(0f);
        float speed = flat.Length();
        if (speed < StandingInput)
            return velocity;

        var (heading, step) = (flat / speed, speed * Time.PhysicsStep);
        if (Blocker(rg.Position, heading, step) is not { } wall)
            return velocity;

        float into = -Vector3.Dot(heading, wall);
        float degrees = MathF.Acos(Maths.Clamp(into, -1f, 1f)) * Maths.RadToDeg;
        if (into <= 0f)
            return velocity;
        if (degrees < HeadOnDegrees)
            return WayRoundCorner(heading, step, towards: null) is { } aside
                ? (aside * speed * CornerShare).WithY(velocity.Y)
                : velocity;

        var along = (heading + wall * into).Normalized;
        if (Blocker(rg.Position, along, step) is { } next && Vector3.Dot(along, next) < -Glancing)
            return velocity;

        float glance = Maths.InverseLerp(HeadOnDegrees, FullSlideDegrees, degrees);
        float share = Maths.Lerp(MathF.Sqrt(1f - into * into), 1f, glance);
        if (share < CornerShare && WayRoundCorner(heading, step, towards: along) != null)
            share = CornerShare;
        return (along * speed * share).WithY(velocity.Y);
    }

    /// <summary>
    /// The way aside to a free edge of what he walks into, when it is within his own width: on the side that he
    /// glances off to, or, head-on, on either.
    /// </summary>
    private Vector3? WayRoundCorner(Vector3 heading, float step, Vector3? towards)
    {
        var right = Vector3.Cross(Vector3.Up, heading).Normalized;
        float reach = _capsuleCollider.Radius * 2f;
        for (int side = 1; side >= -1; side -= 2)
        {
            var aside = right * side;
            if (towards is { } way && Vector3.Dot(way, aside) <= 0f)
                continue;
            bool isOpen =
                Blocker(rg.Position, aside, reach) == null
                && Blocker(rg.Position + aside * reach, heading, step) == null;
            if (isOpen)
                return aside;
        }
        return null;
    }

    /// <summary>The level normal of the wall that a move from a place along a heading would meet, if any.</summary>
    private Vector3? Blocker(Vector3 from, Vector3 heading, float distance)
    {
        var capsule = _capsuleCollider;
        float radius = capsule.Radius - SlideProbeClearance;
        var top = from + Vector3.Up * (capsule.Center.Y + capsule.Height / 2f - capsule.Radius);
        float reach = SlideProbeBack + distance + SlideProbeAhead;
        if (
            !Physics.CastSphere(
                top - heading * SlideProbeBack,
                radius,
                heading,
                out var hit,
                reach,
                groundLayer
            )
            || MathF.Abs(hit.Normal.Y) > WallNormalY
            || hit.Collider.AttachedBody != null
        )
            return null;
        return hit.Normal.WithY(0f).Normalized;
    }

    private void TurnTowards(Vector3 direction, float maxDegrees)
    {
        if (canRotate && direction != Vector3.Zero)
            rg.Rotation = Quaternion.RotateTowards(
                rg.Rotation,
                Quaternion.LookRotation(direction),
                maxDegrees
            );
    }
}
