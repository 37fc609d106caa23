/*
 * Builds the player character, steps him every frame and gives other code its way to act on him.
 * OnCreate fills the shared DiNode registry, through which his behaviours and states find each
 * other, then starts the state machine and loads his record. From then on OnFrame drives the state
 * machine and the behaviours in a fixed order. SetState asks the state machine for another state,
 * and its enter event comes back through OnStateEntered. Water and fishing triggers change no
 * state themselves: they are stored in info objects that were registered in the same node.
 */
namespace Client;

/// <summary>The player character: owns his states, backpack, health and activities, and is how the game acts on him.</summary>
[CreationOrder(-1)]
public sealed partial class Player : Component, IInternalPlayer, IWaterHandler, IFishingPlaceCollision
{
    /// <summary>The key in his registry of the event raised for every cube he drops into a building.</summary>
    public const string DropCubeEventKey = "drop-cube-event";

    private const int InventoryCapacity = 10_000;

    /// <summary>A state that takes another from the registry comes after it.</summary>
    [Setting]
    internal List<PlayerStateBase> _states = [];

    [Setting]
    internal MovementModule _movementModule = null!;

    [Setting]
    internal Body _rigidbody = null!;

    [Setting]
    internal NavAgent _navMeshAgent = null!;

    [Setting]
    internal AdditionalBehaviours _additionalBehaviours = new();

    [Setting]
    internal LookAtBehaviour _lookAtBehaviour = new();

    [Setting]
    internal SwimmingBehaviour _swimmingBehaviour = new();

    /// <summary>
    /// Woken in WakeBehaviours and stepped by Run in OnFrame, so it works only while the player
    /// himself gets frames.
    /// </summary>
    [Setting]
    internal CuttingTree_Behaviour _cuttingTreeBehaviour = new();

    [Setting]
    internal FishingBehaviour _fishingBehaviour = new();

    [Setting]
    internal Player_ConstructionZoneInteract _constructionZoneInteract = null!;

    /// <summary>
    /// Filled from _states in StartStates, which also enters the first state; GetState and the
    /// checks on _state read its current key.
    /// </summary>
    private readonly LiteFsm.LiteFsm<State> _fsm = new();
    /// <summary>
    /// Registered in the node, so whoever looks it up there sees the trigger that the water
    /// callbacks write; null means that he is in no water trigger.
    /// </summary>
    private readonly SwimmingInfo _swimmingInfo = new();
    private readonly FishingInfo _fishingInfo = new();
    /// <summary>
    /// Written last in OnStateEntered, so during that handler it still names the state he came
    /// from. It is None until the first state has been entered.
    /// </summary>
    private State _previousState;
    private Animator _animator = null!;
    private UserInput _userInput = null!;
    private CameraHandler _cameraHandler = null!;
    private SaveService _saveService = null!;
    private PlayerBuffsController _buffCollection = null!;
    private PlayerView _view = null!;
    private readonly DropCubesAnimBehaviour _dropCubesAnimBehaviour = new();
    private readonly CatchAnimalStateLayer _animalCatchStateMachineLayer = new();
    private Player_CatchAnimal_Behaviour _catchAnimalBehaviour = null!;

    /// <summary>A bed's button asked him to go to bed; cleared when he gets up.</summary>
    private bool _needUseBed;

    /// <summary>The bed that the finders last reported, if any.</summary>
    private Bed? _foundBed;

    /// <summary>Raised once, when he is set up and his record is loaded.</summary>
    public event Action? onAwaked;

    /// <summary>
    /// The keys under which StartStates adds the states, each taken from the state's own KeyState.
    /// The same keys select the additional behaviours and are checked against the buffs, so a new
    /// state needs a key here and an object in _states.
    /// </summary>
    public enum State
    {
        None = 0,
        InLobby = 1,
        Movement = 2,
        ExtractVoxel = 3,
        ExtractVoxelNoRot = 4,
        CuttingTree = 5,
        Waiting = 6,
        AttackEnemy = 7,
        Stunned = 8,
        Death = 9,
        Swimming = 10,
        Fishing = 11,
        BoatControll = 12,
        Drowned = 13,
        JumpForward = 14,
        Sleep = 15,
        TrolleyControll = 16,
        LadderUse = 17,
        Talking = 18,
        DigChest = 19,
    }

