namespace Client.NPC;

/// <summary>A swimmer's brain: its body swims forward and turns towards its agent's path, around its start or away.</summary>
public sealed class FishAi : AiBehaviour
{
    /// <summary>While fleeing, turns below this many degrees are left alone, so that it does not wobble.</summary>
    private const float FleeTurnDeadZone = 5f;

    private const float RoamRadius = 8f;
    private const float ArrivalDistance = 1f;
    private const float FleeSeconds = 2f;
    private const float FleeLookAhead = 3f;
    private const float TurnBackSeconds = 3f;

    public enum State
    {
        None = 0,
        Idle = 1,
        Flee = 2,
    }

    [Setting]
    internal float _idleMovementSpeed = 3.5f;

    /// <summary>Turning as a factor on the angle to its path, per second.</summary>
    [Setting]
    internal float _idleRotationSpeed = 2f;

    /// <summary>The least and greatest turn taken in one step, in degrees.</summary>
    [Setting]
    internal Vector2 _clampDeltaAngle = new(-45f, 45f);

    private Animal _animal = null!;
    private NavAgent _navAgent = null!;
    private Body _rg = null!;
    private Vector3 _startPos;
    private float _rotationSpeed;

    /// <summary>The one-bit area mask of the water that its flee ray tests.</summary>
    public int mask;

    private State _state;
    private Vector3 _overrideFleePoint;
    private float _overrideFleePointTime;
    private Transform? _fleeCauseTrf;
    private float _fleeTime;

    public State CurrentState => _state;

    public override void Init(Animal animal)
    {
        _animal = animal;
        _navAgent = animal._navMeshAgent;
        _rg = animal.Rigidbody!;
        mask = 1 << NavAreas.Named("Swimable");
    }

    public override void Entry()
    {
        _navAgent.UpdatesPosition = false;
        _navAgent.UpdatesRotation = false;
        _state = State.None;
        _startPos = _rg.Position;
        SetState(State.Idle);
    }

    public override void Update()
    {
        // Its agent walks at most a short lead ahead of the body, so that the two never part.
        _navAgent.KeepLead(_rg.Position);
        Swim();
        if (_state == State.Idle)
            Roam();
        else if (_state == State.Flee)
            Flee();
    }

    /// <summary>Always flees from the latest thing; every call renews the flight.</summary>
    public override void SetFlee(Transform origin)
    {
        if (_state != State.Flee)
            SetState(State.Flee);
        _fleeCauseTrf = origin;
        _fleeTime = FleeSeconds;
    }

    public override void SetNoneState()
    {
        if (_state == State.Flee)
            ExitFlee();
        _state = State.None;
    }

    /// <summary>Leaves the old state before entering the new one.</summary>
    private void SetState(State state)
    {
        if (_state == State.Flee)
            ExitFlee();
        if (state == State.Idle)
        {
            _navAgent.Speed = _idleMovementSpeed;
            _rotationSpeed = _idleRotationSpeed;
        }
        else if (state == State.Flee)
        {
            _navAgent.ResetPath();
            Scale(_animal._fleeSpeedMultipler);
        }
        _state = state;
    }

    private void ExitFlee()
    {
        _overrideFleePointTime = 0f;
        Scale(1f / _animal._fleeSpeedMultipler);
    }

    private void Scale(float factor)
    {
        _navAgent.Speed *= factor;
        _navAgent.Acceleration *= factor;
        _rotationSpeed *= factor;
    }

    /// <summary>By the physics step, as the body moves on it.</summary>
    private void Swim()
    {
        var step = Time.PhysicsStep;
        _rg.MovePosition(Swimming.Ahead(_rg, _navAgent, step));
        if (Swimming.AngleTo(_rg, _navAgent.NextPosition, _clampDeltaAngle) is not { } angle)
            return;
        if (_state == State.Flee && MathF.Abs(angle) < FleeTurnDeadZone)
            return;
        Swimming.Turn(_rg, angle, _rotationSpeed, step);
    }

    private void Roam()
    {
        if (_navAgent.RemainingDistance < ArrivalDistance || _navAgent.PathStatus == NavPath.Outcome.Partial)
            _navAgent.SetDestination(_startPos + (Rand.InsideUnitCircle * RoamRadius).OnGround());
    }

    private void Flee()
    {
        _fleeTime -= Time.Delta;
        if (_fleeTime <= 0f)
        {
            SetState(State.Idle);
            return;
        }

        Vector3 from;
        if (_overrideFleePointTime > 0f)
        {
            from = _overrideFleePoint;
            _overrideFleePointTime -= Time.Delta;
        }
        else
            from =
                _fleeCauseTrf != null
                    ? _fleeCauseTrf.Position
                    : _rg.Position - _rg.Rotation * Vector3.Forward;

        var direction = (_rg.Position - from).WithY(0f).Normalized;
        _navAgent.Move(direction * (_navAgent.Speed * Time.Delta));
        if (Navigation.IsBlocked(_rg.Position, _rg.Position + direction * FleeLookAhead, out _, mask))
        {
            // Fleeing from a point just ahead turns it back from the shore.
            _overrideFleePoint = _rg.Position + direction;
            _overrideFleePointTime = TurnBackSeconds;
        }
    }
}
