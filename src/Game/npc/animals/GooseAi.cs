namespace Client.NPC;

/// <summary>A land animal's brain: it idles, wanders to points of its service, and flees on the mesh.</summary>
public sealed class GooseAi : AiBehaviour
{
    private const float FadeSeconds = 0.1f;
    private const float LeastIdleSeconds = 2f;
    private const float MostIdleSeconds = 5f;

    /// <summary>Nearer than this to its destination it counts as there, and does not walk to it.</summary>
    private const float ArrivalDistance = 1f;

    private const float FleeSeconds = 2f;
    private const float FleeStep = 1f;
    private const float FleeLookAhead = 3f;
    private const float EscapeAngle = 90f;
    private const float EscapeSeconds = 2f;

    public enum State
    {
        None = 0,
        Init = 1,
        Idle = 2,
        MoveToPoint = 3,
        Flee = 4,
    }

    private State _state;

    /// <summary>Seconds of flight left unless something scares it again.</summary>
    private float _fleeTime;

    /// <summary>Seconds left heading for the escape point chosen at the mesh's edge.</summary>
    private float _fleeToRandomPoint;

    private Vector3 _fleeRandomPoint;
    private Transform? _fleeCauseTrf;
    private Animal _animal = null!;
    private NavAgent _navMeshAgent = null!;
    private Transform _transform = null!;

    /// <summary>Made at the first idle and kept, as a goose idles every few seconds.</summary>
    private Action? _idleOver;

    /// <summary>The names of the idle clips by number, made once rather than at every idle of every animal.</summary>
    private static readonly List<string> IdleClips = [];

    public State CurrentState => _state;

    private static string IdleClip(int number)
    {
        while (IdleClips.Count <= number)
            IdleClips.Add("idle" + IdleClips.Count);
        return IdleClips[number];
    }

    private void IdleOver()
    {
        // A penned goose stays idle until something else moves it.
        if (!_animal.inPaddock)
            SetState(State.MoveToPoint);
    }

    public override void Init(Animal animal)
    {
        _animal = animal;
        _navMeshAgent = animal._navMeshAgent;
        _transform = animal.Transform;
    }

    public override void Entry()
    {
        SetState(State.None);
        SetState(
            _navMeshAgent.IsOnMesh && _animal.animalService is not null ? State.MoveToPoint : State.Idle
        );
    }

    public override void Update()
    {
        switch (_state)
        {
            case State.MoveToPoint:
                if (Vector3.Distance(_navMeshAgent.NextPosition, _navMeshAgent.Destination) < ArrivalDistance)
                    SetState(State.Idle);
                break;
            case State.Flee:
                Flee();
                break;
        }
    }

    /// <summary>Only the first thing it flees from is kept until the flight ends; every call renews the flight.</summary>
    public override void SetFlee(Transform origin)
    {
        if (_state != State.Flee)
        {
            _fleeCauseTrf = origin;
            SetState(State.Flee);
        }
        _fleeTime = FleeSeconds;
    }

    public override void SetNoneState() => SetState(State.None);

    /// <summary>Enters the new state before leaving the old one.</summary>
    private void SetState(State state)
    {
        Enter(state);
        if (_state == State.Idle)
            ExitIdle();
        else if (_state == State.Flee)
            ExitFlee();
        _state = state;
    }

    private void Enter(State state)
    {
        switch (state)
        {
            case State.Idle:
                if (_navMeshAgent.Enabled)
                    _navMeshAgent.IsStopped = true;
                _animal.Animator.CrossFade(IdleClip(Rand.Range(0, _animal.idleCount)), FadeSeconds);
                _animal.DelayCall(Rand.Range(LeastIdleSeconds, MostIdleSeconds), _idleOver ??= IdleOver);
                break;
            case State.MoveToPoint:
                if (_animal.inPaddock)
                {
                    if (_animal.Paddock is { } paddock)
                        _navMeshAgent.SetDestination(paddock.Waypoint.GetRandomPointInRadius());
                }
                else if (_animal.animalService is { } service)
                    _navMeshAgent.SetDestination(service.GetRandomMovePoint());
                if (Vector3.Distance(_navMeshAgent.NextPosition, _navMeshAgent.Destination) > ArrivalDistance)
                    _animal.Animator.CrossFade("walk", FadeSeconds);
                break;
            case State.Flee:
                _navMeshAgent.IsStopped = false;
                _animal.Animator.CrossFade("run", FadeSeconds);
                ScaleAgent(_animal._fleeSpeedMultipler);
                break;
        }
    }

    private void ExitIdle()
    {
        if (_navMeshAgent.Enabled && _navMeshAgent.IsOnMesh)
            _navMeshAgent.IsStopped = false;
        _animal.StopDelayedCall();
    }

    private void ExitFlee()
    {
        _fleeToRandomPoint = 0f;
        ScaleAgent(1f / _animal._fleeSpeedMultipler);
    }

    private void ScaleAgent(float factor)
    {
        _navMeshAgent.Speed *= factor;
        _navMeshAgent.AngularSpeed *= factor;
        _navMeshAgent.Acceleration *= factor;
    }

    private void Flee()
    {
        _fleeTime -= Time.Delta;
        // What it fled from may be gone, as a caught goose's catcher is not.
        if (_fleeTime <= 0f || _fleeCauseTrf == null)
        {
            SetState(State.MoveToPoint);
            return;
        }

        var position = _transform.Position;
        var away = (position - _fleeCauseTrf.Position).Normalized;
        Vector3 destination;
        if (_fleeToRandomPoint > 0f)
        {
            destination = _fleeRandomPoint;
            _fleeToRandomPoint -= Time.Delta;
        }
        else
        {
            destination = position + away * FleeStep;
            var ahead = position + away * FleeLookAhead;
            var service = _animal.animalService;
            // The end of its flock's meadow is an edge as the mesh's is: it does not run out of it.
            bool leavesMeadow = service != null && !service.Keeps(ahead);
            if (leavesMeadow || Navigation.IsBlocked(position, ahead, out _))
            {
                // Penned, carried and belt geese have no service to ask, and keep their course.
                var escape =
                    service?.GetRandomPointFromAngle(
                        _fleeCauseTrf.Position,
                        _fleeCauseTrf.Forward,
                        EscapeAngle
                    ) ?? Vector3.Zero;
                if (escape == Vector3.Zero && leavesMeadow)
                    escape = service!.GetRandomMovePoint();
                if (escape != Vector3.Zero)
                {
                    (_fleeRandomPoint, _fleeToRandomPoint) = (escape, EscapeSeconds);
                    destination = escape;
                }
            }
        }
        _navMeshAgent.SetDestination(destination);
    }
}