    /// <summary>While a state is being entered this is still the one before it.</summary>
    public State _state => _fsm.currentStateKey;
    public bool isClimbing => _state == State.LadderUse;
    public bool IsDead => _state == State.Death;

    public Body Rigidbody => _rigidbody;
    public MovementModule MovementModule => _movementModule;
    public Player_ConstructionZoneInteract ConstuctionZoneInteract => _constructionZoneInteract;
    public PlayerBuffsController BuffCollection => _buffCollection;
    public PlayerView View => _view;

    /// <summary>The guide line.</summary>
    public Player_Compass PlayerTutorialArrow { get; private set; } = null!;
    public CuttingTree_Behaviour CuttingTreeBehaviour => _cuttingTreeBehaviour;
    public DropCubesAnimBehaviour DropCubesAnimBehaviour => _dropCubesAnimBehaviour;
    public Player_CatchAnimal_Behaviour CatchAnimalBehaviour => _catchAnimalBehaviour;

    /// <summary>Set once a level transition starts to load another scene.</summary>
    public bool isInInsideTransitionTrigger { get; set; }

    /// <summary>Set for the length of a dialogue.</summary>
    public bool isTalking { get; set; }

    /// <summary>Set by a bed's button, until he gets up from <see cref="foundBed"/>.</summary>
    public bool needUseBed => _needUseBed;

    public Bed? foundBed => _foundBed;

    /// <summary>In developer mode, paying neither needs nor uses up resources.</summary>
    public bool DebugModeState { get; set; }

    /// <summary>
    /// The order is part of the contract. The inventory exists before RegisterParts hands it to the
    /// node; the parts are registered before the behaviours wake, since CuttingTree_Behaviour.Awake
    /// looks up this player and the LookAtBehaviour there; the services are taken before the states
    /// start, since OnStateEntered uses BuffCollection. Listeners of onAwaked are called last and
    /// can rely on all of it.
    /// </summary>
    protected override void OnCreate()
    {
        var node = Get<DiNode>()!;
        _userInput = User.GetInput();
        _cameraHandler = CameraHandler.GetInstance();
        _inventory = new(InventoryCapacity);
        inventory.constraints.AddRange(_inventoryConstraints);

        RegisterParts(node);
        WakeBehaviours(node);
        _animalCatchStateMachineLayer.Setup(node);
        TakeServices(node);
        StartStates(node);
        LoadRecord();
        onAwaked?.Invoke();
    }

    protected override void OnEnable()
    {
        var follower = _cameraHandler.mainCameraFollower;
        follower.Enabled = true;
        _cameraBehaviour.enabled = true;
        // Follows the CameraPivot child if there is one, or else his own transform. The instant
        // first update is meant to put the camera on him at once instead of letting it travel from
        // where it was.
        follower.SetTarget(
            Transform.Find("CameraPivot") ?? Transform,
            TransformFollower.InitialUpdateType.UpdateInstantly
        );
        _saveService.onSaveCallback += OnSaveCallback;
        inventory.onSlotEquipmentBreak += OnToolBreak;
        _animalCatchStateMachineLayer.Entry();
    }

    protected override void OnStart()
    {
        _uiWorldHealthBar.Hide();
        UpdateCharacteristic();
        // Attached before AddStartItems, so that what that call puts into the inventory can be
        // reported to OnItemAdded as well.
        inventory.onItemAdded += OnItemAdded;
        AddStartItems();
        // Without a level bar module the whole subscription is skipped, and no level-up effect is
        // played from here.
        UIManager.GetModule<UIPlayerLevelBar>()?.OnLevelUp += PlayLevelUpFx;
    }

