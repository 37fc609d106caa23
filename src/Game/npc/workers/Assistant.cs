using Core.ConfigurableFsm;

namespace Client.NPC;

/// <summary>
/// A hired worker of a warehouse: he fells what grows of its element in its zone, carries a load home and unloads
/// it into the warehouse's pile. Until he is hired he rests where he was made.
/// </summary>
public sealed class Assistant : Component, IMineHostGetResource
{
    public const string MovementAnimKey = Workers.MovementAnimKey;
    public const string ChillAnimKey = "Chill_";
    public const int ChillCount = 5;

    /// <summary>How long a unit that falls takes to fly into his backpack.</summary>
    private const float CatchSeconds = 0.25f;

    public enum State
    {
        None = 0,
        Idle = 1,
        GoToResources = 2,
        MineResources = 3,
        GoToCargo = 4,
    }

    [Setting]
    internal int _capacity = 8;

    [Setting]
    internal float _damage = 1f;

    [Setting]
    internal NavAgent _agent = null!;

    [Setting]
    internal Animator _animator = null!;

    [Setting]
    internal AssistantView _view = null!;

    [Setting]
    internal ResourcesCargo _backpackCargo = null!;

    [Setting]
    internal SceneObject _fullIcon = null!;

    private ResourcesCargo _targetCargo = null!;
    private bool _isHired;
    private IInventoryElement? _resourceToMine;
    private MineResource[] _resourcesInRange = [];
    private float _addResourceDelay;
    private Fsm<State> _fsm = null!;
    private NpcMineResource _mining = null!;
    private Vector3 resourcePosition;
    private bool _goToResourcePathStarted;

    /// <summary>Not yet gone out: a load in his basket then is the one he carried as the game closed.</summary>
    private bool _justHired;

    /// <summary>Raised as he is hired, before his basket is shown: his warehouse names the record it is kept in.</summary>
    public event Action<Assistant>? OnHire;

    public SearchAndSelectTarget<MineResource> SelectTarget { get; private set; } = null!;

    public Animator Animator => _animator;
    public AssistantView View => _view;
    public bool IsHired => _isHired;
    public State CurrentState => _fsm.IsActive ? _fsm.CurrentStateKey : State.None;
    public ResourcesCargo Backpack => _backpackCargo;

    protected override void OnCreate()
    {
        var node = Workers.Register(this, _animator, _agent, _view);
        SelectTarget = new SearchAndSelectTarget<MineResource>(Candidates, true, firstFree: NearestFree);
        BuildMachine(node);
        // Out of sight his swings and their hits go on; only his pose is left as it was.
        _animator.SkipsPoseOffScreen = true;
    }

    protected override void OnStart()
    {
        if (!_isHired)
            _animator.CrossFade(ChillAnimKey + Rand.Range(1, ChillCount + 1), Workers.FadeSeconds);
    }

    protected override void OnFrame()
    {
        if (!_isHired)
            return;
        _fsm.Update();
        Workers.KeepPace(_animator, _agent);
    }

    protected override void OnDestroy() => _fsm?.Exit();

    public void ConnectToCargo(
        ResourcesCargo cargo,
        MineResource[] resourcesInRange,
        float damage,
        int capacity
    ) =>
        (_targetCargo, _resourceToMine, _resourcesInRange, _damage, _capacity) = (
            cargo,
            cargo.cargoResourceType,
            resourcesInRange,
            damage,
            capacity
        );

    public void Hire()
    {
        _isHired = true;
        OnHire?.Invoke(this);
        _view.Backpack.SetActive(true);
        _justHired = true;
        _agent.Enabled = true;
        foreach (var outline in GetAllInChildren<Outline>(includeInactive: true))
            outline.Enabled = false;
        Workers.Walk(_animator);
    }

    /// <summary>Mining hands him each unit that falls.</summary>
    public void AddResource(IInventoryElement element) =>
        _backpackCargo.AddResourceAndTween(element, _view.Transform.Position, CatchSeconds);

    private IEnumerable<MineResource> Candidates() =>
        _resourceToMine is null
            ? []
            : SearchFunctions.SearchClosestMineResource(_resourcesInRange, _resourceToMine, SceneObject);

