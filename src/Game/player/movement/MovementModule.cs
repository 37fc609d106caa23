namespace Core;

/// <summary>The motor: drives a body along a world direction under its own gravity, and turns it that way.</summary>
public sealed class MovementModule : Component, IMoveable, ISpeed, IMovementDirection
{
    private const float StandingInput = 0.01f;
    private const float PlaneTolerance = 0.01f;
    private const float LookAtStepDegrees = 15f;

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