    /// <summary>
    /// The state machine goes ahead of the behaviours, so what a state sets on them in its update
    /// is used in the same frame rather than one frame late.
    /// </summary>
    protected override void OnFrame()
    {
        ReadDeveloperKeys();
        _fsm.Update(Time.Delta);
        _animalCatchStateMachineLayer.Update();
        _cuttingTreeBehaviour.Run();
        _cameraBehaviour.Run();
        _lookAtBehaviour.Run();
        UpdateAddHealth();
        RecoverEndurance();
    }

    /// <summary>
    /// Leaves the running state and takes back the camera switch and the two handlers of OnEnable.
    /// A handler added there needs its removal here, or switching him off and on again would attach
    /// it twice.
    /// </summary>
    protected override void OnDisable()
    {
        _fsm.Exit();
        _animalCatchStateMachineLayer.Exit();
        _cameraBehaviour.enabled = false;
        _saveService.onSaveCallback -= OnSaveCallback;
        inventory.onSlotEquipmentBreak -= OnToolBreak;
    }

    /// <summary>
    /// The inventory is made in OnCreate, so it may still be null if he is destroyed before that.
    /// </summary>
    protected override void OnDestroy() => inventory?.Dispose();

    public State GetState() => _state;

    /// <summary>
    /// Does not look at the state he is in. A caller whose change is allowed only from certain
    /// states has to test first, as BeginTrolleyControll does for Movement.
    /// </summary>
    public void SetState(State state) => _fsm.SetState(state);

    /// <summary>Lets him walk, or makes him wait where he stands.</summary>
    public void MovementActive(bool enabled) => SetState(enabled ? State.Movement : State.Waiting);

    public void SetBed(Bed? bed) => _foundBed = bed;

    public void SetNeedUseBed(bool state) => _needUseBed = state;

    public bool IsAlive() => !IsDead;

    public bool InWater() => _state == State.Swimming;

    public bool IsBoatControll() => _state == State.BoatControll;

    public bool IsDropCube() => DropCubesAnimBehaviour.CurrentState == DropCubesAnimBehaviour.State.Drop;

    public void SetAddDropTree(int power, float range) => _cuttingTreeBehaviour.SetAddDropTree(power, range);

    public void SetAddDropOre(int power, float range) => _cuttingTreeBehaviour.SetAddDropOre(power, range);

    public void SetTreeMultiply(bool status, float multiplier) =>
        _cuttingTreeBehaviour.SetTreeMultiply(status, multiplier);

    public void SetOreMultiply(bool status, float multiplier) =>
        _cuttingTreeBehaviour.SetOreMultiply(status, multiplier);

    /// <summary>Takes the balancing values; his states need them before he is created.</summary>
    public void ApplyPlayerRemoteParams(PlayerRemoteParams parameters)
    {
        _movementModule.SetSpeed(parameters.walkSpeed);
        _sprintSpeedFactor = parameters.runSpeedMultiplier;
        _useStamina = parameters.enableStamina;
        _swimmingBehaviour.swimSpeed = parameters.swimSpeed;
        _cuttingTreeBehaviour.miningAnimationMultiplier = parameters.mineSpeedMultiplier;
        _constructionZoneInteract.SetBuildSpeed(parameters.buildSpeed);
        // Registers the whole object besides copying from it, because swimStaminaOutMultipler is
        // copied nowhere in this method and can be read only from the object itself.
        Get<DiNode>()!.AddDependency(parameters, "");
    }

    /// <summary>
    /// Only stores the trigger; InWater stays false until the state machine has entered Swimming.
    /// </summary>
    void IWaterHandler.Enter(WaterTrigger water) => _swimmingInfo.waterTrigger = water;

    void IWaterHandler.Exit(WaterTrigger water) => _swimmingInfo.waterTrigger = null;