    /// <summary>The first of <see cref="Candidates"/> that is not held, without sorting them.</summary>
    /// <remarks>The sort, its closures and the search around them made some 1,100 bytes at each selection and the question before it.</remarks>
    private MineResource? NearestFree(IReadOnlyList<MineResource> held)
    {
        if (_resourceToMine is null)
            return null;
        var from = Transform.Position;
        var (nearest, least) = ((MineResource?)null, float.PositiveInfinity);
        foreach (var resource in _resourcesInRange)
        {
            if (!SearchFunctions.IsMinable(resource, _resourceToMine) || Contains(held, resource))
                continue;
            // The first of those equally near, as the sort keeps them.
            var distance = Vector3.Distance(from, resource.Transform.Position);
            if (distance < least)
                (nearest, least) = (resource, distance);
        }
        return nearest;
    }

    private MineResource? Target => SelectTarget.TargetResource;

    /// <summary>Read with his basket, which may be made after he is hired: he takes it home before anything else.</summary>
    private bool HasLoadOfLastSitting => _justHired && _backpackCargo.count > 0;

    /// <summary>
    /// Free resources, or the one he still holds now that it has grown back: the hold lasts until he selects again,
    /// so with a single resource in his zone he would otherwise never work again.
    /// </summary>
    private bool HasWork() => HasFreeResource(orHeld: true);

    /// <summary>
    /// What <see cref="SearchAndSelectTarget{T}.HasAvailableTarget"/> finds, without sorting the candidates: an idle
    /// assistant asks every frame, and one whose target is done asks twice.
    /// </summary>
    /// <param name="orHeld">Whether the resource that he holds himself counts too.</param>
    private bool HasFreeResource(bool orHeld)
    {
        if (_resourceToMine is null)
            return false;
        var held = SearchAndSelectTarget<MineResource>.SharedTargets;
        foreach (var resource in _resourcesInRange)
        {
            if (
                SearchFunctions.IsMinable(resource, _resourceToMine)
                && ((orHeld && resource == Target) || !Contains(held, resource))
            )
                return true;
        }
        return false;
    }

    private static bool Contains(IReadOnlyList<MineResource> list, MineResource resource)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == resource)
                return true;
        return false;
    }

    private void BuildMachine(DiNode node)
    {
        _fsm = new Fsm<State>(node);
        _mining = new NpcMineResource(() => Target, () => _damage);

        _fsm.AddState(State.Idle)
            .Action(onEnter: () => Workers.Walk(_animator))
            .Transition(State.GoToResources, () => _agent.IsOnMesh && !HasLoadOfLastSitting && HasWork())
            .Transition(State.GoToCargo, () => _agent.IsOnMesh && HasLoadOfLastSitting);
        _fsm.AddState(State.GoToResources)
            .Action(onEnter: EnterGoToResources, onUpdate: StartPath)
            .Transition(State.MineResources, () => _goToResourcePathStarted && _agent.IsReached())
            .Transition(State.Idle, () => Target == null || Target.IsDestructed);
        _fsm.AddState(State.MineResources)
            .Action(_mining)
            .Transition(State.GoToCargo, () => _backpackCargo.count >= _capacity)
            .Transition(State.GoToCargo, () => _mining.IsTargetDone && !HasFreeResource(orHeld: false))
            .Transition(State.GoToResources, () => _mining.IsTargetDone && HasFreeResource(orHeld: false));
        _fsm.AddState(State.GoToCargo)
            .Action(onEnter: EnterGoToCargo, onUpdate: Unload)
            .Transition(State.Idle, () => _backpackCargo.count == 0 && _agent.IsReached());
        _fsm.Entry(State.Idle);
    }

    private void EnterGoToResources()
    {
        _justHired = false;
        SelectTarget.Select();
        _goToResourcePathStarted = false;
        if (Target == null)
            return;
        resourcePosition = Target.TryGet(out CapsuleCollider? capsule)
            ? capsule.ClosestPoint(Transform.Position)
            : Target.Transform.Position;
    }

    private void StartPath()
    {
        if (!_goToResourcePathStarted && Target != null)
            _goToResourcePathStarted = _agent.SetDestination(resourcePosition);
    }

    private void EnterGoToCargo()
    {
        _justHired = false;
        _agent.IsStopped = false;
        _agent.SetDestination(_targetCargo.GetBounds().ClosestPoint(Transform.Position));
    }

    /// <summary>One unit every quarter second, once there; with the pile full he waits and shows it.</summary>
    private void Unload()
    {
        if (!_agent.IsReached() || (_addResourceDelay -= Time.Delta) > 0f)
            return;

        if (!_targetCargo.HasEmptySlot())
            _fullIcon.SetActive(true);
        else
        {
            _fullIcon.SetActive(false);
            if (_backpackCargo.TakeAnyResource(out var unit))
                _targetCargo.AddResourceAndTween(unit);
        }
        _addResourceDelay = Workers.UnloadSeconds;
    }
}
