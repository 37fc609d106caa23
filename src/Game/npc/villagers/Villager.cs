namespace Client.NPC;

/// <summary>A quest giver: stands or wanders in his village, and waits under a marker for the player when he has something to say.</summary>
public sealed class Villager : Component
{
    private const float FadeSeconds = 0.15f;
    private const float WalkAnimationDistance = 1f;
    private const float ArrivalDistance = 0.1f;
    private const float TurnSeconds = 0.25f;
    private const float LeastIdleSeconds = 1f;
    private const float MostIdleSeconds = 5f;

    public enum State
    {
        None = 0,
        Idle = 1,
        MoveToPoint = 2,
        Talking = 3,
        Requesting = 4,
    }

    /// <summary>Shown on the dialogue screen.</summary>
    [Setting]
    internal string _name = "";

    [Setting]
    internal Sprite? _icon;

    [Setting]
    internal bool _walkAround;

    [Setting]
    internal bool _activeQuestOnStart;

    [Setting]
    internal NavAgent _navMeshAgent = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal SceneObject _questIcon = null!;

    /// <summary>The talk trigger; its notices reach him through his body.</summary>
    [Setting]
    internal SceneObject _trigger = null!;

    /// <summary>His destination; also where a wandering villager heads whenever he sets off again.</summary>
    [Setting]
    internal Vector3 _movePoint;

    /// <summary>His idle animations are "idle0" and on.</summary>
    [Setting]
    public int idleCount = 1;

    private VillageService? _villageService;
    private DialogueManager _dialogueManager = null!;
    private ResourceFollowerHolder? _resourceFollowerHolder;
    private Player _player = null!;
    private bool _isRotating;
    private State _state;

    /// <summary>Raised when he reaches the point he was sent to.</summary>
    public event Action? onNpcArrived;

    public bool IsReadyToTalk { get; private set; }

    public VillageService? Village => _villageService;

    protected override void OnCreate()
    {
        _player = DiNodeExternal.Get<Player>()!;
        _villageService = GetInParents<VillageService>();
        _dialogueManager = Get<DialogueManager>()!;
        _resourceFollowerHolder = Get<ResourceFollowerHolder>();
        _animator.SkipsPoseOffScreen = true;
        _trigger.SetActive(false);
        _navMeshAgent.Enabled = false;
        _state = State.None;
        SetState(_walkAround ? State.MoveToPoint : State.Idle);
        if (_activeQuestOnStart)
            SetState(State.Requesting);
    }

    protected override void OnFrame()
    {
        if (_state == State.Requesting)
            _questIcon.SetActive(_resourceFollowerHolder == null || !_resourceFollowerHolder.HasFollower);
        else if (_state == State.MoveToPoint && HasArrived())
        {
            SetState(State.Idle);
            onNpcArrived?.Invoke();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag(Tags.Player) && _state == State.Requesting)
            StartDialogue();
    }

    public State GetState() => _state;

    public bool IsTalking() => _state == State.Talking;

    /// <summary>Gives him a dialogue, and has him wait for the player under his marker.</summary>
    public void SetQuest(Dialogue dialogue)
    {
        _dialogueManager.SetNewDialogue(dialogue);

        // Entering the state again would run its exit last and leave him unable to talk.
        if (_state != State.Requesting)
            SetState(State.Requesting);
    }

    public void EndQuest()
    {
        _dialogueManager.EndDialogue();
        SetState(State.Idle);
    }

    public void StartDialogue()
    {
        AudioHandler.PlayClip("dialoge_open");
        _player.SetState(Player.State.Talking);
        SetState(State.Talking);
        _dialogueManager.StartDialogue();
    }

    public void SetMovePoint(Vector3 point)
    {
        _movePoint = point;
        SetState(State.MoveToPoint);
    }

    /// <summary>Puts him on a point at once.</summary>
    public void Teleport(Vector3 point)
    {
        if (!_navMeshAgent.Enabled || !_navMeshAgent.Warp(point))
            Transform.Position = point;
    }

    /// <summary>Turns him to face a direction in a quarter of a second; ignored while he is turning.</summary>
    public void RotateToDirection(Vector3 direction)
    {
        if (_isRotating || direction == Vector3.Zero)
            return;

        _isRotating = true;
        _navMeshAgent.TurnToFace(direction, TurnSeconds).OnComplete(() => _isRotating = false);
    }

    /// <summary>Enters the new state before leaving the old one.</summary>
    private void SetState(State state)
    {
        Enter(state);
        Exit(_state);
        _state = state;
    }

    private void Enter(State state)
    {
        switch (state)
        {
            case State.Idle:
                StopAgent();
                PlayRandomIdle();
                if (_walkAround)
                    CallAfter(Rand.Range(LeastIdleSeconds, MostIdleSeconds), State_Idle_StartMoving);
                break;
            case State.MoveToPoint:
                _navMeshAgent.Enabled = true;
                _navMeshAgent.IsStopped = false;
                _navMeshAgent.SetDestination(_movePoint);
                if (DistanceToDestination() > WalkAnimationDistance)
                    _animator.CrossFade("walk", FadeSeconds);
                break;
            case State.Talking:
                StopAgent();
                RotateToDirection((_player.Transform.Position - Transform.Position).WithY(0f));
                _player.isTalking = true;
                PlayRandomIdle();
                _dialogueManager.OnDialogueEnd += OnDialogueEnd;
                break;
            case State.Requesting:
                IsReadyToTalk = true;
                _trigger.SetActive(true);
                _animator.CrossFade("idle_quest", FadeSeconds);
                break;
        }
    }

    private void Exit(State state)
    {
        if (state == State.Idle)
        {
            if (_navMeshAgent.Enabled)
                _navMeshAgent.IsStopped = false;
            CancelCall(State_Idle_StartMoving);
        }
        else if (state == State.Requesting)
        {
            _trigger.SetActive(false);
            _questIcon.SetActive(false);
            IsReadyToTalk = false;
        }
    }

    private void State_Idle_StartMoving() => SetState(State.MoveToPoint);

    private void OnDialogueEnd()
    {
        _dialogueManager.OnDialogueEnd -= OnDialogueEnd;
        _player.isTalking = false;
        _player.SetState(Player.State.Movement);
        SetState(State.Idle);
    }

    private void StopAgent()
    {
        if (_navMeshAgent.Enabled)
            _navMeshAgent.IsStopped = true;
    }

    private void PlayRandomIdle() => _animator.CrossFade("idle" + Rand.Range(0, idleCount), FadeSeconds);

    /// <summary>Also when the way was given up: a point out of reach must not hold him for good.</summary>
    private bool HasArrived() =>
        DistanceToDestination() < ArrivalDistance || (!_navMeshAgent.IsPathPending && !_navMeshAgent.HasPath);

    private float DistanceToDestination() =>
        Vector3.Distance(_navMeshAgent.NextPosition, _navMeshAgent.Destination);
}