    void IFishingPlaceCollision.Enter(FishingPlaceTrigger place) => _fishingInfo.fishingPlaceTrigger = place;

    void IFishingPlaceCollision.Exit(FishingPlaceTrigger place) => _fishingInfo.fishingPlaceTrigger = null;

    /// <summary>
    /// What a behaviour or a state looks up on waking has to be in the node by then, so a new
    /// shared part belongs here and not in a later step of OnCreate.
    /// </summary>
    private void RegisterParts(IDiNodeExtender node)
    {
        node.AddDependency(new SuperEvent(), DropCubeEventKey);
        node.AddDependency(new SuperEvent<CatchAnimalArgs>(), "");
        object[] parts =
        [
            inventory,
            _swimmingInfo,
            _swimmingBehaviour,
            _fishingInfo,
            _fishingBehaviour,
            _lookAtBehaviour,
            this,
            new ConstructionZoneInteract_Info(),
            DropCubesAnimBehaviour,
            _health,
            _endurance,
            _cuttingTreeBehaviour,
        ];
        foreach (var part in parts)
            node.AddDependency(part, "");
    }

    private void WakeBehaviours(IInjector injector)
    {
        _cuttingTreeBehaviour.Awake(injector);
        _lookAtBehaviour.Awake(injector);
        _swimmingBehaviour.Awake(injector);
        _fishingBehaviour.Awake(injector);
        _cameraBehaviour.Awake(injector);
        DropCubesAnimBehaviour.Awake(injector);
    }

    private void TakeServices(IDiNode node)
    {
        _uiEndurancePopup = node.GetExternal<UiEndurancePopup>();
        inventoryUI = node.GetExternal<Ui.InventoryLayerService>();
        _animator = node.Get<Animator>();
        _view = node.Get<PlayerView>();
        // The compass may be switched off at this moment, so inactive children are searched too.
        PlayerTutorialArrow = GetInChildren<Player_Compass>(includeInactive: true)!;
        _buffCollection = node.GetExternal<PlayerBuffsController>();
        _saveService = node.GetExternal<SaveService>();
        _inventoryRoot = node.GetExternal<InventoryRoot>();
        _catchAnimalBehaviour = node.Get<Player_CatchAnimal_Behaviour>();
    }

    /// <summary>
    /// Each state joins the registry only after its own Init, so Init finds just the states listed
    /// earlier: with A before B in _states, B can take A, but A cannot take B.
    /// </summary>
    private void StartStates(DiNode node)
    {
        foreach (var state in _states)
        {
            _fsm.Add(state.KeyState, state);
            state.Init(node);
            node.AddDependency(state, "");
        }
        // Attached before Entry, so that the enter event of the first state is not missed.
        _fsm.onStateEnter += OnStateEntered;
        _fsm.Entry(State.Movement);
    }

    /// <summary>
    /// Gives the additional behaviours both ends of the change. Going from Movement to Swimming
    /// calls ApplyState(Swimming, Movement), and only then does Swimming become the previous state
    /// for the next change.
    /// </summary>
    private void OnStateEntered(State state)
    {
        // An exception is logged and kept from the state machine, and _previousState is still
        // brought up to date below. If ApplyState throws, the buff check is skipped for this
        // change.
        try
        {
            _additionalBehaviours.ApplyState(state, _previousState);
            BuffCollection.CheckStateForBuff(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        _previousState = state;
    }

    /// <summary>The balancing values of his movement and work.</summary>
    public sealed class PlayerRemoteParams
    {
        public float walkSpeed;
        public float runSpeedMultiplier;
        public float swimSpeed;

        /// <summary>The speed factor of a swimmer who is out of stamina.</summary>
        public float swimStaminaOutMultipler;
        public float mineSpeedMultiplier;

        /// <summary>Seconds between two voxels thrown into a building.</summary>
        public float buildSpeed;
        public bool enableStamina;
    }
}
